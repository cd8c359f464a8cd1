using System.Diagnostics;

namespace Nivora.Benchmarks.Fuzz;

/// <summary>Holds a worker's data folders deep inside, so that a name which climbs out of them is seen.</summary>
sealed class Sandbox : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("nivora-fuzz-");

    string Inside => root.CreateSubdirectory("1/2/3/4/5/6").FullName;

    /// <summary>Starts this program again, with its working and temporary folder in here.</summary>
    public Process Start(params string[] arguments)
    {
        var program = Path.ChangeExtension(typeof(Sandbox).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        return Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            WorkingDirectory = Inside,
            Environment =
            {
                ["TMPDIR"] = Inside,
                ["TMP"] = Inside,
                ["DOTNET_EnableDiagnostics"] = "0",
                ["DOTNET_GCHeapHardLimit"] = $"{2 * FuzzWorker.MostBytes:X}",
            },
        })!;
    }

    public IEnumerable<string> StrayFiles() => root.EnumerateFiles("*", SearchOption.AllDirectories)
        .Select(file => file.FullName)
        .Where(path => !path.StartsWith(Path.Join(Inside, "nivora-test-"), StringComparison.Ordinal));

    public void Dispose() => root.Delete(recursive: true);
}
