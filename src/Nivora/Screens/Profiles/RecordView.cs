namespace Nivora.Screens.Profiles;

/// <summary>What a <see cref="RecordCard"/> shows.</summary>
public sealed record RecordView(OnlineRecord Record, bool DisplayOwner = false);
