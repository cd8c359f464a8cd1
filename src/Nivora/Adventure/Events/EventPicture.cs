using Nivora.Levels.Assets;

namespace Nivora.Adventure.Events;

/// <summary>An event's cover or logo. The old one fades out while the new one loads; the last one asked for wins.</summary>
/// <param name="delay">Seconds between a picture's arrival and its fade-in.</param>
/// <param name="duration">Seconds that the fade-in takes.</param>
sealed class EventPicture(AssetTag tag, ImageFit fit, float delay, float duration) : Component, ScreenLeaveCompletedListener
{
    readonly Image image = new() { Fit = fit, Alpha = 0 };
    CancellationTokenSource? loading;

    /// <summary>Without an address, or if the picture cannot be had, nothing is shown.</summary>
    public async Task Show(string? url, CancellationToken cancellation)
    {
        loading?.Cancel();
        loading = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        var wanted = loading.Token;

        image.KillTweens();
        var fadeOut = FadeOut(wanted);
        var sprite = string.IsNullOrEmpty(url) ? null : await Context.AssetMemory.LoadAsset<Sprite>(url, tag, wanted);
        await fadeOut;
        wanted.ThrowIfCancellationRequested();

        image.Sprite = sprite;
        if (sprite != null)
            _ = image.TweenAlpha(1, duration).WithDelay(delay);
    }

    public void OnScreenLeaveCompleted()
    {
        image.KillTweens();
        (image.Sprite, image.Alpha) = (null, 0);
    }

    protected override void Build() => Node.Add(image);

    async Task FadeOut(CancellationToken cancellation)
    {
        if (image.Sprite == null)
            return;

        _ = image.TweenAlpha(0, Theme.Slow);
        await Wait.Seconds(Theme.Slow, cancellation);
    }
}
