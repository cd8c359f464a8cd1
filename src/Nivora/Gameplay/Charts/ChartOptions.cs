namespace Nivora.Gameplay.Charts;

/// <summary>What shapes a chart from outside its file: the mods, the player's settings and the view.</summary>
public sealed record ChartOptions
{
    public bool IsHorizontallyInverted { get; init; }
    public bool IsVerticallyInverted { get; init; }
    public bool UseExperimentalNoteAr { get; init; }
    public float ApproachRateMultiplier { get; init; } = 1;

    /// <summary>Half the visible height in world units.</summary>
    public float CameraOrthographicSize { get; init; } = 5;
    public float ScreenRatio { get; init; } = 16f / 9;

    // The chart's own choice holds over these four.
    public bool DisplayBoundaries { get; init; } = true;
    public int HorizontalMargin { get; init; } = 3;
    public int VerticalMargin { get; init; } = 3;
    public bool SkipMusicOnCompletion { get; init; }

    public ChartOptions WithMods(IReadOnlySet<Mod> mods) => this with
    {
        IsHorizontallyInverted = mods.Contains(Mod.FlipX) || mods.Contains(Mod.FlipAll),
        IsVerticallyInverted = mods.Contains(Mod.FlipY) || mods.Contains(Mod.FlipAll),
        ApproachRateMultiplier = mods.Contains(Mod.Fast) ? 1.5f : mods.Contains(Mod.Slow) ? 0.75f : 1,
    };
}
