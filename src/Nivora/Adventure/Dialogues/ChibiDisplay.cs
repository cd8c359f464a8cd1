/*
 * Two animations run side by side: Update steps through the frames by elapsed time, while chained
 * tweens scale the image's node. SetAnimation restarts both.
 */
namespace Nivora.Adventure.Dialogues;

/// <summary>The speaker's portrait. It pops at each new line and then breathes.</summary>
public sealed class ChibiDisplay : Component, IUpdate
{
    const float PopDuration = 0.3f;
    const float BreathDuration = 1.6f;

    Image image = null!;
    IReadOnlyList<PortraitFrame>? frames;
    int frame;
    float timeInFrame;

    /// <param name="animation">Null empties the display.</param>
    public void SetAnimation(IReadOnlyList<PortraitFrame>? animation)
    {
        (frames, frame, timeInFrame) = (animation, 0, 0);
        image.Sprite = frames?[0].Sprite;
        // Breathing goes back and forth without end, so it has to be stopped before the next pop
        // scales the same node.
        image.Node.KillTweens();
        if (frames != null)
            PopTween();
    }

    public void Update()
    {
        // Time beyond a frame's Seconds is dropped: 0.12 s in a 0.1 s frame starts the next at 0.
        if (frames == null || (timeInFrame += Clock.Delta) < frames[frame].Seconds)
            return;

        (frame, timeInFrame) = ((frame + 1) % frames.Count, 0);
        image.Sprite = frames[frame].Sprite;
    }

    protected override void Build()
    {
        Picture(out image, ImageFit.Contain).Pivot = Anchor.Bottom;
        Node.AddChild(image.Node.Fill());
    }

    void PopTween() => image.Node.TweenScaleY(1.03f, PopDuration)
        .OnComplete(() => image.Node.TweenScaleY(1, PopDuration).OnComplete(BreatheTween));

    void BreatheTween() => image.Node.TweenScaleY(1.01f, BreathDuration).WithEase(Ease.InOutSine).Yoyo();
}
