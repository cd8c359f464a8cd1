using System.Globalization;

namespace Nivora.Levels;

/// <summary>One of the three chart types. There are no other instances, so difficulties compare by reference.</summary>
public sealed class Difficulty : IComparable<Difficulty>
{
    public static readonly Difficulty Easy = new(0, LevelMeta.Easy, "Easy", "#67b26f", "#4ca2cd", 135);
    public static readonly Difficulty Hard = new(1, LevelMeta.Hard, "Hard", "#b06ab3", "#4568dc", 135);
    public static readonly Difficulty Extreme = new(2, LevelMeta.Extreme, "EX", "#6f0000", "#200122", 135);

    /// <summary>The three difficulties, easiest first.</summary>
    public static readonly IReadOnlyList<Difficulty> All = [Easy, Hard, Extreme];

    readonly int order;

    Difficulty(int order, string id, string name, string startColor, string toColor, int angle)
    {
        this.order = order;
        Id = id;
        Name = name;
        StartColor = startColor;
        ToColor = toColor;
        Angle = angle;
    }

    /// <summary>The chart type in level files, and the key of a record's maps.</summary>
    public string Id { get; }

    public string Name { get; }
    public string StartColor { get; }
    public string ToColor { get; }

    /// <summary>The direction of the gradient, in degrees.</summary>
    public int Angle { get; }

    public ColorGradient Gradient => new(StartColor.ToColor(), ToColor.ToColor(), Angle);

    /// <summary>Any text but exactly "easy" or "hard" is <see cref="Extreme"/>.</summary>
    public static Difficulty Parse(string? type) => type switch
    {
        LevelMeta.Easy => Easy,
        LevelMeta.Hard => Hard,
        _ => Extreme,
    };

    /// <summary>A chart's difficulty number as the player sees it.</summary>
    public static string ConvertToDisplayLevel(int level) => level switch
    {
        <= 0 => "?",
        >= 16 => "15+",
        _ => level.ToString(CultureInfo.InvariantCulture),
    };

    public int CompareTo(Difficulty? other) => other is null ? 1 : order.CompareTo(other.order);

    public override string ToString() => Name;
}
