namespace Nivora.Engine.Ui.Pointers;

/// <summary>A component that takes the wheel over its node or a child.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive y is away from the player.</param>
    /// <returns>False to leave the turn to a handler further up.</returns>
    bool OnWheel(Vector2 notches);
}
