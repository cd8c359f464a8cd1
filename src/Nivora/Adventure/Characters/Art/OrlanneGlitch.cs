/*
 * Counts taps in state that the app holds, so the count outlives each illustration. The tap that
 * reaches the limit applies the look, plays the effects and registers a listener that applies it
 * again in the navigation scene; an illustration that awakes later applies it too.
 */
using Nivora.Engine.Rendering.Filters;
using Nivora.Ui.Backdrop;

namespace Nivora.Adventure.Characters.Art;

/// <summary>A secret: the hundredth tap on Orlanne breaks the menus' look and silences them until the game is closed.</summary>
sealed class OrlanneGlitch(Image originalTachie, Image glitchedTachie) : InteractableElement
{
    const int TapsToGlitch = 100;

    static Secret Shared => App.Current.State<Secret>();

    protected override void Awake()
    {
        base.Awake();
        if (Shared.Count >= TapsToGlitch)
            ApplyGlitchLook();
        onPointerClick.AddListener(this, _ => CountTap());
    }

    /// <summary>
    /// May run repeatedly: the camera is added only if there is none, and the rest sets the same
    /// values again.
    /// </summary>
    static void ApplyGlitchLook()
    {
        // The menus have no use for a camera but to carry these.
        if (Camera.Instance == null)
            App.Current.Scenes.Add(new Camera().Node.With(new GlitchFilter { Amount = 0.4f }).With(new ChromaticalFilter()));
        LoopAudioPlayer.Instance?.UpdateMaxVolume(0);
        if (NavigationBackdrop.Instance is { } backdrop)
            (backdrop.BlurImageMaxAlpha, backdrop.BlurImageSpriteBlending) = (0.85f, 1);
    }

    void CountTap()
    {
        // Logged before the increment, so the hundredth tap logs 99.
        Log.Info($"{Shared.Count}");
        // Tests for inequality, so tap 101 returns here as well and the listener is added just
        // once.
        if (++Shared.Count != TapsToGlitch)
            return;

        ApplyGlitchLook();
        // The lambda is static and holds no reference to this component.
        Context.PostSceneChanged.AddListener(static (_, next) =>
        {
            if (next == SceneNames.Navigation)
                ApplyGlitchLook();
        });
        Context.AudioManager.Get("Glitch").Play();
        if (Context.IsIos)
            App.Current.Host.Device.PlayHaptic(HapticType.HeavyImpact);
        else
            App.Current.Host.Device.Vibrate(TimeSpan.FromMilliseconds(80));
        FlashGlitchedArt().Forget();
    }

    async Task FlashGlitchedArt()
    {
        (originalTachie.Alpha, glitchedTachie.Alpha) = (0, 1);
        await Wait.Seconds(0.5, Lifetime);
        (originalTachie.Alpha, glitchedTachie.Alpha) = (1, 0);
    }

    sealed class Secret
    {
        public int Count { get; set; }
    }
}
