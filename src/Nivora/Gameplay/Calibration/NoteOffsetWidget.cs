/*
 * Lets the level's offset be adjusted while its chart plays. Once the game has loaded in
 * calibration mode, autoplay is switched on and the panel follows the selection; in other modes
 * the node is destroyed. A step changes both the stored record and the running chart, so the
 * effect is heard without a restart.
 */
using System.Globalization;

namespace Nivora.Gameplay.Calibration;

/// <summary>The panel of a calibration play: the chart plays itself while the player nudges the level's own offset.</summary>
sealed partial class NoteOffsetWidget(Game game) : Component
{
    protected override void Awake() => game.onGameLoaded.AddListener(OnGameLoaded);

    void OnGameLoaded()
    {
        if (game.State.Mode != GameMode.Calibration)
        {
            Node.Destroy();
            return;
        }

        ShowOffset();
        SetAutoplay(true);
        autoplay.onSelect.AddListener(this, value => SetAutoplay(value == "true"));
        game.onGameCompleted.AddListener(this, () => transition.Leave());
    }

    void SetAutoplay(bool isOn)
    {
        if (isOn)
            game.State.Mods.Add(Mod.Auto);
        else
            game.State.Mods.Remove(Mod.Auto);
    }

    void Step(float seconds)
    {
        var record = game.Level.Record;
        // Rounding keeps float errors from piling up over many steps: 0.1 and a step of 0.05 are
        // stored as 0.15.
        record.RelativeNoteOffset = (float)Math.Round(record.RelativeNoteOffset + seconds, 2);
        Log.GuardSave(() => game.Level.SaveRecord(), "the note offset");
        game.Config.ChartOffset += seconds;
        game.ResynchronizeChartOnNextFrame();
        ShowOffset();
    }

    void ShowOffset() => offsetText.Text = Signed(game.Level.Record.RelativeNoteOffset) + "s";

    void ToggleCollapsed()
    {
        content.Active = !content.Active;
        collapseIcon.Sprite = (content.Active ? Icon.Minimize2 : Icon.Maximize2).Sprite();
    }

    /// <summary>
    /// A negative number brings its own sign, so only the plus is added; zero reads "+0.00".
    /// </summary>
    static string Signed(float seconds) => (seconds >= 0 ? "+" : "") + seconds.ToString("0.00", CultureInfo.InvariantCulture);
}
