namespace Nivora.Engine.Scenes;

/// <summary>A component that is called every frame while it is enabled, before that frame's input.</summary>
public interface IUpdate
{
    void Update();
}
