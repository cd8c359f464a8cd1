using Nivora.Levels.Assets;

namespace Nivora.Gameplay.Field;

/// <summary>What belongs to the play field as a whole: its two boundaries and the level's picture behind it.</summary>
public sealed class GameRenderer(Game game) : Component
{
    const float BoundaryOpacity = 0.2f;

    readonly Boundary top = new(isBottom: false), bottom = new(isBottom: true);

    /// <summary>How far the boundaries have faded in.</summary>
    float presence;

    /// <summary>The slot through which a storyboard fades the boundaries with the rest of the interface.</summary>
    public float OpacityMultiplier { get; set; } = 1;

    public Image Cover { get; } = new() { Fit = ImageFit.Cover, Alpha = 0 };

    protected override void Build() => Node.AddChildren(
        new Node("Cover").With(new Canvas { Layer = SortingLayers.Cover }).Background(Theme.Ground).With(Cover), top, bottom);

    protected override void Awake()
    {
        game.onGameLoaded.AddListener(OnGameBeforeStart);
        game.onTopBoundaryBounded.AddListener(top.Bound);
        game.onBottomBoundaryBounded.AddListener(bottom.Bound);
        game.onGameCompleted.AddListener(this, () => FadeBoundaries(0));
        game.onGameBeforeExit.AddListener(this, () => Cover.TweenAlpha(0, 0.8f));
    }

    internal void OnUpdate()
    {
        var chart = game.Chart;
        var page = chart.CurrentPageId < chart.Model.PageList.Count ? chart.Model.PageList[chart.CurrentPageId] : null;
        var speed = page is { Duration: > 0 } ? chart.Model.TempoList[0].Value / 1e6f / page.Duration : 1;
        var opacity = BoundaryOpacity * OpacityMultiplier * presence;
        top.Render(chart.GetBoundaryPosition(bottom: false), opacity, speed);
        bottom.Render(chart.GetBoundaryPosition(bottom: true), opacity, speed);
    }

    void OnGameBeforeStart()
    {
        if (game.State.Mode == GameMode.GlobalCalibration)
            return;
        if (game.Chart.DisplayBoundaries)
            FadeBoundaries(1);
        if (game.Chart.DisplayBackground)
            game.BeforeStartTasks.Add(ShowCover());
    }

    void FadeBoundaries(float to) => Tween.To(this, () => presence, value => presence = value, to, 0.4f);

    /// <summary>A level whose picture is missing or unreadable is played without one.</summary>
    async Task ShowCover()
    {
        if (game.Level.FindFile(game.Level.Meta.Background?.Path) is not { } path)
            return;

        Cover.Sprite = await Context.AssetMemory.LoadAsset<Sprite>(path, AssetTag.GameCover, Lifetime);
        _ = Cover.TweenAlpha(game.Settings.CoverOpacity, 0.8f);
    }
}
