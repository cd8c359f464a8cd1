/*
 * Works out in the constructor what depends on a note's type, and keeps it in dictionaries keyed
 * by that type. The Get methods then resolve the colour of a single note, falling back from the
 * note to the chart and from there to the settings. The override slots are a second, separate
 * layer of colours: they start from the chart alone, can be set during the play, and return to
 * their start through ResetOverrides.
 */
using Nivora.Gameplay.Charts;
using Nivora.Levels;

namespace Nivora.Gameplay;

/// <summary>The offset, sizes and colours of one play, as they follow from its chart, its level and the settings.</summary>
public sealed class GameConfig
{
    /// <summary>
    /// Indexed by a hitbox setting, which must be 0, 1 or 2; any other number makes the constructor
    /// throw.
    /// </summary>
    static readonly float[] SmallHitboxes = [0.7407399f, 0.8888878f, 1.0370356f];
    static readonly float[] LargeHitboxes = [0.9876533f, 1.1851838f, 1.3827142f];

    readonly LocalPlayerSettings settings;
    readonly Color ringColor, chartRingColor;
    /// <summary>
    /// Where the chart names no colour, fillColors holds the one from the settings but
    /// chartFillColors holds Clear, so that the slots filled from it override nothing.
    /// </summary>
    readonly Dictionary<NoteType, ColorPair> fillColors = [], chartFillColors = [];
    readonly Dictionary<NoteType, float> transformSizes = [], hitboxSizes = [];

    public GameConfig(ChartModel chart, LevelRecord record, LocalPlayerSettings settings, float cameraSize, bool hasHeadset)
    {
        this.settings = settings;
        // A base of 0.1, a level offset of -0.02 and a headset offset of 0.05 give 0.13 with a
        // headset and 0.08 without.
        ChartOffset = settings.BaseNoteOffset + record.RelativeNoteOffset + (hasHeadset ? settings.HeadsetNoteOffset : 0);
        GlobalNoteSizeMultiplier = (settings.NoteSize + 1.133333f) * (float)chart.Size;
        // A camera size of 5 gives a unit of about 1.972, so a drag child measures 0.65 times
        // that, about 1.282.
        var noteUnit = 2 * cameraSize * 0.7777778f / 5 * 1.2675f;

        var chartRing = chart.RingColor?.ToColor();
        ringColor = chartRing ?? settings.NoteRingColors[NoteType.Click];
        chartRingColor = chartRing ?? Color.Clear;

        var chartFills = Array.ConvertAll(chart.FillColors, text => text?.ToColor());
        foreach (var type in Enum.GetValues<NoteType>())
        {
            var slots = NoteColorChartOverrideMapping(type);
            // A list that is too short yields null, just as an empty slot does, and each half of a
            // pair falls back alone. If the list ends at slot 2, a drag head goes upward in the
            // chart's colour and downward in NoteFillColorsAlt[DragChild].
            var (up, down) = (chartFills.ElementAtOrDefault(slots.Upward), chartFills.ElementAtOrDefault(slots.Downward));
            var own = ColoredLike(type);
            fillColors[type] = new ColorPair(up ?? settings.NoteFillColors[own], down ?? settings.NoteFillColorsAlt[own]);
            chartFillColors[type] = new ColorPair(up ?? Color.Clear, down ?? Color.Clear);
            transformSizes[type] = noteUnit * RelativeSize(type);
            hitboxSizes[type] = ChooseHitbox(type);
        }
        // Comes last because it copies chartRingColor and the finished chartFillColors into the
        // slots.
        ResetOverrides();
    }

    public static IReadOnlyDictionary<NoteGrade, Color> NoteGradeEffectColors { get; } = new Dictionary<NoteGrade, Color>
    {
        [NoteGrade.Perfect] = Color.FromRgb(0x5BC0EB),
        [NoteGrade.Great] = Color.FromRgb(0xFDE74C),
        [NoteGrade.Good] = Color.FromRgb(0x9BC53D),
        [NoteGrade.Bad] = Color.FromRgb(0xE55934),
        [NoteGrade.Miss] = Color.FromRgb(0x333333),
    };

    /// <summary>Seconds by which the chart runs behind the music.</summary>
    public float ChartOffset { get; set; }

    public float GlobalNoteSizeMultiplier { get; }

    /// <summary>In world units, before any size factor.</summary>
    public IReadOnlyDictionary<NoteType, float> NoteTransformSizes => transformSizes;

    /// <summary>Factors of each type's hit area.</summary>
    public IReadOnlyDictionary<NoteType, float> NoteHitboxSizes => hitboxSizes;

    // The slots of the storyboard. Transparent black means no override.
    public float GlobalNoteOpacityMultiplier { get; set; }
    public Color GlobalRingColorOverride { get; set; }
    public Dictionary<NoteType, ColorPair> GlobalFillColorsOverride { get; } = [];

    /// <summary>Where a list of twelve fill colours, a chart's or a storyboard's, holds a type's pair.</summary>
    public static (int Upward, int Downward) NoteColorChartOverrideMapping(NoteType type) => type switch
    {
        NoteType.Click => (0, 1),
        NoteType.DragHead or NoteType.DragChild => (2, 3),
        NoteType.Hold => (4, 5),
        NoteType.LongHold => (6, 7),
        NoteType.Flick => (8, 9),
        _ => (10, 11),
    };

    /// <summary>Gives the storyboard's slots the values that they start with, which are the chart's own colours.</summary>
    public void ResetOverrides()
    {
        (GlobalNoteOpacityMultiplier, GlobalRingColorOverride) = (1, chartRingColor);
        foreach (var (type, pair) in chartFillColors)
            GlobalFillColorsOverride[type] = pair;
    }

    public Color GetRingColor(ChartModel.Note note) => note.RingColor?.ToColor() ?? ringColor;

    /// <summary>
    /// A drag child without a fill of its own takes the play's ring colour, even if the note has
    /// its own RingColor, unless the setting is on.
    /// </summary>
    public Color GetFillColor(ChartModel.Note note) => note.FillColor?.ToColor()
        ?? (note.Type.IsDragChild() && !settings.UseFillColorForDragChildNodes ? ringColor : fillColors[note.Type].For(note));

    public Color GetRingColorOverride(ChartModel.Note note) => note.Override.RingColor ?? GlobalRingColorOverride;

    /// <summary>
    /// The lookup needs an entry for the note's type; ResetOverrides writes one for each NoteType.
    /// </summary>
    public Color GetFillColorOverride(ChartModel.Note note) =>
        note.Override.FillColor ?? GlobalFillColorsOverride[note.Type].For(note);

    /// <summary>The settings have one colour for a whole chain, kept under its children's type.</summary>
    static NoteType ColoredLike(NoteType type) => type switch
    {
        NoteType.DragHead => NoteType.DragChild,
        NoteType.CDragHead => NoteType.CDragChild,
        _ => type,
    };

    static float RelativeSize(NoteType type) => type switch
    {
        NoteType.DragHead => 0.8f,
        NoteType.DragChild or NoteType.CDragChild => 0.65f,
        NoteType.Flick => 1.125f,
        _ => 1,
    };

    /// <summary>
    /// A drag head shares its children's setting but reads the small table: setting 1 gives
    /// 0.8888878 for the head and 1.1851838 for a child.
    /// </summary>
    float ChooseHitbox(NoteType type) => type switch
    {
        NoteType.Click or NoteType.CDragHead => SmallHitboxes[settings.HitboxSizes[NoteType.Click]],
        NoteType.DragHead => SmallHitboxes[settings.HitboxSizes[NoteType.DragChild]],
        NoteType.DragChild or NoteType.CDragChild => LargeHitboxes[settings.HitboxSizes[NoteType.DragChild]],
        NoteType.Hold or NoteType.LongHold => LargeHitboxes[settings.HitboxSizes[NoteType.Hold]],
        _ => LargeHitboxes[settings.HitboxSizes[NoteType.Flick]],
    };
}
