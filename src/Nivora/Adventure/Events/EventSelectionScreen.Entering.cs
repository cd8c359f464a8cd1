using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Community;
using Nivora.Screens.Preparation;

namespace Nivora.Adventure.Events;

public sealed partial class EventSelectionScreen
{
    void Enter()
    {
        Context.Haptic(shown.Locked ? HapticType.Failure : HapticType.SoftImpact, menu: true);
        if (shown.Locked) return;
        if (shown.LevelId is { } levelId)
            AddTask(visit => EnterLevel(levelId, visit));
        else if (shown.CollectionId is { Length: > 0 } id)
            ZoomInto(CollectionDetailsScreen.Id, new CollectionDetailsScreen.Payload { CollectionId = id });
    }

    async Task EnterLevel(int levelId, CancellationToken visit)
    {
        try
        {
            var level = await SpinnerOverlay.During(() => Api.GetAsGuest<OnlineLevel>($"/levels/{levelId}", visit));
            ZoomInto(GamePreparationScreen.Id, new GamePreparationScreen.Payload { Level = level.ToLevel(LevelType.User) });
        }
        catch (RequestException error)
        {
            Log.Warning(error.Message);
            Dialog.PromptAlert("DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get());
        }
    }

    void ZoomInto(string screenId, ScreenPayload payload) =>
        Context.ScreenManager.ChangeScreen(screenId, ScreenTransition.In, transitionFocus: Display.Center, payload: payload);
}
