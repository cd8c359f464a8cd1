/*
 * Brings the screen filters to a point between two controller states. Apply first switches the
 * filters by the table that the constructor built, then rewinds the two effects that depend on
 * their running time, and last has ApplyParameters ease the values. A value that the states do not
 * give leaves the filter's own in place, so settings carry over from call to call until
 * ResetCameraFilters restores the defaults.
 */
using Nivora.Engine.Rendering.Filters;

namespace Nivora.Storyboard.Controllers;

public sealed partial class ScreenEffects
{
    /// <summary>
    /// The from state alone decides which effects are on. The to state only gives values to ease
    /// towards, so an effect that it switches on does not start early.
    /// </summary>
    internal void Apply(ControllerState from, ControllerState to, in StateEaser ease)
    {
        foreach (var (filter, isOn) in switches)
            filter.Enabled = isOn(from) ?? filter.Enabled;

        // These two start over each time they are switched on, and a wave without a speed never leaves the centre.
        if (from is { Shockwave: false } or { Shockwave: true, ShockwaveSpeed: null })
            Shockwave.Time = CameraFilter.StartTime;
        // A null switch is not false, so a state that does not mention the effect leaves its time
        // alone.
        if (from.Chromatical == false)
            Chromatical.Time = CameraFilter.StartTime;
        ApplyParameters(from, to, ease);
    }

    /// <summary>A parameter counts only in a state that has its effect switched on.</summary>
    void ApplyParameters(ControllerState from, ControllerState to, in StateEaser ease)
    {
        // The test is on the state, not on the filter's Enabled. If blur is already on and from
        // gives an intensity but no switch, the filter stays on with its old intensity. The
        // fallback after each easing keeps the filter's present value, so a missing parameter does
        // not become zero.
        if (from.RadialBlur == true)
            RadialBlur.Intensity = ease.Float(from.RadialBlurIntensity, to.RadialBlurIntensity) ?? RadialBlur.Intensity;
        if (from.ColorAdjustment == true)
        {
            ColorAdjustment.Brightness = ease.Float(from.Brightness, to.Brightness) ?? ColorAdjustment.Brightness;
            ColorAdjustment.Saturation = ease.Float(from.Saturation, to.Saturation) ?? ColorAdjustment.Saturation;
            ColorAdjustment.Contrast = ease.Float(from.Contrast, to.Contrast) ?? ColorAdjustment.Contrast;
        }
        // What a state calls intensity has other names in many filters: Fade here and for sepia,
        // artifact and arcade, Amount for noise and glitch, Distortion for dream and fisheye.
        if (from.GrayScale == true)
            GrayScale.Fade = ease.Float(from.GrayScaleIntensity, to.GrayScaleIntensity) ?? GrayScale.Fade;
        if (from.Noise == true)
            Noise.Amount = ease.Float(from.NoiseIntensity, to.NoiseIntensity) ?? Noise.Amount;
        if (from.ColorFilter == true)
            ColorFilter.Color = ease.Color(from.ColorFilterColor, to.ColorFilterColor) ?? ColorFilter.Color;
        if (from.Sepia == true)
            Sepia.Fade = ease.Float(from.SepiaIntensity, to.SepiaIntensity) ?? Sepia.Fade;
        if (from.Dream == true)
            Dream.Distortion = ease.Float(from.DreamIntensity, to.DreamIntensity) ?? Dream.Distortion;
        if (from.Fisheye == true)
            Fisheye.Distortion = ease.Float(from.FisheyeIntensity, to.FisheyeIntensity) ?? Fisheye.Distortion;
        // Without a speed in the state the filter keeps its last one, but Apply has then put the
        // wave's time back to the start, so it does not spread.
        if (from.Shockwave == true)
            Shockwave.Speed = ease.Float(from.ShockwaveSpeed, to.ShockwaveSpeed) ?? Shockwave.Speed;
        if (from.Focus == true)
        {
            Focus.Intensity = ease.Float(from.FocusIntensity, to.FocusIntensity) ?? Focus.Intensity;
            Focus.Size = ease.Float(from.FocusSize, to.FocusSize) ?? Focus.Size;
            Focus.Speed = ease.Float(from.FocusSpeed, to.FocusSpeed) ?? Focus.Speed;
            Focus.Color = ease.Color(from.FocusColor, to.FocusColor) ?? Focus.Color;
        }
        if (from.Glitch == true)
            Glitch.Amount = ease.Float(from.GlitchIntensity, to.GlitchIntensity) ?? Glitch.Amount;
        if (from.Artifact == true)
        {
            Artifact.Fade = ease.Float(from.ArtifactIntensity, to.ArtifactIntensity) ?? Artifact.Fade;
            Artifact.Colorisation = ease.Float(from.ArtifactColorisation, to.ArtifactColorisation) ?? Artifact.Colorisation;
            Artifact.Parasite = ease.Float(from.ArtifactParasite, to.ArtifactParasite) ?? Artifact.Parasite;
            Artifact.Noise = ease.Float(from.ArtifactNoise, to.ArtifactNoise) ?? Artifact.Noise;
        }
        if (from.Arcade == true)
        {
            Arcade.Fade = ease.Float(from.ArcadeIntensity, to.ArcadeIntensity) ?? Arcade.Fade;
            Arcade.InterferenceSize =
                ease.Float(from.ArcadeInterferanceSize, to.ArcadeInterferanceSize) ?? Arcade.InterferenceSize;
            Arcade.InterferenceSpeed =
                ease.Float(from.ArcadeInterferanceSpeed, to.ArcadeInterferanceSpeed) ?? Arcade.InterferenceSpeed;
            Arcade.Contrast = ease.Float(from.ArcadeContrast, to.ArcadeContrast) ?? Arcade.Contrast;
        }
        // The one effect with both a fade and an intensity, so its intensity is not mapped to Fade
        // as for others.
        if (from.Chromatical == true)
        {
            Chromatical.Fade = ease.Float(from.ChromaticalFade, to.ChromaticalFade) ?? Chromatical.Fade;
            Chromatical.Intensity = ease.Float(from.ChromaticalIntensity, to.ChromaticalIntensity) ?? Chromatical.Intensity;
            Chromatical.Speed = ease.Float(from.ChromaticalSpeed, to.ChromaticalSpeed) ?? Chromatical.Speed;
        }
        if (from.Bloom == true)
            Bloom.Intensity = ease.Float(from.BloomIntensity, to.BloomIntensity) ?? Bloom.Intensity;
    }
}
