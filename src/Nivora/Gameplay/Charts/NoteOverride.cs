namespace Nivora.Gameplay.Charts;

/// <summary>The slots through which a storyboard takes over one note.</summary>
public sealed class NoteOverride
{
    /// <summary>World coordinates that replace the note's own.</summary>
    public float? X, Y, Z;

    /// <summary>Euler angles in degrees that replace the note's own.</summary>
    public float? RotX, RotY, RotZ;

    /// <summary>Applied to the note's chart coordinates before they become world coordinates.</summary>
    public float XMultiplier = 1, YMultiplier = 1, XOffset, YOffset;

    public Color? RingColor, FillColor;
    public float OpacityMultiplier = 1, SizeMultiplier = 1, HitboxMultiplier = 1;
}
