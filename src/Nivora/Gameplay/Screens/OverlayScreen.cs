/*
 * Connects the HUD to the game's events. Awake subscribes; once the game is loaded, ShowLevel
 * fills the nodes that Layout made, and before the game exits the screen goes inactive. Title,
 * difficulty and mods are read at that load and not followed afterwards.
 */
namespace Nivora.Gameplay.Screens;

/// <summary>The HUD: the screen that shows while a chart is played.</summary>
public sealed partial class OverlayScreen(Game game) : Screen
{
    public const string Id = "Overlay";

    public override string GetId() => Id;

    protected override void Awake()
    {
        Canvas.Layer = SortingLayers.Hud;
        game.onGameLoaded.AddListener(ShowLevel);
        game.onGameBeforeExit.AddListener(this, () => State = ScreenState.Inactive);
    }

    void ShowLevel()
    {
        titleText.Text = game.Level.Meta.Title;
        difficultyPill.SetModel(game.Level.Meta.GetChartSection(game.Difficulty.Id));
        modSpan.UpdateMods(game.State.Mods);

        var mode = game.State.Mode;
        scoreboard.Active = mode != GameMode.Calibration;
        // The first launch shows no mode status, but the scoreboard's visibility has to be set
        // even then.
        if (Context.InitializationState.IsDuringFirstLaunch())
            return;
        if (mode == GameMode.Practice)
            ShowStatus("GAME_PRACTICE_MODE", 0xF953C6);
        if (mode == GameMode.Calibration)
            ShowStatus("GAME_CALIBRATION_MODE", 0x728CE4);
    }

    void ShowStatus(string key, uint color) =>
        (statusText.Text, statusText.Color) = (key.Get(), Color.FromRgb(color).WithAlpha(0.7f));
}
