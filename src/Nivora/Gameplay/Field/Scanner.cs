namespace Nivora.Gameplay.Field;

/// <summary>The line that sweeps the play field. It takes a tint for a while when the chart changes its speed.</summary>
public sealed class Scanner(Game game) : Component
{
    public static readonly Color SpeedUpColor = new(0.82352f, 0.33725f, 0.41176f);
    public static readonly Color SpeedDownColor = new(0.6289f, 0.78125f, 0.75f);

    const float AnimationDuration = 0.6f;
    const float TintDuration = 3.5f;

    /// <summary>How many view widths the grown line spans, so that its ends stay out of sight wherever the camera goes.</summary>
    const float FullReach = 1000;

    LineRenderer line = null!, glow = null!;
    Color color = Color.White, colorNext = Color.White;

    /// <summary>In a frame of the standard length the colour covers one part of its way, and leaves this many.</summary>
    float inertia = 9;
    double tintEnd = double.PositiveInfinity;
    bool isEntering;

    // The slots of the storyboard.
    public float Opacity { get; set; } = 1;
    public float? PositionOverride { get; set; }

    /// <summary>Transparent black means no override. The alpha is always <see cref="Opacity"/>.</summary>
    public Color ColorOverride { get; set; }

    protected override void Build()
    {
        glow = Node.AddPart(new LineRenderer { Width = 0.17f }, FieldOrder.Scanner);
        line = Node.AddPart(new LineRenderer { Width = 0.05f }, FieldOrder.Scanner);
    }

    protected override void Awake()
    {
        game.onGameLoaded.AddListener(this, () => line.Enabled = glow.Enabled = !game.State.Mods.Contains(Mod.HideScanline));
        game.onGameStarted.AddListener(PlayEnter);
        game.onGameCompleted.AddListener(PlayExit);
        game.onGameSpeedUp.AddListener(PlaySpeedUp);
        game.onGameSpeedDown.AddListener(PlaySpeedDown);
    }

    internal void OnGameUpdate()
    {
        Node.SetLocalY(PositionOverride ?? game.Chart.GetScannerPositionY(game.Time, game.Chart.UseScannerSmoothing));

        if (Clock.Now >= tintEnd)
            (colorNext, inertia) = (Color.White, 24);
        var kept = MathF.Pow(inertia / (inertia + 1), Game.FrameSteps);
        color = ColorOverride == Color.Clear ? Color.Lerp(colorNext, color, kept) : ColorOverride;
        line.Color = color.WithAlpha(Opacity);
        glow.Color = color.WithAlpha(0.12f * Opacity);
    }

    void PlayEnter()
    {
        isEntering = true;
        Animate(from: 0, to: 1).OnComplete(GrowToFullReach);
    }

    void PlayExit() => Animate(from: 1, to: 0);

    void PlaySpeedUp() => Tint(SpeedUpColor);

    void PlaySpeedDown() => Tint(SpeedDownColor);

    /// <summary>A tint comes more quickly than it leaves. It cuts an entry short.</summary>
    void Tint(Color tint)
    {
        if (isEntering)
        {
            this.KillTweens();
            GrowToFullReach();
        }
        (colorNext, inertia, tintEnd) = (tint, 6, Clock.Now + TintDuration);
    }

    void GrowToFullReach()
    {
        isEntering = false;
        SetReach(FullReach);
    }

    Tween Animate(float from, float to)
    {
        this.KillTweens();
        return Tween.Between(this, from, to, AnimationDuration, SetReach).WithEase(Ease.Linear);
    }

    void SetReach(float viewWidths)
    {
        var end = new Vector3(viewWidths * game.HalfViewWidth, 0, 0);
        foreach (var part in (ReadOnlySpan<LineRenderer>)[line, glow])
        {
            part.Points.Clear();
            part.Points.AddRange((ReadOnlySpan<Vector3>)[-end, end]);
        }
    }
}
