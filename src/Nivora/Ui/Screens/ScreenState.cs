namespace Nivora.Ui.Screens;

public enum ScreenState
{
    /// <summary>Not yet initialised, or torn down.</summary>
    Destroyed,

    Active,
    Inactive,
}
