/*
 * Builds the level card's visual parts, which the other half of the class fills with a level's
 * data. The base Build calls Layout, and Layout creates the labels and the owner's root that
 * ShowMeta and ShowOwner write to.
 */
using Nivora.Adventure.Dialogues;
using Nivora.Screens.Avatars;

namespace Nivora.Screens.Cards;

public sealed partial class LevelCard
{
    /// <summary>A card's size unless its list gives it another. Three fill the width of a screen.</summary>
    public const float Width = 560, Height = 350;

    const float Inset = 28;

    /// <summary>
    /// One ball per chart, so a level's charts beyond the third get none.
    /// </summary>
    readonly DifficultyBall[] difficultyBalls = [new(), new(), new()];
    readonly BatchOverlay batchOverlay = new();
    readonly Avatar ownerAvatar = new() { Action = AvatarAction.ViewLevels };

    TextLabel artist = null!, title = null!, titleLocalized = null!, ownerName = null!;
    Node ownerRoot = null!;

    protected override void Build()
    {
        base.Build();
        Node.Size(Width, Height).With(new DialogueHighlightTarget());
        // Must follow base.Build, since it writes to the labels made there.
        Unload();
    }

    /// <summary>
    /// Later layers lie on top: the batch overlay covers the shade, owner and balls, while the
    /// titles stay readable above it.
    /// </summary>
    protected override Node Layout() => Layers(
        Shade().Height(220).Along(Anchor.Bottom),
        Row(Theme.NarrowGap, Owner(), Spacer(), Balls()).Pad(18).Along(Anchor.Top),
        batchOverlay,
        Titles().Pad(Inset, 22).Along(Anchor.Bottom));

    Node Owner() => Row(Theme.NarrowGap, ownerAvatar.Node.Size(44), Label(out ownerName, Theme.Caption.Bold.In(Color.White)))
        .Pad(new Insets(6, 6, 20, 6)).MaxWidth(280).Background(Theme.Scrim, Shape.Round).As(out ownerRoot);

    Node Balls() => Row(Theme.TightGap, [.. difficultyBalls.Select(ball => ball.Node)]);

    Node Titles() => Column(0,
        Label(out artist, Theme.Caption),
        Label(out title, Theme.CardTitle.Lines(2)),
        Label(out titleLocalized, Theme.Caption));
}
