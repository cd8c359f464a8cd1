namespace Nivora.Gameplay;

public static class NoteTypeExtensions
{
    public static bool IsHold(this NoteType type) => type is NoteType.Hold or NoteType.LongHold;

    public static bool IsDragHead(this NoteType type) => type is NoteType.DragHead or NoteType.CDragHead;

    public static bool IsDragChild(this NoteType type) => type is NoteType.DragChild or NoteType.CDragChild;

    /// <summary>Whether the note is a link of a drag chain, be it the head or a child.</summary>
    public static bool IsChainLink(this NoteType type) => type.IsDragHead() || type.IsDragChild();

    /// <summary>Whether a finger clears the note by merely being on it. A C-drag head needs a tap, so it is no drag.</summary>
    public static bool IsDrag(this NoteType type) => type is NoteType.DragHead || type.IsDragChild();

    /// <summary>The lateness, in seconds, after which an untouched note is missed.</summary>
    public static float GetDefaultMissThreshold(this NoteType type) => type.IsDragChild() ? 0.15f : 0.3f;
}
