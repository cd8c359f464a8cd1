namespace Nivora.Ui.Animation;

/// <summary>Where an element comes from or goes to.</summary>
public enum Transition
{
    /// <summary>From above the screen's plane: it is larger there.</summary>
    Top,

    /// <summary>From below the screen's plane: it is smaller there.</summary>
    Bottom,

    Left,
    Right,
    Up,
    Down,

    /// <summary>It only fades.</summary>
    Default,
}
