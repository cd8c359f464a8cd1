using System.Security.Cryptography;

namespace Nivora.DevService;

public sealed record ServiceOptions
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>Of the demo account.</summary>
    public string Password { get; init; } = RandomNumberGenerator.GetString("abcdefghjkmnpqrstuvwxyz", 10);

    /// <summary>Dates the sample data and judges the age of request proofs. Called from any thread.</summary>
    public Func<DateTimeOffset> Now { get; init; } = () => DateTimeOffset.UtcNow;

    /// <summary>The checkout whose levels, bundles and fonts are served.</summary>
    public string Repository { get; init; } = FindRepository();

    static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Join(folder.FullName, "Nivora.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The development service runs from a checkout of the game.");
    }
}
