using Nivora.Adventure.Tiers;
using Nivora.Gameplay.Calibration;
using Nivora.Gameplay.Screens;

namespace Nivora.Gameplay;

/// <summary>The scene that holds one play. A retry makes it afresh.</summary>
public static class GameScene
{
    public static IEnumerable<Node> Compose(Game game) =>
    [
        game,
        Screens(game),
        new GlobalCalibrator(game),
        new TierIntroSplash(game),
        new DialogObjectProvider(),
        new OpaqueOverlay(),
        new Toast(),
    ];

    static ScreenManager Screens(Game game)
    {
        var screens = new ScreenManager()
            .With(OverlayScreen.Id, () => new OverlayScreen(game))
            .With(PausedScreen.Id, () => new PausedScreen(game))
            .With(FailedScreen.Id, () => new FailedScreen(game));

        // The HUD must hear the play load, and the other two must not cost a frame when they are needed.
        screens.CreateScreen(OverlayScreen.Id);
        screens.CreateScreen(PausedScreen.Id);
        screens.CreateScreen(FailedScreen.Id);
        return screens;
    }
}
