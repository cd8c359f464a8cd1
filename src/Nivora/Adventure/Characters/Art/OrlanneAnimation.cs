/*
 * Compares the music's playback time with two spans on each update, and starts the fades only when
 * the answer changes; without a player it counts as quiet.
 */
using Nivora.Ui.Backdrop;

namespace Nivora.Adventure.Characters.Art;

/// <summary>Orlanne wakes, and her backdrop takes on colour, during the loud passages of her theme.</summary>
sealed class OrlanneAnimation : ParallaxAnimation
{
    const int ColoredBackgroundLayer = 1;
    const int ClosedEyesLayer = 4;
    const float FadeDuration = 0.2f;

    bool shouldOpenEyes;

    public override void OnUpdate(ParallaxElement element)
    {
        var isLoud = LoopAudioPlayer.Instance?.PlaybackTime is (> 53.058f and < 81.899f) or (> 149.761f and < 247.597f);
        // With too few layers the remembered state stays as it was, so the change is tried again
        // on a later update.
        if (isLoud == shouldOpenEyes || element.Layers.Count <= ClosedEyesLayer)
            return;

        shouldOpenEyes = isLoud;
        element.Layers[ClosedEyesLayer].Image.TweenAlpha(isLoud ? 0 : 1, FadeDuration).WithEase(Ease.Linear);
        element.Layers[ColoredBackgroundLayer].Image.TweenAlpha(isLoud ? 1 : 0, FadeDuration)
            .OnComplete(() => NavigationBackdrop.Instance?.UpdateBlur());
    }
}
