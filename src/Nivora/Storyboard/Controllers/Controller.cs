namespace Nivora.Storyboard.Controllers;

/// <summary>Steers what a play has only one of: the camera, the scanner, the notes' colours and the screen effects.</summary>
public sealed class Controller : Object<ControllerState>
{
    internal override StoryboardComponentRenderer CreateRenderer(StoryboardRenderer main) => new ControllerRenderer(main, this);
}
