/*
 * A click flips a setting of the player's, saves it and swaps the main audio at once. Clicks and
 * changes of Music both end in Refresh, which redraws the icon; Build creates that icon, so it has
 * to run before Music is assigned.
 */
namespace Nivora.Adventure.Characters.Selection;

/// <summary>Switches the menu music between a character's theme and the default. It is dimmed if there is no theme.</summary>
sealed class ThemeButton : InteractableElement
{
    Image icon = null!;

    public IntroLoop? Music
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    static LocalPlayerSettings Settings => Context.Player.Settings;

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (Music == null)
            return;

        Settings.PlayCharacterTheme = !Settings.PlayCharacterTheme;
        Context.Player.SaveSettings();
        if (LoopAudioPlayer.Instance is { } player)
            player.SetMainAudio(Settings.PlayCharacterTheme ? Music : player.DefaultLoopAudio);
        Refresh();
    }

    protected override void Build()
    {
        Node.With(new BoxLayout { Align = Align.Center }).Size(80).AddChildren(Symbol(out icon, Icon.Volume2)).Highlighted();
        Refresh();
    }

    void Refresh()
    {
        ScaleOnClick = Music != null;
        // With no theme the icon is Volume2 whatever the setting says, so a button that does
        // nothing never looks muted.
        icon.Sprite = (Music == null || Settings.PlayCharacterTheme ? Icon.Volume2 : Icon.VolumeX).Sprite();
        icon.Alpha = Music == null ? 0.3f : 1;
    }
}
