/*
 * Builds the HUD's node tree and keeps the nodes that ShowLevel later fills in or hides. The
 * widgets along the edges form one group tied to the game's UiCanvasGroup; the two splashes are
 * siblings outside it.
 */
using Nivora.Gameplay.Calibration;
using Nivora.Gameplay.Hud;

using Nivora.Screens.Selectors;

namespace Nivora.Gameplay.Screens;

public sealed partial class OverlayScreen
{
    const float Edge = 48;

    readonly DifficultyPill difficultyPill = new();
    readonly ModSpan modSpan = new();
    TextLabel titleText = null!, statusText = null!;
    /// <summary>
    /// Combo, score and accuracy as one node, so that calibration can hide them with a single
    /// switch.
    /// </summary>
    Node scoreboard = null!;

    protected override Node Layout() => Layers(
            Layers(
                new GameProgressIndicator(game).Node.Height(8).Along(Anchor.Top),
                new PauseButton(game).Node.At(Anchor.TopLeft, 22, 18),
                Scoreboard().As(out scoreboard),
                LevelInfo().At(Anchor.BottomLeft, Edge, 32),
                Row(Theme.NarrowGap, modSpan, difficultyPill).At(Anchor.BottomRight, Edge, 28),
                new GameTooltipText(game).Node.Size(Display.Width, 64).At(Anchor.Bottom, y: 20),
                new NoteOffsetWidget(game).Node.At(Anchor.TopRight, Theme.Gap, 32)).With(game.UiCanvasGroup),
            new FullComboSplash(game),
            new AllPerfectSplash(game))
        .Enters();

    /// <summary>
    /// The accuracy starts at 100 because the score above it ends there: 24 + 76.
    /// </summary>
    Node Scoreboard() => Layers(
        new ComboText(game).Node.Size(600, 100).At(Anchor.Top, y: 22),
        new ScoreText(game).Node.Size(400, 76).At(Anchor.TopRight, Edge, 24),
        new AccuracyText(game).Node.Size(400, 40).At(Anchor.TopRight, Edge, 100));

    /// <summary>
    /// The status line gets its text from ShowStatus, which runs only in practice and calibration.
    /// </summary>
    Node LevelInfo() => Column(0,
        new GameTimeText(game),
        Label(out statusText, Theme.Caption.Bold),
        Label(out titleText, Theme.Strong.Dim)).Width(480);
}
