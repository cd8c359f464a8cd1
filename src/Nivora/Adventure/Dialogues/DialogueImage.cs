/*
 * SetData fades a sprite in and Clear fades it out. Each first kills the running tween: the end of
 * an earlier Clear would otherwise take away the sprite that SetData has just put up.
 */
namespace Nivora.Adventure.Dialogues;

/// <summary>The picture that a story shows above its box.</summary>
public sealed class DialogueImage : Component
{
    readonly Clip corners = new();
    Image image = null!;

    public void SetData(Sprite sprite, int width, int height, int cornerRadius)
    {
        image.KillTweens();
        Node.Size(width, height);
        (image.Sprite, corners.Radius) = (sprite, cornerRadius);
        image.TweenAlpha(1, Theme.Slow);
    }

    public void Clear()
    {
        if (image.Sprite == null)
            return;

        image.KillTweens();
        image.TweenAlpha(0, Theme.Slow).OnComplete(() => image.Sprite = null);
    }

    protected override void Build()
    {
        Node.With(corners).AddChild(Picture(out image, ImageFit.Contain).Fill());
        image.Color = Color.White.WithAlpha(0);
    }
}
