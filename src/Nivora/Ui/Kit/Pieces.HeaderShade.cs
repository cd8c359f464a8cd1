using Nivora.Ui.Backdrop;

namespace Nivora.Ui.Kit;

public static partial class Pieces
{
    /// <summary>The ground behind a header. It darkens as a list scrolls beneath it, and keeps taps from what it hides.</summary>
    public static Node HeaderShade(ScrollView list) =>
        Layers(Block(Theme.Ground).With(new UpperOverlay { ContentRect = list.Content })).BlockInput();
}
