/*
 * Shows a collection's title and slogan over a faint cover and a tint, and opens its details on a
 * tap. SetModel keeps the collection for OnTap, which sends its id and the optional caption
 * overrides to the details screen. The labels are created in Layout, so the card must be built
 * before SetModel is called.
 */
using Nivora.Levels.Assets;
using Nivora.Levels.Online;
using Nivora.Screens.Community;

namespace Nivora.Screens.Cards;

/// <summary>One collection of levels. A tap opens its details.</summary>
public sealed class CollectionCard : CoverCard
{
    public const float Height = 216;

    static readonly SpriteAssetOptions CoverSize = new(Context.CollectionThumbnailWidth, Context.CollectionThumbnailHeight);

    /// <summary>The cover is faint, so each collection shines through it in a colour of its own.</summary>
    static readonly Gradient[] Tints =
    [
        new(Color.FromRgb(0x8A2C9E), Color.FromRgb(0x352A8F), 120),
        new(Color.FromRgb(0x13806A), Color.FromRgb(0x14456E), 120),
        new(Color.FromRgb(0x3A55C9), Color.FromRgb(0x2A2470), 120),
        new(Color.FromRgb(0xB83F5B), Color.FromRgb(0x5E2470), 120),
        new(Color.FromRgb(0x0B7A8F), Color.FromRgb(0x1D3A8F), 120),
        new(Color.FromRgb(0xB0562B), Color.FromRgb(0x7A2350), 120),
    ];

    readonly Shape tint = new();

    TextLabel title = null!, slogan = null!;
    CollectionMeta? collection;

    public CollectionCard()
    {
        Cover = new CoverImage { RestAlpha = 0.15f, LitAlpha = 0.45f };
        Node.Size(LevelCard.Width, Height);
    }

    /// <summary>What the details screen shows in place of the title that the service gives it.</summary>
    public string? TitleOverride { get; set; }

    /// <summary>The same for the slogan.</summary>
    public string? SloganOverride { get; set; }

    public void SetModel(CollectionMeta model)
    {
        collection = model;
        (title.Text, slogan.Text) = (model.Title, model.Slogan);
        // The tint follows from the id alone, so a collection keeps its colour wherever it is
        // listed. For the id "ab" the letters add up to 97 + 98 = 195, and 195 % 6 = 3 picks the
        // fourth tint.
        tint.Gradient = Tints[model.Id.Sum(letter => letter) % Tints.Length];
        Cover.Load(model.Cover.ThumbnailUrl, AssetTag.CollectionCoverThumbnail, CoverSize);
    }

    /// <summary>
    /// Replaces the base ground, which would set a placeholder on the cover. The tint therefore
    /// stays beneath the picture before and after it loads.
    /// </summary>
    protected override Node Ground() => tint;

    protected override Node Layout() => Layers(
        Symbol(Icon.Layers, Theme.IconSize, Theme.Faint).At(Anchor.TopRight, 28, 24),
        Column(0, Label(out title, Theme.CardTitle), Label(out slogan, Theme.Caption.Lines(2))).Pad(28, 22).Along(Anchor.Bottom));

    protected override void OnTap()
    {
        // An empty card or a lost connection ends the tap before the feedback, so the player hears
        // nothing.
        if (collection is null || !Context.IsOnline())
            return;

        PlayTapFeedback();
        var payload = new CollectionDetailsScreen.Payload
        {
            CollectionId = collection.Id,
            TitleOverride = NullIfBlank(TitleOverride),
            SloganOverride = NullIfBlank(SloganOverride),
        };
        CollectionDetailsScreen.Open(payload, Node.ScreenRect.Center);
    }

    /// <summary>
    /// A blank override counts as none, so the details screen is not handed an empty caption.
    /// </summary>
    static string? NullIfBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
