namespace Nivora.Content.Charts;

/// <summary>The numbers by which a chart file names its notes.</summary>
enum NoteType
{
    Click,
    Hold,
    LongHold,
    DragHead,
    DragChild,
    Flick,
    CDragHead,
    CDragChild,
}
