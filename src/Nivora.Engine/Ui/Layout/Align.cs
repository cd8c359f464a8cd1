namespace Nivora.Engine.Ui.Layout;

/// <summary>A place along one axis, in reading order: the start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}
