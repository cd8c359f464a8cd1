/*
 * Lets a storyboard drive a note of the chart. Initialize looks the note up by the id in the first
 * state, and Apply writes the eased values into the note's override slots, with direction and
 * style going to the note itself. Replace handles the values that have an on and off switch; the
 * multipliers and offsets have none and keep their last value when a state gives nothing.
 */
using Nivora.Gameplay.Charts;

namespace Nivora.Storyboard.Notes;

/// <summary>Writes a note's override slots. They keep their last values when the controller is gone.</summary>
sealed class NoteControllerRenderer(StoryboardRenderer main, NoteController controller)
    : StoryboardComponentRenderer<NoteControllerState>(main, controller)
{
    /// <summary>The world coordinate of a note whose x or y is overridden without a value.</summary>
    const float DefaultCoordinate = 0.5f;

    ChartModel.Note note = null!;

    /// <summary>
    /// The place that children follow. While the pool finds no object for the note, this is the
    /// world's origin.
    /// </summary>
    protected override Vector3 WorldPosition => Game.ObjectPool.Find(note)?.Node.Position ?? Vector3.Zero;

    /// <summary>
    /// Throws for a parent, for a first state without a note id and for an id that the chart lacks,
    /// so Apply can rely on note being set.
    /// </summary>
    public override Task Initialize()
    {
        if (Component.ParentId != null)
            throw new InvalidOperationException($"Storyboard: NoteController {Component.Id} cannot have a parent");

        var id = Component.States[0].Note
            ?? throw new ArgumentException($"Storyboard: NoteController {Component.Id} has no note");
        note = Game.Chart.Model.NoteMap.GetValueOrDefault(id)
            ?? throw new ArgumentException($"Storyboard: Note {id} does not exist");
        return Task.CompletedTask;
    }

    protected override void Apply(NoteControllerState from, NoteControllerState to, in StateEaser ease)
    {
        var slots = note.Override;
        // The value is worked out even when the switch is off or missing, and Replace decides
        // whether it is used. The fallbacks differ: 0.5 for x and y, 0 for z and the rotations,
        // clear for colours.
        Replace(ref slots.X, from.OverrideX, ease.Length(from.X, to.X) ?? DefaultCoordinate);
        Replace(ref slots.Y, from.OverrideY, ease.Length(from.Y, to.Y) ?? DefaultCoordinate);
        Replace(ref slots.Z, from.OverrideZ, ease.Length(from.Z, to.Z) ?? 0);
        Replace(ref slots.RotX, from.OverrideRotX, ease.Float(from.RotX, to.RotX) ?? 0);
        Replace(ref slots.RotY, from.OverrideRotY, ease.Float(from.RotY, to.RotY) ?? 0);
        Replace(ref slots.RotZ, from.OverrideRotZ, ease.Float(from.RotZ, to.RotZ) ?? 0);
        Replace(ref slots.RingColor, from.OverrideRingColor, ease.Color(from.RingColor, to.RingColor) ?? Color.Clear);
        Replace(ref slots.FillColor, from.OverrideFillColor, ease.Color(from.FillColor, to.FillColor) ?? Color.Clear);

        slots.OpacityMultiplier = ease.Float(from.OpacityMultiplier, to.OpacityMultiplier) ?? slots.OpacityMultiplier;
        slots.SizeMultiplier = ease.Float(from.SizeMultiplier, to.SizeMultiplier) ?? slots.SizeMultiplier;
        slots.HitboxMultiplier = ease.Float(from.HitboxMultiplier, to.HitboxMultiplier) ?? slots.HitboxMultiplier;
        slots.XMultiplier = ease.Float(from.XMultiplier, to.XMultiplier) ?? slots.XMultiplier;
        slots.YMultiplier = ease.Float(from.YMultiplier, to.YMultiplier) ?? slots.YMultiplier;
        slots.XOffset = ease.Float(from.XOffset, to.XOffset) ?? slots.XOffset;
        slots.YOffset = ease.Float(from.YOffset, to.YOffset) ?? slots.YOffset;
        // Whole numbers, taken from the from state without easing.
        note.Direction = from.HoldDirection ?? note.Direction;
        note.Style = from.Style ?? note.Style;
    }

    /// <summary>
    /// True writes the value, false empties the slot, and null leaves it as it was. So override_x
    /// true without an x gives 0.5, and an x without override_x changes nothing.
    /// </summary>
    static void Replace<T>(ref T? slot, bool? isOverridden, T value) where T : struct
    {
        if (isOverridden is { } isOn)
            slot = isOn ? value : null;
    }
}
