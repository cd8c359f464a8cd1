namespace Nivora.Core.Localization;

/// <summary>Chooses between the latin and the Japanese variant of the game's font family.</summary>
public sealed class FontManager
{
    readonly Typesetter typesetter = Fonts.Typesetter;

    /// <summary>Reads the latin family. The far larger Asian fonts are read when a text first needs them.</summary>
    public void LoadFonts() => typesetter.Preload();

    /// <summary>Gives every text, present or to come, the variant of the selected language.</summary>
    public void UpdateSceneTexts() =>
        typesetter.PrefersJapanese = LocalizationTables.Current.Selected == Language.Japanese.Code();
}
