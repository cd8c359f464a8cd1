/*
 * Bootstrapper awaits Display before it opens the database, so the fades lengthen the start by 1 +
 * 0.5 + 1 = 2.5 seconds.
 */
namespace Nivora.Core.Startup;

/// <summary>The card that the TapTap store's build opens with.</summary>
sealed class Splash : Component
{
    const float FadeTime = 1;
    const float HoldTime = 0.5f;

    /// <summary>
    /// Shared by Build, which attaches it, and Display, which fades it from transparent.
    /// </summary>
    readonly CanvasGroup canvasGroup = new() { Alpha = 0 };

    public async Task Display()
    {
        await canvasGroup.TweenAlpha(1, FadeTime).WithEase(Ease.OutQuad);
        await canvasGroup.TweenAlpha(0, FadeTime).WithEase(Ease.OutQuad).WithDelay(HoldTime);
    }

    protected override void Build() => Node.With(new Canvas()).With(canvasGroup).AddChildren(
        Label("SPLASH_PUBLISHED_ON_TAPTAP", Theme.Heading).At(Anchor.Center));
}
