namespace Nivora.Levels.Assets;

/// <summary>Who holds a cached asset. An asset lives while some tag holds it, and each tag keeps a limited number.</summary>
public enum AssetTag
{
    Avatar,
    PlayerAvatar,
    LocalLevelCoverThumbnail,
    RemoteLevelCoverThumbnail,
    CollectionCoverThumbnail,
    RecordCoverThumbnail,
    GameCover,
    TierCover,
    CharacterThumbnail,
    Storyboard,
    PreviewMusic,
    EventCover,
    EventLogo,
    Badge,
    CollectionCover,
    DialogueImage,
}
