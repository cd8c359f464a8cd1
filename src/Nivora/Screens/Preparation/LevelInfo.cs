/*
 * Shows a level's title and credits in labels that Build creates and Load fills, so Load must come
 * after Build. The click handlers read the stored metadata when clicked and not when built, so
 * they follow the level loaded last.
 */
using Nivora.Levels;

namespace Nivora.Screens.Preparation;

/// <summary>A level's title and credits. The artist and the illustrator lead to their sources.</summary>
public sealed class LevelInfo : Component
{
    static string Unknown => "UI_UNKNOWN".Get();
    const float CreditWidth = 380;

    /// <summary>
    /// Null until the first Load, which the click handlers allow for with a null-conditional read.
    /// </summary>
    LevelMeta? meta;
    TextLabel artistText = null!;
    TextLabel titleText = null!;
    TextLabel localizedTitleText = null!;
    TextLabel coverArtistText = null!;
    TextLabel charterText = null!;
    TextLabel storyboarderText = null!;
    Node storyboarder = null!;

    public void Load(Level level)
    {
        meta = level.Meta;
        artistText.Text = meta.Artist ?? Unknown;
        titleText.Text = meta.Title ?? Unknown;
        localizedTitleText.Text = meta.TitleLocalized;
        // An empty localized title hides its label just as null does. The fields with a fallback
        // differ: ?? replaces null only, so an empty title stays empty.
        localizedTitleText.Node.Active = !string.IsNullOrEmpty(meta.TitleLocalized);
        coverArtistText.Text = meta.Illustrator ?? Unknown;
        charterText.Text = meta.Charter ?? Unknown;
        storyboarderText.Text = meta.Storyboarder;
        // Hides the whole credit with its icon, not only the name.
        storyboarder.Active = meta.Storyboarder != null;
    }

    protected override void Build() => Node.With(new ColumnLayout()).AddChildren(
        Row(0, Label(out artistText, Theme.Lead.Dim).OnClick(() => Opener.Open(meta?.ArtistSource))),
        Label(out titleText, Theme.Title.Shrinking),
        Label(out localizedTitleText, Theme.Lead),
        Row(40,
            Credit(Icon.Palette, out coverArtistText).OnClick(() => Opener.Open(meta?.IllustratorSource)),
            Credit(Icon.Pencil, out charterText),
            Credit(Icon.Sparkles, out storyboarderText).As(out storyboarder)));

    static Node Credit(Icon icon, out TextLabel name) => Row(Theme.NarrowGap,
        Symbol(icon, Theme.SmallIconSize, Theme.Secondary),
        Label(out name, Theme.Body.Dim).MaxWidth(CreditWidth))
        .Height(Theme.Target);
}
