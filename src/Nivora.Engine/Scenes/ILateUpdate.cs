namespace Nivora.Engine.Scenes;

/// <summary>A component that is called every frame while it is enabled, after that frame's input.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
