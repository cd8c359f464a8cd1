namespace Nivora.Ui.Backdrop;

/// <summary>
/// What lies behind every menu screen: the active character's parallax scene or a cover, sharp or blurred, zoomed and dimmed.
/// It starts out switched off and dark.
/// </summary>
public sealed partial class NavigationBackdrop : SingletonComponent<NavigationBackdrop>, IUpdate
{
    const float TransitionTime = 0.4f;
    const int HighBlurResolution = 128;
    const int LowBlurResolution = 64;

    bool wasMoving;

    public bool IsVisible
    {
        get => canvas.Enabled;
        set
        {
            if (value != IsVisible)
                Log.Info($"[NavigationBackdrop] Visible: {value}");
            canvas.Enabled = value;
        }
    }

    public bool IsBlurred
    {
        get;
        set
        {
            if (value == field)
                return;

            Log.Info($"[NavigationBackdrop] Blurred: {value}");
            field = value;
            FadeBlur();
        }
    }

    /// <summary>From 0, black, to 1.</summary>
    public float Brightness
    {
        get => 1 - overlay.Alpha;
        set
        {
            overlay.KillTweens();
            overlay.Alpha = 1 - value;
        }
    }

    /// <summary>The zoom that it is at, or on its way to.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Whether the parallax scene runs. A blur that was taken of it stays on screen when it stops.</summary>
    public bool ShouldParallaxActive { get; set; } = true;

    /// <summary>The opacity of the blurred picture over the sharp one.</summary>
    public float BlurImageMaxAlpha
    {
        get;
        set
        {
            field = value;
            if (IsBlurred)
                FadeBlur();
        }
    } = 1;

    /// <summary>How much of the ground colour is mixed into the blurred picture, so that text can be read over it.</summary>
    public float BlurImageSpriteBlending
    {
        get => blurImage.Wash.A;
        set
        {
            blurImage.Wash = blurImage.Wash.WithAlpha(value);
            UpdateBlur();
        }
    }

    static GraphicsQuality Quality => Context.Player.Settings.GraphicsQuality;

    static bool FollowsParallax => Quality == GraphicsQuality.Ultra;

    static bool HighQuality => Quality is GraphicsQuality.High or GraphicsQuality.Ultra;

    public Tween FadeBrightness(float value, float duration = TransitionTime)
    {
        overlay.KillTweens();
        return overlay.TweenAlpha(1 - value, duration);
    }

    /// <summary>The blurred picture is zoomed along with the sharp one, so a zoom needs no new blur.</summary>
    public void SetScale(float value, float duration = TransitionTime)
    {
        if (value == Scale)
            return;

        Scale = value;
        zoom.KillTweens();
        if (duration > 0)
            zoom.TweenScale(value, duration);
        else
            zoom.SetLocalScale(value);
    }

    /// <summary>Has the blur taken anew when it is next drawn.</summary>
    public void UpdateBlur() => blurImage.Refresh(TranslucentCover.IsActive() ? cover.Node : holder.Target?.Node ?? holder.Node);

    public void Update()
    {
        // An opaque blur hides the sharp layers, which cost far more to draw than it does.
        sharp.Enabled = blurImage.Alpha < 1;
        if (!IsVisible || !IsBlurred)
            return;

        // At Ultra the blur follows the parallax: it moves while the scene does, and is taken afresh once the scene rests.
        var resolution = HighQuality ? HighBlurResolution : LowBlurResolution;
        var isMoving = FollowsParallax && holder.Target is { IsMoving: true };
        if (resolution != blurImage.Resolution || (wasMoving && !isMoving))
        {
            blurImage.Resolution = resolution;
            UpdateBlur();
        }
        wasMoving = isMoving;
    }

    Vector2 FollowParallax() => FollowsParallax && !TranslucentCover.IsActive() && holder.Target is { } target ? target.Drift : default;

    void FadeBlur()
    {
        blurImage.KillTweens();
        if (IsBlurred)
        {
            UpdateBlur();
            blurImage.TweenAlpha(BlurImageMaxAlpha, TransitionTime).OnComplete(() => ShouldParallaxActive &= HighQuality);
        }
        else
        {
            ShouldParallaxActive = !TranslucentCover.IsActive();
            blurImage.TweenAlpha(0, TransitionTime);
        }
    }
}
