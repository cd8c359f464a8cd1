namespace Nivora.Core.Online;

/// <summary>This copy of the game, as uploads name it.</summary>
static class Installation
{
    /// <summary>Random, so that it tells nothing about the device; made on first use and kept with the player's data.</summary>
    public static string Id
    {
        get
        {
            var file = Path.Join(App.Current.Host.Folders.Data, "installation-id");
            var id = Guid.NewGuid();
            try
            {
                if (File.Exists(file) && Guid.TryParse(File.ReadAllText(file), out var kept))
                    return kept.ToString("N");

                SafeFile.WriteAllText(file, id.ToString("N"));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not keep the installation id. {error.Message}");
            }

            return id.ToString("N");
        }
    }
}
