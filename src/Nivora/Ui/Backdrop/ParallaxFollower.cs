namespace Nivora.Ui.Backdrop;

/// <summary>Moves its node as if it were a layer of the parallax scene, as the main menu's cards do.</summary>
public sealed class ParallaxFollower : Component, IUpdate
{
    const float MenuSpeed = 100;

    public void Update() => Node.Offset = ParallaxHolder.Instance?.Target?.ShiftAt(MenuSpeed) ?? default;
}
