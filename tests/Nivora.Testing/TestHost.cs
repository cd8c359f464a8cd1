namespace Nivora.Testing;

/// <summary>A host without a window, whose clock moves only when it is told to.</summary>
public sealed partial class TestHost(string home) : IHost
{
    public static readonly string Repository = FindRepository();

    public double Now { get; set; }

    /// <summary>A file system of its own under the data folder, which the engine keeps across restarts and unmounts at the end.</summary>
    public SmallDisk? Disk { get; set; }

    /// <summary>What the wall clock showed when <see cref="Now"/> was 0.</summary>
    public DateTimeOffset Epoch { get; set; } = new(2026, 3, 14, 15, 0, 0, TimeSpan.Zero);

    public DateTimeOffset WallClock => Epoch.AddSeconds(Now);
    public HostFolders Folders { get; init; } = HostFolders.Under(home, Path.Combine(Repository, "assets"));

    /// <summary>Whether sounds are really decoded, for a test that listens. Otherwise they only take their time.</summary>
    public bool IsListening { get; set; }

    public TestDevice Device { get; } = new();
    public string? LaunchLink { get; set; }
    public string Clipboard { get; set; } = "";
    public (int Width, int Height) PixelSize => (Display.Width, Display.Height);
    public float RenderScale { get; set; } = 1;
    public InputQueue Events { get; } = new();
    public Rect? TextInputCaret { get; private set; }
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Whether a browser starts when the game asks for one.</summary>
    public bool HasBrowser { get; set; } = true;

    IDevice IHost.Device => Device;

    public void SetTextInput(Rect? caret) => TextInputCaret = caret;

    /// <summary>How often the game has said that it waits for the player.</summary>
    public int StartupsEnded { get; private set; }

    public void StartupEnded() => StartupsEnded++;

    public Task<bool> OpenInBrowser(Uri address)
    {
        if (HasBrowser)
            OpenedAddresses.Add(address);
        return Task.FromResult(HasBrowser);
    }

    static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Nivora.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The test host runs only inside the repository");
        return folder.FullName;
    }
}
