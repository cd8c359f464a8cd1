/*
 * Restarts the looping float, swell and fade on each entry, with different delays and durations so
 * that the two rings drift apart.
 */
namespace Nivora.Adventure.Characters.Art;

/// <summary>Tovia floats within two rings of sparks that swell and fade.</summary>
sealed class ToviaTachie(Image character, Image particles1, Image particles2) : Component, AnimatedCharacter
{
    public void OnEnter()
    {
        Shimmer(particles1, swellDelay: 1.2f, brightest: 1, fadeDuration: 3);
        // Has to follow Shimmer, which would kill a rotation started before it.
        particles1.Node.SetLocalEulerAnglesZ(-10);
        particles1.Node.TweenRotation(0, 0.8f).WithDelay(0.6f).WithEase(Ease.OutQuad);
        Shimmer(particles2, swellDelay: 1.6f, brightest: 0.7f, fadeDuration: 4);
        character.Bob(rise: 24, duration: 3);
    }

    static void Shimmer(Image sparks, float swellDelay, float brightest, float fadeDuration)
    {
        // Alpha is tweened on the image but scale on its node, so both are cleared before the
        // starting values are set.
        sparks.KillTweens();
        sparks.Node.KillTweens();
        sparks.Node.SetLocalScale(0.94f);
        sparks.Node.TweenScale(1, 3).WithDelay(swellDelay).WithEase(Ease.InOutQuad).Yoyo();
        sparks.Alpha = 0;
        sparks.TweenAlpha(brightest, fadeDuration).WithEase(Ease.InOutQuad).Yoyo();
    }
}
