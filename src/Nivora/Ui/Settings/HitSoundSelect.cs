/*
 * Binds a caret select to the hit sound setting directly, without the getter and setter that other
 * rows take. Load fills the select when the component awakes and again when its screen becomes
 * active. From then on each choice goes to Pick, which stores and saves it before it loads and
 * plays the clip.
 */
namespace Nivora.Ui.Settings;

/// <summary>Makes the caret select on its node, or below it, pick the hit sound and play each one that is picked.</summary>
public sealed class HitSoundSelect : Component, ScreenBecameActiveListener
{
    const string Silence = "none", ControllerId = "HitSound";

    static readonly (string Label, string Value)[] HitSounds =
    [
        ("SETTINGS_NONE", Silence),
        ("SETTINGS_HIT_SOUND_CLICK_1", "click1"),
        ("SETTINGS_HIT_SOUND_CLICK_2", "click2"),
        ("SETTINGS_HIT_SOUND_CLICK_3", "click3"),
        ("SETTINGS_HIT_SOUND_SHAKER", "shaker"),
        ("SETTINGS_HIT_SOUND_TAMBOURINE", "tambourine"),
        ("SETTINGS_HIT_SOUND_RIM", "rim"),
        ("SETTINGS_HIT_SOUND_HAT", "hat"),
        ("SETTINGS_HIT_SOUND_CLAP", "clap"),
        ("SETTINGS_HIT_SOUND_DONK", "donk"),
        ("SETTINGS_HIT_SOUND_8_BIT", "8bit"),
        ("SETTINGS_HIT_SOUND_QUACK", "quack"),
    ];

    /// <summary>A whole row for a list of options.</summary>
    public static Node PreferenceRow() =>
        new SelectPreferenceElement().SetContent("SETTINGS_HIT_SOUND", "SETTINGS_HIT_SOUND_DESC").Node.With(new HitSoundSelect());

    /// <summary>Shows the present setting.</summary>
    public void Load()
    {
        var select = Node.GetInChildren<CaretSelect>(includeInactive: true)!;
        select.Choices = HitSounds;
        // Load can run again while the listener of an earlier run is attached, so notify is off:
        // merely showing the setting must not save it or play a sound.
        select.Select(Context.Player.Settings.HitSound, anim: false, notify: false);
        select.onSelect.SetListener((_, name) => Pick(name).Forget());
    }

    public void OnScreenBecameActive() => Load();

    protected override void Awake() => Load();

    static async Task Pick(string name)
    {
        Context.Player.Settings.HitSound = name;
        Context.Player.SaveSettings();
        if (name == Silence)
        {
            Context.AudioManager.Unload(ControllerId);
            return;
        }

        var clip = await AudioManager.HitSoundClip(name);
        // The player may have stepped on while the clip loaded. If click1 arrives after click2 was
        // picked, it no longer matches the setting and is dropped.
        if (Context.Player.Settings.HitSound == name)
            Context.AudioManager.Load(ControllerId, clip).Play();
    }
}
