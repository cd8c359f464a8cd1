namespace Nivora.Ui.Screens;

/// <summary>Which way the player moves in a change of screens.</summary>
public enum ScreenTransition
{
    In,
    Out,
    Left,
    Right,
    Up,
    Down,
    Fade,
    None,
}
