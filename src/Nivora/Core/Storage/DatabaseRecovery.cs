namespace Nivora.Core.Storage;

/// <summary>What became of a damaged database, for the player to be told.</summary>
/// <param name="RestoredTo">When the snapshot that took its place was made; none when nothing could be restored.</param>
/// <param name="KeptAs">Where the damaged file was put aside.</param>
public sealed record DatabaseRecovery(DateTimeOffset? RestoredTo, string KeptAs);
