/*
 * Acts on a click of the banner's enter button or its locked twin. A locked event gives a failure
 * haptic and stops; otherwise a level number wins over a collection id, and an event with neither
 * opens nothing.
 */
using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens;
using Nivora.Screens.Community;
using Nivora.Screens.Preparation;

namespace Nivora.Adventure.Events;

public sealed partial class EventSelectionScreen
{
    void Enter()
    {
        Context.Haptic(shown.Locked ? HapticType.Failure : HapticType.SoftImpact, menu: true);
        if (shown.Locked)
            return;
        if (shown.LevelId is { } levelId)
            AddTask(visit => EnterLevel(levelId, visit));
        else if (shown.CollectionId is { Length: > 0 } id)
            CollectionDetailsScreen.Open(new() { CollectionId = id }, Display.Center);
    }

    /// <summary>
    /// The event carries only the level's number, so the level is fetched first; a null answer
    /// opens nothing.
    /// </summary>
    static async Task EnterLevel(int levelId, CancellationToken visit)
    {
        if (await BlockingRequest.OrAlert(() => Api.GetAsGuest<OnlineLevel>($"/levels/{levelId}", visit)) is { } level)
            GamePreparationScreen.Open(level.ToLevel(LevelType.User), Display.Center);
    }
}
