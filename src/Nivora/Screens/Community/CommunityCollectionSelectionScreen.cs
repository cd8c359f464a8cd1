namespace Nivora.Screens.Community;

/// <summary>Despite its name a list of levels, without batch selection. No control leads to it.</summary>
public sealed class CommunityCollectionSelectionScreen : CommunityListScreen
{
    public const string Id = "CommunityCollectionSelection";

    public override string GetId() => Id;

    public override ScreenPayload GetDefaultPayload() => new Payload();

    public sealed class Payload : LevelPages;
}
