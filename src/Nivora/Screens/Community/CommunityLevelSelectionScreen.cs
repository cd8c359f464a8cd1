using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Cards;

namespace Nivora.Screens.Community;

/// <summary>The community's levels, of which several can be picked and downloaded at once.</summary>
public sealed class CommunityLevelSelectionScreen : CommunityListScreen, LevelCardEventHandler, LevelBatchSelection
{
    public const string Id = "CommunityLevelSelection";

    readonly LevelBatchSelectionDownloadHandler batch = new();

    public bool IsBatchSelectingLevels => batch.Selection.IsSelecting;

    public IReadOnlyDictionary<string, Level> BatchSelectedLevels => batch.Selection.Levels;

    public LevelBatchAction LevelBatchAction => batch.Selection.Action;

    /// <summary>Lists the levels of a query, which the screen goes on to edit. A list that is showing is used again.</summary>
    /// <param name="focus">The screen point to zoom into.</param>
    public static void Open(OnlineLevelQuery query, Vector2? focus = null)
    {
        if (Context.ScreenManager.ActiveScreen is CommunityLevelSelectionScreen { LoadedPayload: Payload shown } screen)
        {
            shown.Query = query;
            screen.Reload();
        }
        else
        {
            var payload = new Payload { Query = query };
            Context.ScreenManager.ChangeScreen(Id, ScreenTransition.In, transitionFocus: focus, payload: payload);
        }
    }

    public override string GetId() => Id;

    public override ScreenPayload GetDefaultPayload() => new Payload();

    public bool OnLevelCardPressed(LevelView view) => batch.OnLevelCardPressed(view);

    public void OnLevelCardLongPressed(LevelView view) => batch.OnLevelCardLongPressed(view);

    protected override void Reload()
    {
        batch.Selection.Leave();
        base.Reload();
    }

    protected override Node OverList() => batch.Bar;

    public sealed class Payload : LevelPages;
}
