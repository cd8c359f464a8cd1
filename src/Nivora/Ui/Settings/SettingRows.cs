/*
 * Turns an expression such as s => s.MusicVolume into a getter and a setter by reflection, builds
 * the fitting row around them and appends it to the parent. Most rows pass through Add, which
 * makes them save after each change. Settings are looked up at each read and write, so a row
 * follows the player's present settings object.
 */
using System.Linq.Expressions;
using System.Reflection;
using Nivora.Gameplay;

namespace Nivora.Ui.Settings;

/// <summary>
/// Appends rows that show and save one setting each. A row's description is the text of its key plus "_DESC" where there is one,
/// and <c>then</c> runs once a change is stored.
/// </summary>
sealed class SettingRows(Node parent)
{
    static LocalPlayerSettings Settings => Context.Player.Settings;

    public void Switch(string key, Expression<Func<LocalPlayerSettings, bool>> setting, Action<bool>? then = null) =>
        Add(new PillRadioGroupPreferenceElement().SetContent(key, Description(key), Getter(setting), Setter(setting, then)));

    /// <summary>
    /// Here the follow-up runs after the settings are saved, while that of Switch is part of the
    /// setter and runs before the save.
    /// </summary>
    public void Select<T>(
        string key, Expression<Func<LocalPlayerSettings, T>> setting, (string, T)[] choices, Action<T>? then = null)
    {
        var read = Getter(setting);
        var row = new SelectPreferenceElement().SetContent(key, Description(key), read, Setter(setting), choices);
        // Added after SetContent has set the storing listener, so that read returns the new value.
        if (then != null)
            row.CaretSelect.onSelect.AddListener((_, _) => then(read()));
        Add(row);
    }

    /// <summary>
    /// Clamps to both sides of zero: a limit of 0.5 turns 0.8 into 0.5 and -2 into -0.5. A negative
    /// limit would make Math.Clamp throw.
    /// </summary>
    public void Seconds(string key, Expression<Func<LocalPlayerSettings, float>> setting, float limit = float.MaxValue)
    {
        var store = Setter(setting);
        Add(new InputPreferenceElement().SetContent(
            key, Description(key), Getter(setting), value => store(Math.Clamp(value, -limit, limit)),
            unit: "SETTINGS_UNIT_SECONDS", placeholder: "0"));
    }

    /// <summary>
    /// Spaces at the ends and capitals are removed before storing, and the field then shows the
    /// result.
    /// </summary>
    public void Address(string key, Expression<Func<LocalPlayerSettings, string>> setting)
    {
        var store = Setter(setting);
        Add(new InputPreferenceElement().SetContent(key, "", Getter(setting), text => store(text.Trim().ToLowerInvariant())));
    }

    /// <summary>
    /// The sizes live in a dictionary by note type, which Getter and Setter cannot reach, hence the
    /// lambdas.
    /// </summary>
    public void HitboxSize(string key, NoteType type, string description = "") =>
        Add(new PillRadioGroupPreferenceElement().SetContent(
            key, description, () => Settings.HitboxSizes[type], size => Settings.HitboxSizes[type] = size,
            [("SETTINGS_SIZE_SMALL", 0), ("SETTINGS_SIZE_MEDIUM", 1), ("SETTINGS_SIZE_LARGE", 2)]));

    /// <summary>Its placeholder is the colour that a new player has.</summary>
    public void NoteColor(
        string key, Func<LocalPlayerSettings, Dictionary<NoteType, Color>> colors, NoteType type, string? description = null) =>
        Add(new InputPreferenceElement().SetContent(
            key, description ?? Description(key), () => colors(Settings)[type], color => colors(Settings)[type] = color,
            colors(new LocalPlayerSettings())[type].ColorToString()));

    /// <summary>The two colours of a kind of note: while the scanner goes up, and while it goes down.</summary>
    public void FillColors(string keyStem, NoteType type)
    {
        // The description goes above the pair, on the first row only; the second shows one only if
        // its own "_DOWN_DESC" text exists.
        NoteColor(keyStem + "_UP", settings => settings.NoteFillColors, type, keyStem + "_DESC");
        NoteColor(keyStem + "_DOWN", settings => settings.NoteFillColorsAlt, type);
    }

    /// <summary>
    /// Bypasses Add, as a button has no change to save.
    /// </summary>
    public void Button(string key, string label, Action onClick, bool accented = false) =>
        parent.AddChild(new ButtonPreferenceElement(accented).SetContent(key, Description(key), label, onClick));

    /// <summary>
    /// A missing key would be shown as literal text, so "" hides the description instead.
    /// </summary>
    static string Description(string key) => LocalizationTables.Current.Has(key + "_DESC") ? key + "_DESC" : "";

    /// <summary>
    /// The body must be a plain property of the settings themselves. A conversion such as s =&gt;
    /// (int)s.Quality, a field or a method call fails at a cast when the row is first filled.
    /// </summary>
    static PropertyInfo Property(LambdaExpression setting) => (PropertyInfo)((MemberExpression)setting.Body).Member;

    static Func<T> Getter<T>(Expression<Func<LocalPlayerSettings, T>> setting) => () => (T)Property(setting).GetValue(Settings)!;

    static Action<T> Setter<T>(Expression<Func<LocalPlayerSettings, T>> setting, Action<T>? then = null) => value =>
    {
        Property(setting).SetValue(Settings, value);
        then?.Invoke(value);
    };

    /// <summary>
    /// Takes effect although the row is already filled, because Store checks the flag at each
    /// change.
    /// </summary>
    void Add(PreferenceElement row) => parent.AddChild(row.SaveSettingsOnChange());
}
