using Nivora.DevService.Testing;

namespace Nivora.Tests.Online;

/// <summary>A way in which the service can let a call down, and the error by which the game should know it.</summary>
sealed record Trouble(string Name, Func<Faults, string, IDisposable> Cause, int Status = 0, bool IsNetworkError = false)
{
    public static readonly Trouble[] All =
    [
        new("401", (faults, path) => faults.Fail(path, 401), Status: 401),
        new("404", (faults, path) => faults.Fail(path, 404), Status: 404),
        new("500", (faults, path) => faults.Fail(path, 500), Status: 500),
        new("stall", (faults, path) => faults.Ignore(path), IsNetworkError: true),
        new("cut", (faults, path) => faults.Cut(path), IsNetworkError: true),
        new("garbage", (faults, path) => faults.Garbage(path)),
    ];
}
