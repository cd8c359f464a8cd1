/*
 * Shows or hides the performance overlay to match the player's setting, read at each call.
 */
using Nivora.Ui.Developer;

namespace Nivora.Core.Hub;

public static partial class Context
{
    public static void UpdateProfilerDisplay()
    {
        Log.Info("Profiler display: " + Player.Settings.DisplayProfiler);
        PerformanceOverlay.SetShown(Player.Settings.DisplayProfiler);
    }
}
