namespace Nivora.Ui.Kit;

public static partial class Pieces
{
    /// <summary>The game's name as its logo.</summary>
    public static Node Wordmark(float size) => Literal("NIVORA", new TextLook(size, FontWeight.ExtraLight).Spaced(0.3f));
}
