using Nivora.Levels.Online;

namespace Nivora.Screens.Community;

public sealed partial class CommunityLevelSelectionScreen
{
    public const string Id = "CommunityLevelSelection";

    /// <summary>Lists the levels that a query finds.</summary>
    /// <param name="focus">The screen point to zoom into.</param>
    public static void Open(OnlineLevelQuery query, Vector2? focus = null) =>
        Context.ScreenManager.ChangeScreen(Id, ScreenTransition.In, transitionFocus: focus, payload: new Payload { Query = query });

    public sealed class Payload : ScreenPayload
    {
        public required OnlineLevelQuery Query { get; set; }
    }
}
