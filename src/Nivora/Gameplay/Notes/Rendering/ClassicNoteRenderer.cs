using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>
/// Draws a note as a ring and a fill that grow and fade in as the note approaches, and keeps its hit area. Shapes are measured
/// in the note's own units: at the default size one of them is a little over a fifth of the screen's height.
/// </summary>
abstract class ClassicNoteRenderer : NoteRenderer
{
    protected const float RingRadius = 0.38f;
    protected const float RingThickness = 0.055f;
    protected const float FillRadius = 0.27f;

    /// <summary>Makes the hit area of a click note a third wider than its ring at the default setting.</summary>
    const float HitRadius = 0.5f;

    const int OrdersPerNote = 4;

    readonly NoteId? label;
    Color baseRingColor, baseFillColor;

    /// <param name="ring">Null for a note that is only a fill.</param>
    protected ClassicNoteRenderer(Note note, WorldRenderer? ring, WorldRenderer fill) : base(note)
    {
        Body = note.Node.AddChild(new Node("Body"));
        Ring = ring == null ? null : Body.AddPart(ring);
        Fill = Body.AddPart(fill);
        if (Game.HasNoteIds)
            label = new NoteId(Body);
    }

    public override float Radius => (Ring == null ? FillRadius : RingRadius) * Body.LocalScale.X;

    public override float FillOpacity => Fill.Enabled ? Fill.Alpha : 0;

    protected ChartModel.Note Model => Note.Model;

    /// <summary>The part of the note that grows with its approach.</summary>
    protected Node Body { get; }
    protected WorldRenderer? Ring { get; }
    protected WorldRenderer Fill { get; }

    /// <summary>The lowest of the few orders that belong to this note.</summary>
    protected int Order => (Game.State.NoteCount - Model.Id) * OrdersPerNote;

    /// <summary>The size factor of the settings, the chart, the note and the storyboard together.</summary>
    protected float Scale => Game.Config.GlobalNoteSizeMultiplier * Note.SizeFactor;

    protected float FullSize => Game.Config.NoteTransformSizes[Note.Type] * Scale;

    /// <summary>From 0 when the note appears to 1 at its time.</summary>
    protected float Approach => Game.Progress(Model.IntroTime, Model.StartTime);

    protected Color RingColor { get; private set; }
    protected Color FillColor { get; private set; }
    protected float EasedOpacity { get; private set; }

    protected bool AreNotesHidden => Game.State.Mods.Contains(Mod.HideNotes);
    protected bool IsInWindow => Note.HasEmerged && Game.Time <= Model.EndTime + Note.MissThreshold;

    protected virtual bool IsShown => IsInWindow && !Note.IsCleared;
    protected virtual float BodySize => FullSize * float.Lerp(Model.InitialScale, 1, Approach);

    /// <summary>The fill reaches its full size exactly at the note's time, which is what the player aims by.</summary>
    protected virtual float FillSize => Approach;

    /// <summary>The radius of the hit area in world units, before the hitbox factors. It grows with the note.</summary>
    protected virtual float HitSize => HitRadius * Math.Abs(BodySize);

    internal override void OnNoteLoaded()
    {
        (baseRingColor, baseFillColor) = (Game.Config.GetRingColor(Model), Game.Config.GetFillColor(Model));
        Fill.Order = Order + 1;
        Ring?.Order = Order + 2;
        label?.SetModel(Model, Order + 3);
    }

    internal override void Render()
    {
        var shown = IsShown && !AreNotesHidden;
        UpdateComponentStates(shown);
        Body.SetLocalScaleXY(BodySize);
        Fill.Node.SetLocalScaleXY(FillSize);
        UpdateColors();
        UpdateCollider();
        RenderParts(shown);
    }

    /// <summary>Brings what a kind has besides its ring and fill up to date.</summary>
    protected virtual void RenderParts(bool shown)
    {
    }

    protected static CircleRenderer RoundRing() => new() { Radius = RingRadius, Thickness = RingThickness };

    protected static CircleRenderer RoundFill() => new() { Radius = FillRadius };

    void UpdateComponentStates(bool shown)
    {
        Fill.Enabled = shown;
        Ring?.Enabled = shown;
        label?.Show(shown && Game.ShowsNoteIds, tilt: Note.Node.LocalEulerAngles.Z);
    }

    void UpdateColors()
    {
        var opacity = (float)(Model.Opacity == ChartModel.Note.Unset ? Game.Chart.Model.Opacity : Model.Opacity);
        if (Note.TimeUntilStart > 0)
            opacity = Math.Min(2 * Approach, opacity);
        EasedOpacity = opacity * Game.Config.GlobalNoteOpacityMultiplier * Model.Override.OpacityMultiplier;

        RingColor = Overridden(baseRingColor, Game.Config.GetRingColorOverride(Model));
        Fill.Color = FillColor = Overridden(baseFillColor, Game.Config.GetFillColorOverride(Model));
        Ring?.Color = RingColor;
    }

    void UpdateCollider()
    {
        // For a note whose hit area grows with it, the storyboard's size counts here a second time.
        var factor = Model.HitboxFactor * Model.Override.SizeMultiplier * Model.Override.HitboxMultiplier;
        Collider.Enabled = IsInWindow;
        Collider.Radius = HitSize * Game.Config.NoteHitboxSizes[Note.Type] * factor;
    }

    Color Overridden(Color own, Color forced) => (forced == Color.Clear ? own : forced).WithAlpha(EasedOpacity);
}
