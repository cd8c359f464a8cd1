namespace Nivora.Adventure.Characters.Art;

/// <summary>An illustration that moves.</summary>
public interface IAnimatedCharacter
{
    /// <summary>Starts its animation from the beginning.</summary>
    void OnEnter();
}
