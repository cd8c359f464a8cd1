using Nivora.Levels;

namespace Nivora.Screens.Preparation;

public sealed partial class GamePreparationScreen
{
    public const string Id = "GamePreparation";

    /// <param name="level">On the device, or known only from the service.</param>
    /// <param name="focus">The screen point to zoom into.</param>
    public static void Open(Level level, Vector2 focus) => Context.ScreenManager.ChangeScreen(
        Id, ScreenTransition.In, transitionFocus: focus, payload: new Payload { Level = level });

    public sealed class Payload : ScreenPayload
    {
        public required Level Level { get; set; }
    }
}
