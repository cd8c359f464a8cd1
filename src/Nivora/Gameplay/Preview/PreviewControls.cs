using System.Globalization;

namespace Nivora.Gameplay.Preview;

/// <summary>The preview's panel: the time, a slider to seek with, and the authors' three tools.</summary>
sealed class PreviewControls(PlayerGame game) : Component, IUpdate
{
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

    protected override void Build()
    {
        Node.With(new Canvas()).AddChildren(
            Column(0, Timeline(), Tools()).Pad(Theme.Gap, Theme.NarrowGap).Width(1240).OnPanel().At(Anchor.Bottom, y: 96));
        slider.ValueChanged.AddListener(game.OnSliderSeek);
    }

    Node Timeline() => Row(Theme.Gap,
        Use(out slider, new Slider { Gradient = Theme.Accent }).Grow(),
        Label(out timeText, Theme.Strong).Width(200));

    Node Tools() => Row(0,
        Label("PREVIEW_KEYS", Theme.Caption.Lines(2).Shrinking).Grow(),
        QuietButton(Icon.RefreshCw, "PREVIEW_RELOAD_STORYBOARD", game.ReloadStoryboard),
        QuietButton(Icon.RotateCcw, "PREVIEW_RELOAD_ALL", game.ReloadAll),
        QuietButton(Icon.Package, "PREVIEW_COMPILE", Compile));

    void Compile()
    {
        if (game.CompileStoryboard() is { } file)
            Toast.Next(Toast.Status.Success, "PREVIEW_COMPILED_TO_X".Get(file));
    }
}
