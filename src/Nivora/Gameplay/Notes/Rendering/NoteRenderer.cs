namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>The look and the hit area of a note. It is made once, and serves every chart note that its note stands for.</summary>
public abstract class NoteRenderer(Note note)
{
    public HitCircle Collider { get; } = note.Node.Add(new HitCircle());

    /// <summary>The radius of what is drawn, in world units.</summary>
    public abstract float Radius { get; }

    /// <summary>What a drag line that starts at this note takes as its own opacity.</summary>
    public abstract float FillOpacity { get; }

    protected Note Note => note;

    protected Game Game => note.Game;

    /// <summary>The note has been bound to another chart note.</summary>
    internal abstract void OnNoteLoaded();

    internal abstract void Render();
}
