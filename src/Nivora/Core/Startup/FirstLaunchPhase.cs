/*
 * FirstLaunch steps through these in order; other starts stay at None.
 */
namespace Nivora.Core.Startup;

public enum FirstLaunchPhase
{
    None = 0,
    GlobalCalibration = 1,
    BasicTutorial = 2,
    Completed = 3,
}
