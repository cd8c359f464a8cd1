namespace Nivora.Content.Charts;

/// <summary>The kinds of note, as a charter thinks of them.</summary>
[Flags]
enum Kinds
{
    None = 0,
    Click = 1,
    Hold = 2,
    LongHold = 4,
    Drag = 8,
    Flick = 16,
    All = Click | Hold | LongHold | Drag | Flick,
}
