using Nivora.Screens.Avatars;

namespace Nivora.Screens.Account;

public sealed partial class ProfileWidget
{
    const float AvatarSize = 88;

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
            Row(Theme.Gap, Texts(), Disc()).At(Anchor.TopRight, Theme.Margin, 64).With(new AvatarNavigation()).As(out corner));
        corner.Tag = ActionTabs.AccountTag;
    }

    Node Texts() => Column(0,
            Label(out name, Theme.Strong.RightAligned),
            Row(Theme.Gap, Label(out rating, Theme.Caption.Rich), Label(out level, Theme.Caption.Rich))
                .Justify(Align.End).As(out info))
        .MaxWidth(420).As(out texts);

    // The spinner is a control of its own, and must leave the tap to the widget.
    Node Disc() => Layers(
            spinner.Node.With(new CanvasGroup { BlocksInput = false }),
            Layers(Picture(out avatarImage)).Clipped(Shape.Round))
        .Size(AvatarSize).Background(out background, Color.White, Shape.Round)
        .With(new PulseElement { FinalSize = 1.6f, Duration = 1 });
}
