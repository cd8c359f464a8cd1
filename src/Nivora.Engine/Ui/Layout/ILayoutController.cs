namespace Nivora.Engine.Ui.Layout;

/// <summary>A component that is called at the end of a frame in which its node was resized or its children changed.</summary>
public interface ILayoutController
{
    void Arrange();
}
