using System.Runtime;

namespace Nivora.Desktop;

/// <summary>
/// Records which methods a start compiles, so that the next start compiles them on spare cores before the game asks for
/// them: most of the wait for the start screen is compiling.
/// </summary>
static class StartupProfile
{
    const string FileName = "start.jit";

    public static void Begin(string folder)
    {
        Directory.CreateDirectory(folder);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the record now rather than at exit, which a killed process never reaches.</summary>
    public static void Save() => ProfileOptimization.StartProfile(null);
}
