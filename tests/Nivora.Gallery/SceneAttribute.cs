namespace Nivora.Gallery;

/// <summary>Marks a static method that takes an <see cref="Album"/>, steers a game and takes pictures on the way.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
