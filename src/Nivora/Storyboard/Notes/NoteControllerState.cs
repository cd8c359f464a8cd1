/*
 * Holds what a note controller sets on its note at one moment, and reads it from JSON. Null means
 * that the state says nothing about a field. Position, rotation and colours come in pairs of a
 * switch and a value, which NoteControllerRenderer applies together; the other fields work by
 * themselves.
 */
using Nivora.Storyboard.Parsing;

namespace Nivora.Storyboard.Notes;

public sealed class NoteControllerState : ObjectState
{
    /// <summary>The id of the note. Only the first state's counts.</summary>
    public int? Note;
    /// <summary>
    /// Three answers: true puts X in place, false gives the note's own back, and null keeps what an
    /// earlier state set.
    /// </summary>
    public bool? OverrideX;
    public UnitFloat? X;
    /// <summary>
    /// These need no override switch. The offset is written as dx in the source form.
    /// </summary>
    public float? XMultiplier, XOffset;
    public bool? OverrideY;
    public UnitFloat? Y;
    public float? YMultiplier, YOffset;
    public bool? OverrideZ;
    public UnitFloat? Z;
    public bool? OverrideRotX;
    public float? RotX;
    public bool? OverrideRotY;
    public float? RotY;
    public bool? OverrideRotZ;
    public float? RotZ;
    public bool? OverrideRingColor;
    public Color? RingColor;
    public bool? OverrideFillColor;
    public Color? FillColor;
    public float? OpacityMultiplier, SizeMultiplier, HitboxMultiplier;
    /// <summary>
    /// Not eased: the renderer takes them from the state it is leaving.
    /// </summary>
    public int? HoldDirection, Style;

    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        // A state that names no note keeps the id it already has.
        Note = json.Note ?? Note;
        json.Read("override_x", ref OverrideX);
        // Note units for x and y, world units for z below.
        json.Read("x", ref X, ReferenceUnit.NoteX);
        json.Read("x_multiplier", ref XMultiplier);
        json.Read("dx", ref XOffset);
        json.Read("override_y", ref OverrideY);
        json.Read("y", ref Y, ReferenceUnit.NoteY);
        json.Read("y_multiplier", ref YMultiplier);
        json.Read("dy", ref YOffset);
        json.Read("override_z", ref OverrideZ);
        json.Read("z", ref Z, ReferenceUnit.World);
        json.Read("override_rot_x", ref OverrideRotX);
        json.Read("rot_x", ref RotX);
        json.Read("override_rot_y", ref OverrideRotY);
        json.Read("rot_y", ref RotY);
        json.Read("override_rot_z", ref OverrideRotZ);
        json.Read("rot_z", ref RotZ);
        json.Read("override_ring_color", ref OverrideRingColor);
        json.Read("ring_color", ref RingColor);
        json.Read("override_fill_color", ref OverrideFillColor);
        json.Read("fill_color", ref FillColor);
        json.Read("opacity_multiplier", ref OpacityMultiplier);
        json.Read("size_multiplier", ref SizeMultiplier);
        json.Read("hitbox_multiplier", ref HitboxMultiplier);
        json.Read("hold_direction", ref HoldDirection);
        json.Read("style", ref Style);
    }
}
