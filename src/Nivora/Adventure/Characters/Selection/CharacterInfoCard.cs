/*
 * Shows one variant's text in a panel that is built once and refilled for each variant. Build
 * creates the labels, so it has to run before SetModel, which overwrites every part on each call
 * and leaves nothing of the former character visible. Parts without data are hidden, except the
 * experience, which falls back to a beginner's figures.
 */
using Nivora.Levels;
using Nivora.Screens.Account;
using Nivora.Screens.Cards;

namespace Nivora.Adventure.Characters.Selection;

/// <summary>What there is to read about a character: name, experience, credits, and the level that goes with it.</summary>
sealed class CharacterInfoCard : Component
{
    /// <summary>
    /// Includes the padding, which is why the level card gets this less one WideGap for each side.
    /// </summary>
    const float Width = 720;

    readonly ProgressBar expBar = new();
    readonly LevelCard levelCard = new();
    readonly Credit illustrator = new(Icon.Palette, "CHARACTER_ILLUSTRATOR"), designer = new(Icon.Pencil, "CHARACTER_DESIGNER");
    /// <summary>
    /// Set by the out arguments in Build and Experience; null until then.
    /// </summary>
    TextLabel nameText = null!, descriptionText = null!, levelText = null!, expText = null!;

    public void SetModel(CharacterMeta character, Gradient nameGradient)
    {
        (nameText.Text, nameText.Gradient) = (character.Name, nameGradient);
        descriptionText.Text = character.Description;
        illustrator.Show(character.Illustrator?.Name, character.Illustrator?.Url);
        designer.Show(character.CharacterDesigner?.Name, character.CharacterDesigner?.Url);

        // A record without experience reads as level 1 with 10 points as the next goal. The
        // substitute serves the display alone and is not written back to the character.
        var exp = character.Exp ?? new CharacterMeta.ExpData { CurrentLevel = 1, NextLevelExp = 10 };
        (levelText.Text, expText.Text) = (StandingFormat.Level(exp), StandingFormat.Exp(exp));
        expBar.Progress = exp.GetLevelProgress();

        // Without a level the card is only hidden and keeps its former content, so SetModel is
        // skipped for null.
        levelCard.Node.Active = character.Level != null;
        if (character.Level is { } level)
            levelCard.SetModel(level.ToLevel(LevelType.User), ignoreIfIdEqual: true);
    }

    protected override void Build() => Node.AddChildren(
            Column(0,
                Label(out nameText, Theme.Title.Shrinking).AlignSelf(Align.Start),
                Label(out descriptionText, Theme.Body.Dim.Lines(3))),
            Experience(),
            levelCard.Node.Size(Width - 2 * Theme.WideGap, 280),
            Grid(2, Theme.Gap, illustrator, designer))
        .With(new ColumnLayout { Gap = Theme.Gap }).Width(Width).Pad(Theme.WideGap, 36).OnPanel();

    Node Experience() => Column(Theme.NarrowGap,
        Row(Theme.Gap, Label(out levelText, Theme.Strong).Grow(), Label(out expText, Theme.Caption)),
        expBar);

    /// <summary>A name with its role, which opens that person's page. It is hidden where there is no name.</summary>
    sealed class Credit(Icon icon, string roleKey) : Component
    {
        TextLabel nameText = null!;
        string? url;

        public void Show(string? name, string? url)
        {
            // Null, empty and blank names all hide the whole row, icon and role included.
            Node.Active = !string.IsNullOrWhiteSpace(name);
            (nameText.Text, this.url) = (name ?? "", url);
        }

        /// <summary>
        /// The handler reads the url field at the moment of the tap, so this single registration
        /// serves whichever person Show named last.
        /// </summary>
        protected override void Build() => Node.With(new RowLayout { Gap = 16 }).Pad(Theme.NarrowGap, Theme.TightGap)
            .AddChildren(
                Symbol(icon, 36, Theme.Secondary),
                Column(0, Label(roleKey, Theme.Caption), Label(out nameText, Theme.Strong)).Grow())
            .Highlighted(Theme.SmallRadius).OnClick(() => Opener.Open(url));
    }
}
