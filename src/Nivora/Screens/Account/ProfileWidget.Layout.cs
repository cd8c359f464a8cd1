using Nivora.Screens.Avatars;

namespace Nivora.Screens.Account;

public sealed partial class ProfileWidget
{
    const float AvatarSize = 88, TextsWidth = 280;

    /// <summary>
    /// The corner keeps the room of the widest account, so that the icons that keep clear of it stay where they are however
    /// long the name is, and whether anybody is signed in.
    /// </summary>
    const float CornerWidth = TextsWidth + Theme.Gap + AvatarSize;

    readonly CanvasGroup canvasGroup = new() { Alpha = 0, BlocksInput = false };
    readonly SpinnerElement spinner = new()
    {
        DefaultIcon = Symbol(Icon.User, Theme.IconSize, Theme.Ground),
        SpinnerColor = Theme.Ground,
    };

    Node corner = null!, texts = null!, info = null!;
    Shape background = null!;
    Image avatarImage = null!;
    TextLabel name = null!, rating = null!, level = null!;

    protected override void Build()
    {
        Node.With(new Canvas { Order = NavigationSortingOrder.ProfileWidget }).With(canvasGroup).AddChildren(
            Row(0, Row(Theme.Gap, Texts(), Disc()).With(new AvatarNavigation()))
                .Justify(Align.End).Width(CornerWidth).At(Anchor.TopRight, Theme.Margin, 64).As(out corner));
        corner.Tag = ActionTabs.AccountTag;
    }

    Node Texts() => Column(0,
            Label(out name, Theme.Strong.RightAligned),
            Row(Theme.Gap, Label(out rating, Theme.Caption.Rich), Label(out level, Theme.Caption.Rich))
                .Justify(Align.End).As(out info))
        .MaxWidth(TextsWidth).As(out texts);

    // The spinner is a control of its own, and must leave the tap to the widget.
    Node Disc() => Layers(
            spinner.Node.With(new CanvasGroup { BlocksInput = false }),
            Layers(Picture(out avatarImage)).Clipped(Shape.Round))
        .Size(AvatarSize).Background(out background, Color.White, Shape.Round)
        .With(new PulseElement { FinalSize = 1.6f, Duration = 1 });
}
