/*
 * Shows one badge picture or a dimmed empty place, and opens the badge dialogue on a tap. SetModel
 * and Clear both go through Show, which keeps the stored badge, opacity, input and picture in
 * step. Build calls Show again, so a cell that was given no badge also starts out dimmed.
 */
using Nivora.Adventure.Dialogues;
using Nivora.Levels.Assets;
using Nivora.Screens.Cards;

namespace Nivora.Screens.Badges;

/// <summary>One badge's picture, as large as its node, or an empty place for one.</summary>
public sealed class BadgeDisplay : InteractableElement
{
    const float EmptyAlpha = 0.7f;

    readonly CoverImage image = new() { RestAlpha = 1 };
    readonly CanvasGroup group = new();

    /// <summary>Whether a tap tells the badge's story.</summary>
    public bool Interactable { get; init; } = true;

    public Badge? Badge { get; private set; }

    public void SetModel(Badge badge) => Show(badge);

    public void Clear() => Show(null);

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        // Set before Show, so that the dialogue can read the badge as it opens.
        DialogueOverlay.CurrentBadge = Badge;
        DialogueOverlay.Show("Badge").Forget();
    }

    protected override void Build()
    {
        ScaleOnClick = true;
        image.Placeholder = Centered(Symbol(Icon.Award, Theme.IconSize, Theme.Outline)).OnPanel(Theme.Scrim, Shape.Round);
        Node.With(group).AddChildren(image.Placeholder.Fill(), image.Node.Fill());
        Show(Badge);
    }

    void Show(Badge? badge)
    {
        Badge = badge;
        group.Alpha = badge is null ? EmptyAlpha : 1;
        group.BlocksInput = Interactable && badge is not null;
        // Badges of other types pass a null path and keep the placeholder icon, at full opacity.
        image.Load(badge is { Type: BadgeType.Event } ? badge.GetImageUrl() : null, AssetTag.Badge);
    }
}
