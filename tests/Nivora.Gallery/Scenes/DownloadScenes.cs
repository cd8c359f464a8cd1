/*
 * Pictures the bar of a batch download without a level list around it: three levels from the
 * service are marked as if their cards had been pressed, then their download is started and held
 * halfway.
 */
using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Cards;

namespace Nivora.Gallery.Scenes;

static class DownloadScenes
{
    [Scene("download")]
    static void Download(Album album)
    {
        using var app = TestApp.SignedIn();
        var batch = new LevelBatchSelectionDownloadHandler();
        app.Show(batch.Bar);
        foreach (var level in app.Await(Api.Get<List<OnlineLevel>>(new OnlineLevelQuery().BuildUri(limit: 3, page: 0))))
            batch.OnLevelCardLongPressed(new LevelView(level.ToLevel(LevelType.User)));
        album.Take(app, "selection");

        app.Service.Faults.StallHalfway("/packages/*");
        // Not awaited, since the stalled packages would keep the scene from ever reaching its
        // picture.
        batch.DownloadBatchSelection().Forget();
        album.Take(app, "halfway");
    }
}
