using System.Globalization;

namespace Nivora.Gameplay.Preview;

/// <summary>
/// The preview's controls: a slider to seek with, the time, and the authors' three tools. They keep to the strips along the
/// top and bottom edges that the notes leave free, so that every note stays in sight.
/// </summary>
sealed class PreviewControls(PlayerGame game) : Component, IUpdate
{
    /// <summary>The slider starts beside the pause button.</summary>
    const float SliderStart = 120, SliderHeight = 40;

    /// <summary>Low enough to stay below a note on the bottom boundary.</summary>
    const float ToolHeight = 48;

    Slider slider = null!;
    TextLabel timeText = null!;

    public void Update()
    {
        if (!game.IsUnderWay)
            return;

        slider.SetWithoutCallback(game.MusicProgress);

        Span<char> text = stackalloc char[32];
        text.TryWrite(CultureInfo.InvariantCulture, $"Time: {game.Time:F3}", out var length);
        timeText.SetText(text[..length]);
    }

    /// <summary>The slider takes the progress bar's place; the rest lies low between the title and the difficulty.</summary>
    protected override void Build()
    {
        Node.With(new Canvas()).AddChildren(
            Use(out slider, new Slider { Gradient = Theme.Accent }).Height(SliderHeight)
                .Along(Anchor.Top, new Insets(Left: SliderStart, Right: Theme.WideGap)),
            Row(Theme.NarrowGap,
                    Label(out timeText, Theme.Caption.Bold).Width(150),
                    Label("PREVIEW_KEYS", Theme.Caption).MaxWidth(420),
                    Tool(Icon.RefreshCw, "PREVIEW_RELOAD_STORYBOARD", game.ReloadStoryboard),
                    Tool(Icon.RotateCcw, "PREVIEW_RELOAD_ALL", game.ReloadAll),
                    Tool(Icon.Package, "PREVIEW_COMPILE", Compile))
                .Pad(Theme.Gap, 0).Height(ToolHeight).OnPanel().At(Anchor.Bottom, y: Theme.TightGap));
        slider.ValueChanged.AddListener(game.OnSliderSeek);
    }

    static Node Tool(Icon icon, string key, Action onClick) =>
        Row(Theme.TightGap * 2, Symbol(icon, Theme.SmallIconSize, Theme.Secondary), Label(key, Theme.Caption))
            .Pad(Theme.NarrowGap, 0).Height(ToolHeight).Highlighted().OnClick(onClick);

    void Compile()
    {
        if (game.CompileStoryboard() is { } file)
            Toast.Next(Toast.Status.Success, "PREVIEW_COMPILED_TO_X".Get(file));
    }
}
