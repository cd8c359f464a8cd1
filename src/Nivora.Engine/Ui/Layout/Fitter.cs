using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Layout;

/// <summary>Sizes its own node, unless a group does.</summary>
public abstract class Fitter : Component, ILayoutController
{
    public abstract void Arrange();
}
