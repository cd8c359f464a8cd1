using Nivora.Levels;

namespace Nivora.Screens.Preparation;

public sealed partial class GamePreparationScreen
{
    public const string Id = "GamePreparation";

    public sealed class Payload : ScreenPayload
    {
        public required Level Level { get; set; }
    }
}
