namespace Nivora.Engine.Platform;

/// <param name="Assets">What ships with the game. Read only.</param>
/// <param name="Data">Persistent data that is private to the game.</param>
/// <param name="Levels">The player's own levels and incoming packages.</param>
/// <param name="Cache">Whatever can be made or fetched again.</param>
/// <param name="Pictures">Where pictures that the player keeps are saved, in sight of the player.</param>
public sealed record HostFolders(string Assets, string Data, string Levels, string Cache, string Pictures)
{
    /// <summary>Everything that the game writes, in one folder.</summary>
    public static HostFolders Under(string home, string assets) =>
        new(assets, home, Path.Combine(home, "Levels"), Path.Combine(home, "Cache"), Path.Combine(home, "Pictures"));
}
