namespace Nivora.Ui.Overlays;

/// <summary>
/// A layer over the whole screen that takes all input while it is shown. Of showing and hiding, the last call wins.
/// </summary>
public abstract class Overlay<T>(int order) : SingletonComponent<T> where T : Overlay<T>
{
    readonly Canvas canvas = new() { Order = order, Enabled = false };

    public bool IsShown { get; private set; }

    protected CanvasGroup Group { get; } = new() { Alpha = 0, BlocksInput = false };

    /// <summary>Everything on the layer. It is stretched over the whole screen.</summary>
    protected abstract Node Layout();

    protected sealed override void Build() => Node.With(canvas).With(Group).BlockInput().AddChildren(Layout().Fill());

    /// <summary>The tween can be awaited; it ends early if the opposite call follows.</summary>
    protected Tween FadeIn(float duration = Theme.Slow)
    {
        canvas.Enabled = true;
        return Fade(true, duration);
    }

    /// <inheritdoc cref="FadeIn"/>
    protected Tween FadeOut(float duration = Theme.Slow) => Fade(false, duration).OnComplete(() => canvas.Enabled = false);

    Tween Fade(bool shown, float duration)
    {
        IsShown = Group.BlocksInput = shown;
        Context.SetMajorCanvasBlockRaycasts(!shown);
        Group.KillTweens();
        return Group.TweenAlpha(shown ? 1 : 0, duration);
    }
}
