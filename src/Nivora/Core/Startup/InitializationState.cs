namespace Nivora.Core.Startup;

/// <summary>How far this start has come.</summary>
public sealed class InitializationState
{
    /// <summary>The menus have begun to start.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>Not stored: a first launch that is cut short begins again with the calibration.</summary>
    public FirstLaunchPhase FirstLaunchPhase { get; set; }

    public bool IsDuringFirstLaunch() => FirstLaunchPhase is FirstLaunchPhase.GlobalCalibration or FirstLaunchPhase.BasicTutorial;

    public bool IsAfterFirstLaunch() => FirstLaunchPhase == FirstLaunchPhase.Completed;
}
