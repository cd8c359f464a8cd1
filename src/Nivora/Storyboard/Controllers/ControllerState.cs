/*
 * Holds what a controller sets at one moment: the play's opacities and colours, the camera, and
 * the switches and parameters of the screen effects. All fields may be null, which means that this
 * state says nothing about them. A switch therefore has three answers: true, false, and leave it
 * as it is. Read fills the fields from JSON, and ScreenEffects.Apply takes the effects from a pair
 * of states.
 */
namespace Nivora.Storyboard.Controllers;

/// <summary>The fields are in alphabetical order, and spelt as compiled files spell them.</summary>
public sealed partial class ControllerState : ObjectState
{
    public bool? Arcade;
    public float? ArcadeContrast, ArcadeIntensity, ArcadeInterferanceSize, ArcadeInterferanceSpeed;
    public bool? Artifact;
    public float? ArtifactColorisation, ArtifactIntensity, ArtifactNoise, ArtifactParasite, BackgroundDim;
    public bool? Bloom;
    public float? BloomIntensity, Brightness;
    public bool? Chromatic, Chromatical;
    /// <summary>
    /// The alphabetical order ignores case, so ChromaticalSpeed stands before ChromaticEnd.
    /// </summary>
    public float? ChromaticalFade, ChromaticalIntensity, ChromaticalSpeed, ChromaticEnd, ChromaticIntensity;
    public float? ChromaticStart;
    public bool? ColorAdjustment, ColorFilter;
    public Color? ColorFilterColor;
    public float? Contrast;
    public bool? Dream;
    public float? DreamIntensity;
    public bool? Fisheye;
    public float? FisheyeIntensity;
    public bool? Focus;
    public Color? FocusColor;
    public float? FocusIntensity, FocusSize, FocusSpeed, Fov;
    public bool? Glitch;
    public float? GlitchIntensity;
    public bool? GrayScale;
    public float? GrayScaleIntensity;
    public bool? Noise;
    public float? NoiseIntensity;
    /// <summary>
    /// Shared between copies of a state, so put a new array here and do not change the entries of
    /// the old one.
    /// </summary>
    public Color[]? NoteFillColors;
    public float? NoteOpacityMultiplier;
    public Color? NoteRingColor;
    public bool? OverrideScanlinePos, Perspective, RadialBlur;
    public float? RadialBlurIntensity, RotX, RotY, RotZ, Saturation;
    public Color? ScanlineColor;
    public float? ScanlineOpacity;
    public UnitFloat? ScanlinePos;
    public bool? ScanlineSmoothing, Sepia;
    public float? SepiaIntensity;
    public bool? Shockwave;
    public float? ShockwaveSpeed, Size, StoryboardOpacity;
    public bool? Tape;
    public float? UiOpacity;
    public bool? Vignette;
    public Color? VignetteColor;
    public float? VignetteEnd, VignetteIntensity, VignetteStart;
    public UnitFloat? X, Y, Z;
}
