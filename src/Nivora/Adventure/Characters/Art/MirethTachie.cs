namespace Nivora.Adventure.Characters.Art;

/// <summary>Mireth and her two speakers float, each at its own pace.</summary>
sealed class MirethTachie(Image character, Image leftSpeaker, Image rightSpeaker) : Component, AnimatedCharacter
{
    public void OnEnter()
    {
        character.Bob(rise: 12, duration: 3.8f);
        leftSpeaker.Bob(rise: 24, duration: 4);
        rightSpeaker.Bob(rise: 24, duration: 3.4f).WithDelay(0.3f);
    }
}
