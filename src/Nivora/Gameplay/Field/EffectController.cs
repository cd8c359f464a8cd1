using Nivora.Gameplay.Notes;

namespace Nivora.Gameplay.Field;

/// <summary>Answers each judgement with a ring and a burst in its grade's colour: the worse the grade, the slower.</summary>
public sealed class EffectController(Game game) : Component
{
    /// <summary>World units for one unit of an effect's size, and for one of a ring's thickness.</summary>
    const float SizeUnit = 0.55f, ThicknessUnit = 0.16f;

    /// <summary>Seeded, so that a play looks the same each time it is run.</summary>
    readonly Random random = new(0);

    RippleRenderer ripples = null!;
    ParticleRenderer particles = null!;
    TimingMarkers markers = null!;

    float SizeSetting => game.Settings.ClearEffectsSize + 1;

    public void PlayClearEffect(Note note, NoteGrade grade)
    {
        if (game.State.Mode == GameMode.GlobalCalibration)
            return;

        var place = PlaceOf(note);
        var color = GameConfig.NoteGradeEffectColors[grade];
        var speed = SpeedOf(grade);
        var isDrag = note.Type.IsDrag();
        var diameter = SizeUnit * (isDrag ? 4 : 5) * note.SizeFactor * SizeSetting * game.Config.GlobalNoteSizeMultiplier;

        ripples.Emit(new Ripple(place, color, Lifetime: 0.4f / speed)
        {
            Diameter = (0.4f * diameter, diameter),
            Thickness = (1.333f * ThicknessUnit, 0.333f * ThicknessUnit),
            IsDiamond = note.Type == NoteType.Flick,
        });

        // Each spark has a sector of its own: left to chance, they clump.
        var sparks = isDrag || grade == NoteGrade.Miss ? 6 : 14;
        for (var i = 0; i < sparks; i++)
            Scatter(place, turn: Between(i, i + 1) / sparks, reach: 0.68f * diameter, color, lifetime: 0.5f / speed);

        if (!isDrag && grade is not (NoteGrade.Perfect or NoteGrade.Miss) && game.Settings.DisplayEarlyLateIndicators)
            markers.Show(place, isEarly: note.TimeUntilEnd + note.JudgmentOffset > 0, color);
    }

    /// <summary>The plain white ripple that answers a tap of the offset wizard.</summary>
    public void PlayRippleEffect(Vector2 place) => ripples.Emit(new Ripple(place, Color.White, Lifetime: 2)
    {
        Diameter = (0, 6 * SizeUnit),
        Thickness = (0.666f * ThicknessUnit, 0.111f * ThicknessUnit),
    });

    internal void EmitHoldSpark(Note note, Color color) =>
        Scatter(note.Node.Position.AsVector2(), Between(0, 1), reach: 2 * note.SizeFactor * SizeSetting, color, lifetime: 0.6f);

    protected override void Build()
    {
        ripples = Node.AddPart(new RippleRenderer(capacity: 128), FieldOrder.Ripples);
        particles = Node.AddPart(new ParticleRenderer(capacity: 1024), FieldOrder.Particles);
        markers = Node.AddChild(new TimingMarkers());
    }

    static float SpeedOf(NoteGrade grade) => grade switch
    {
        NoteGrade.Perfect => 1,
        NoteGrade.Great => 0.9f,
        NoteGrade.Good => 0.7f,
        NoteGrade.Bad => 0.5f,
        _ => 0.3f,
    };

    /// <summary>A hold whose line fills up ends on the scanner, not on its head.</summary>
    Vector2 PlaceOf(Note note)
    {
        var place = note.Node.Position.AsVector2();
        return note.Type.IsHold() && note.Model.Style == 1 ? place with { Y = game.Scanner.Node.Position.Y } : place;
    }

    void Scatter(Vector2 from, float turn, float reach, Color color, float lifetime)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var travel = new Vector2(cos, sin) * reach * Between(0.45f, 1);
        particles.Emit(new Particle(from, travel, Size: Between(0.1f, 0.22f), color, lifetime * Between(0.7f, 1)));
    }

    float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
}
