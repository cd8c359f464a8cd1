namespace Nivora.Adventure.Characters.Art;

/// <summary>An illustration that moves.</summary>
public interface AnimatedCharacter
{
    /// <summary>Starts its animation from the beginning.</summary>
    void OnEnter();
}
