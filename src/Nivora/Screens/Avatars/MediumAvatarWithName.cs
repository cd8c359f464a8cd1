namespace Nivora.Screens.Avatars;

/// <summary>An avatar with the user's name beside it, for the owner of a level or a collection.</summary>
public sealed class MediumAvatarWithName(AvatarAction action = AvatarAction.OpenProfile) : Component
{
    readonly Avatar avatar = new() { Action = action };
    readonly TextLabel nameText = new() { Style = Theme.Strong.Style };

    /// <summary>Shows a user, or with null nobody.</summary>
    public void SetModel(OnlineUser? user)
    {
        avatar.SetModel(user);
        nameText.Text = user?.Uid ?? "";
    }

    protected override void Build() =>
        Node.With(new RowLayout { Gap = Theme.NarrowGap })
            .AddChildren(avatar.Node.Size(Theme.Target), nameText.Node.MaxWidth(360));
}
