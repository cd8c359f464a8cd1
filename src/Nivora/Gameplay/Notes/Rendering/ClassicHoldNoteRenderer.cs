using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>
/// A hold: a line of its length and, while it is held, a progress ring, a trail of sparks and a triangle to the scanner.
/// </summary>
class ClassicHoldNoteRenderer : ClassicNoteRenderer
{
    /// <summary>A held note sinks to this share of its size, within this many seconds.</summary>
    const float PressedSize = 0.85f, PressTime = 0.2f;

    /// <summary>In world units: at the default settings, the hit area of a click note at its time.</summary>
    const float HoldHitRadius = 0.85f;

    /// <summary>The hit area of a held note is this much wider, so that the finger may drift.</summary>
    const float HeldHitFactor = 1.3333f;

    const float SparksPerSecond = 30;

    readonly CircleRenderer progressTrack, progressRing;
    readonly MeshTriangle triangle;
    float pressed;
    float sparksDue;

    public ClassicHoldNoteRenderer(HoldNote note) : base(note, RoundRing(), RoundFill())
    {
        Hold = note;
        Line = new HoldLine(note.Node);
        progressTrack = note.Node.AddPart(new CircleRenderer { Radius = 0.93f, Thickness = 0.115f });
        progressRing = progressTrack.Node.AddPart(new CircleRenderer { Radius = 0.93f, Thickness = 0.115f });
        triangle = new MeshTriangle(note);
    }

    protected HoldNote Hold { get; }
    protected HoldLine Line { get; }

    /// <summary>How much of the hold shows as done.</summary>
    protected float Completed => Hold.IsUnderWay ? Math.Min(1, Hold.HoldProgress) : 0;

    protected override float BodySize => base.BodySize * Sunk;
    protected override float FillSize => 1;

    /// <summary>Unlike that of other notes, a hold's hit area is the same however large the note is drawn.</summary>
    protected override float HitSize => HoldHitRadius * (Hold.IsHolding ? HeldHitFactor : 1);

    float Sunk => float.Lerp(1, PressedSize, Ease.OutCubic.At(pressed));
    bool IsAnimated => Game.Settings.UseExperimentalNoteAnimations;

    internal override void OnNoteLoaded()
    {
        base.OnNoteLoaded();
        (pressed, sparksDue) = (0, 0);
        progressTrack.Order = progressRing.Order = Order + 1;
    }

    protected override void RenderParts(bool shown)
    {
        var time = Game.Time - Note.JudgmentOffset;
        var isPresent = !Note.IsCleared && time >= Model.IntroTime && time <= Model.EndTime + Note.MissThreshold;
        var isUnderWay = isPresent && Hold.IsUnderWay;

        RenderLines(isPresent && !AreNotesHidden && Note.HasEmerged);
        progressTrack.Enabled = progressRing.Enabled = isUnderWay;
        triangle.Render(shown: isUnderWay && Model.Style != 2 && !AreNotesHidden);
        if (!isUnderWay)
            return;

        if (IsAnimated)
            pressed += Clock.Delta / PressTime;
        RenderProgress();
        for (sparksDue += Clock.Delta * SparksPerSecond; sparksDue >= 1; sparksDue--)
            Game.EffectController.EmitHoldSpark(Note, FillColor);
    }

    protected virtual void RenderLines(bool shown)
    {
        Paint(Line, shown);
        var length = Model.HoldLength;
        var downwards = Model.Direction == -1;
        if (Model.Style == 2)
            Line.Stretch(downwards, Radius, completed: 0, to: length * (1 - Completed));
        else
            Line.Stretch(downwards, Radius, length * Completed, MathF.Floor(length / HoldLine.DashPeriod) * HoldLine.DashPeriod);
    }

    protected void Paint(HoldLine line, bool shown)
    {
        var opacity = !IsAnimated ? EasedOpacity : Hold.IsUnderWay ? (1 + Completed) / 2 : EasedOpacity / 2;
        line.Show(shown);
        line.Paint(Scale * Approach, opacity, FillColor, Order);
    }

    /// <summary>The pale track runs a third ahead of the coloured arc.</summary>
    void RenderProgress()
    {
        progressTrack.Node.SetLocalScaleXY(Scale);
        (progressTrack.Amount, progressTrack.Alpha) = (Completed * 1.333f, 0.3f * EasedOpacity);
        (progressRing.Amount, progressRing.Color) = (Completed, FillColor);
    }
}
