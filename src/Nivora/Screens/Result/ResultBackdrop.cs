/*
 * Puts a level's picture behind a result with Show and takes it away again with Dismiss. Both act
 * on the shared navigation backdrop and do nothing to it if there is none.
 */
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Ui.Backdrop;

namespace Nivora.Screens.Result;

/// <summary>The level's picture, blurred, behind a result.</summary>
public static class ResultBackdrop
{
    public static async Task Show(Level level, CancellationToken cancellation)
    {
        var picture = await Context.AssetMemory.LoadAsset<Sprite>(level.BackgroundSource, AssetTag.GameCover, cancellation);
        // Checked after the load, since the caller may have cancelled or the backdrop gone in the
        // meantime.
        if (cancellation.IsCancellationRequested || NavigationBackdrop.Instance is not { } backdrop)
            return;

        TranslucentCover.Set(picture);
        backdrop.IsBlurred = true;
        _ = backdrop.FadeBrightness(1, 0.8f);
    }

    /// <summary>Goes through black back to the menus' own backdrop.</summary>
    public static void Dismiss()
    {
        if (NavigationBackdrop.Instance is not { } backdrop)
            return;

        // The picture is cleared only once the fade has reached black, so the change is not seen.
        backdrop.FadeBrightness(0, Theme.Slow).OnComplete(() =>
        {
            TranslucentCover.Clear();
            backdrop.FadeBrightness(1, Theme.Slow);
        });
    }
}
