/*
 * Draws a stage as a strip in which the cover lies at the bottom, the tier's gradient and a shade
 * over it, and the titles and difficulty on top. SetModel can be called again for another level,
 * as it sets each text and picture anew.
 */
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Screens.Cards;

namespace Nivora.Adventure.Tiers.Cards;

/// <summary>One stage of a tier: a stripe of its cover with its titles and the difficulty that is played.</summary>
public sealed class TierStageCard : Component
{
    readonly CoverImage cover = new() { RestAlpha = 0.5f };
    readonly DifficultyBall difficultyBall = new(Theme.Target);
    readonly Shape overlayGradient = new() { Alpha = 0.6f };

    TextLabel artist = null!, title = null!, titleLocalized = null!;

    public void SetModel(Level level, ColorGradient gradient)
    {
        (artist.Text, title.Text) = (level.Meta.Artist ?? "", level.Meta.Title ?? "");
        titleLocalized.Text = level.Meta.TitleLocalized ?? "";
        // A blank localized title is switched off so that it takes no room in the row.
        titleLocalized.Node.Active = !string.IsNullOrWhiteSpace(titleLocalized.Text);

        // The last chart in the list is the one shown. There must be at least one; TierSeason
        // leaves out tiers with a stage that has none.
        var chart = level.Meta.Charts[^1];
        difficultyBall.SetModel(Difficulty.Parse(chart.Type), chart.Difficulty);
        overlayGradient.Gradient = gradient;

        if (level.IsLocal)
        {
            cover.Load(level.ThumbnailPath, AssetTag.LocalLevelCoverThumbnail);
        }
        else
        {
            var size = new SpriteAssetOptions(Context.LevelThumbnailWidth, Context.LevelThumbnailHeight);
            // The address is null when the level has no online data. The tag differs from that of
            // local covers, and TierSelectionScreen disposes both.
            cover.Load(level.OnlineLevel?.Cover.StripeUrl, AssetTag.RemoteLevelCoverThumbnail, size);
        }
    }

    protected override void Build() => Node.Background(Theme.Ground, Theme.SmallRadius).Clipped(Theme.SmallRadius).AddChildren(
        cover.Node.Fill(),
        overlayGradient.Node.Fill(),
        Shade(angle: 270, strength: 0.5f).Fill(),
        Row(Theme.Gap, Titles().Grow(), difficultyBall).Pad(Theme.Gap, 0).Fill());

    Node Titles() => Column(0,
        Label(out artist, Theme.Caption),
        Row(Theme.NarrowGap, Label(out title, Theme.CardTitle), Label(out titleLocalized, Theme.Caption).Grow()));
}
