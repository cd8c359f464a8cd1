using Nivora.Levels.Assets;
using Nivora.Screens.Cards;

namespace Nivora.Screens.Avatars;

/// <summary>A user's picture in a circle.</summary>
public sealed class Avatar : Component
{
    readonly CoverImage picture = new() { RestAlpha = 1 };

    /// <summary>Loads the large picture instead of the small one.</summary>
    public bool HighQuality { get; init; }

    /// <summary>Shows a user, or with null nobody. The picture arrives later.</summary>
    public void SetModel(OnlineUser? user)
    {
        var (url, side) = HighQuality ? (user?.Avatar?.LargeUrl, 256) : (user?.Avatar?.SmallUrl, 64);
        picture.Load(url, AssetTag.Avatar, new SpriteAssetOptions(side, side));
    }

    protected override void Build() =>
        Node.Background(Theme.Control, Shape.Round).Clipped(Shape.Round).AddChildren(picture.Node.Fill());
}
