namespace Nivora.Gameplay;

/// <summary>The kinds of note. The numbers are those of chart files.</summary>
public enum NoteType
{
    Click = 0,
    Hold = 1,
    LongHold = 2,
    DragHead = 3,
    DragChild = 4,
    Flick = 5,

    /// <summary>The head of a drag chain that must be tapped like a click.</summary>
    CDragHead = 6,
    CDragChild = 7,
}
