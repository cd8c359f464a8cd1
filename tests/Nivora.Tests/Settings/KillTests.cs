/*
 * Starts this test assembly as a child program that keeps saving a counter, kills it at a random
 * moment, and lets the next round check what was kept. The rounds share one data folder, and
 * acknowledged carries the last printed value from one to the next.
 */
using System.Diagnostics;

namespace Nivora.Tests.Settings;

public sealed class KillTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("nivora-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>The kills land in saves, closes and snapshots. Set NIVORA_KILLS for a longer run.</summary>
    [Fact]
    public void A_killed_process_loses_no_acknowledged_setting()
    {
        var kills = int.Parse(Environment.GetEnvironmentVariable("NIVORA_KILLS") ?? "6");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var random = new Random(1);
        var acknowledged = 0;

        // This runs one round more than kills, since a kill is judged by the first line of the
        // round after it.
        for (var round = 0; round <= kills; round++)
        {
            using var process = Process.Start(new ProcessStartInfo(dotnet, [typeof(SavingProcess).Assembly.Location, home])
            {
                RedirectStandardOutput = true,
            })!;
            var printed = Enumerable.Range(0, random.Next(2, 30)).Select(_ => process.StandardOutput.ReadLine()!).ToList();
            Thread.SpinWait(random.Next(100_000));
            process.Kill();
            process.WaitForExit();
            // Whatever follows the last line break is dropped, as the kill may have cut a number
            // short: "12\n13\n1" yields 12 and 13.
            printed.AddRange(process.StandardOutput.ReadToEnd().Split('\n')[..^1]);

            // The save that was under way may have made it too.
            Assert.InRange(int.Parse(printed[0]), acknowledged, acknowledged + 1);
            acknowledged = int.Parse(printed[^1]);
        }
        Assert.Empty(Directory.GetFiles(home, "Nivora-damaged-*"));
    }
}
