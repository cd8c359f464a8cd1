/*
 * Fills a controller state from the keys of its JSON form. Read runs the base class's reading
 * first and then four groups: the play's own look, the camera, the screen effects, and old keys
 * that nothing acts on. Nearly all the work is a table of json.Read calls, which tie a key to a
 * field and give lengths a reference unit. Only the note fill colours need code of their own,
 * since they are a list. The values take effect later, for the effects when ScreenEffects.Apply
 * gets the state.
 */
using System.Text.Json;
using Nivora.Storyboard.Parsing;

namespace Nivora.Storyboard.Controllers;

public sealed partial class ControllerState
{
    /// <summary>
    /// The length of the fill colour list when each given text is a colour: shorter lists are
    /// padded up to it and longer ones cut.
    /// </summary>
    const int FillColorSlots = 12;

    /// <summary>
    /// The base class reads easing and destroy, and only it gets baseState. The groups after it
    /// fill separate fields from separate keys, so a new key can go into whichever group suits it.
    /// </summary>
    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        ReadPlay(json);
        ReadCamera(json);
        ReadEffects(json);
        ReadKeysWithoutEffect(json);
    }

    void ReadPlay(in StateJson json)
    {
        json.Read("storyboard_opacity", ref StoryboardOpacity);
        json.Read("ui_opacity", ref UiOpacity);
        json.Read("scanline_opacity", ref ScanlineOpacity);
        json.Read("background_dim", ref BackgroundDim);
        json.Read("scanline_color", ref ScanlineColor);
        json.Read("scanline_smoothing", ref ScanlineSmoothing);
        json.Read("override_scanline_pos", ref OverrideScanlinePos);
        // A position rather than a plain number, so it is read with the vertical unit of notes. It
        // has its own switch, override_scanline_pos.
        json.Read("scanline_pos", ref ScanlinePos, ReferenceUnit.NoteY);
        json.Read("note_opacity_multiplier", ref NoteOpacityMultiplier);
        json.Read("note_ring_color", ref NoteRingColor);
        // An absent, null or empty list leaves the earlier colours in place. A list with entries
        // replaces the whole array and never writes into the old one, because copies of a state
        // share their arrays.
        if (json["note_fill_colors"] is var list && !list.IsAbsentOrNull() && list.Elements().ToArray() is [_, ..] texts)
            NoteFillColors = [.. FillColors(texts)];
    }

    /// <summary>A text that is no colour takes no slot, so the later ones move up.</summary>
    static IEnumerable<Color> FillColors(JsonValue[] texts)
    {
        // Counts slots, not colours given out. Two good texts give 2 colours and 10 clear ones.
        // Three texts with a bad second one give 2 colours and 9 clear ones, 11 in all, and the
        // third text's colour lands at index 1. Texts from the thirteenth on are not looked at.
        for (var slot = 0; slot < FillColorSlots; slot++)
        {
            if (slot >= texts.Length)
                yield return Color.Clear;
            else if (texts[slot].ToText().TryParseColor(out var color))
                yield return color;
        }
    }

    /// <summary>
    /// The x and y of the camera have units of their own, other than those of notes, while z is in
    /// world units.
    /// </summary>
    void ReadCamera(in StateJson json)
    {
        json.Read("fov", ref Fov);
        json.Read("perspective", ref Perspective);
        json.Read("x", ref X, ReferenceUnit.CameraX);
        json.Read("y", ref Y, ReferenceUnit.CameraY);
        json.Read("z", ref Z, ReferenceUnit.World);
        json.Read("rot_x", ref RotX);
        json.Read("rot_y", ref RotY);
        json.Read("rot_z", ref RotZ);
    }

    /// <summary>
    /// An effect has a switch, such as bloom, and mostly some parameters beside it. ScreenEffects
    /// uses the parameters only from a state whose switch is true, so a file has to repeat the
    /// switch where it changes a parameter. Tape has a switch alone.
    /// </summary>
    void ReadEffects(in StateJson json)
    {
        json.Read("bloom", ref Bloom);
        json.Read("bloom_intensity", ref BloomIntensity);
        json.Read("radial_blur", ref RadialBlur);
        json.Read("radial_blur_intensity", ref RadialBlurIntensity);
        json.Read("color_adjustment", ref ColorAdjustment);
        json.Read("brightness", ref Brightness);
        json.Read("saturation", ref Saturation);
        json.Read("contrast", ref Contrast);
        json.Read("color_filter", ref ColorFilter);
        json.Read("color_filter_color", ref ColorFilterColor);
        json.Read("gray_scale", ref GrayScale);
        json.Read("gray_scale_intensity", ref GrayScaleIntensity);
        json.Read("noise", ref Noise);
        json.Read("noise_intensity", ref NoiseIntensity);
        json.Read("sepia", ref Sepia);
        json.Read("sepia_intensity", ref SepiaIntensity);
        json.Read("dream", ref Dream);
        json.Read("dream_intensity", ref DreamIntensity);
        json.Read("fisheye", ref Fisheye);
        json.Read("fisheye_intensity", ref FisheyeIntensity);
        json.Read("shockwave", ref Shockwave);
        json.Read("shockwave_speed", ref ShockwaveSpeed);
        json.Read("focus", ref Focus);
        json.Read("focus_intensity", ref FocusIntensity);
        json.Read("focus_size", ref FocusSize);
        json.Read("focus_speed", ref FocusSpeed);
        json.Read("focus_color", ref FocusColor);
        json.Read("glitch", ref Glitch);
        json.Read("glitch_intensity", ref GlitchIntensity);
        json.Read("artifact", ref Artifact);
        json.Read("artifact_intensity", ref ArtifactIntensity);
        json.Read("artifact_colorisation", ref ArtifactColorisation);
        json.Read("artifact_parasite", ref ArtifactParasite);
        json.Read("artifact_noise", ref ArtifactNoise);
        json.Read("arcade", ref Arcade);
        json.Read("arcade_intensity", ref ArcadeIntensity);
        // The key and the field are spelt differently here and in the next line. The field follows
        // the compiled form, the key the source form, so neither can be changed to match the
        // other.
        json.Read("arcade_interference_size", ref ArcadeInterferanceSize);
        json.Read("arcade_interference_speed", ref ArcadeInterferanceSpeed);
        json.Read("arcade_contrast", ref ArcadeContrast);
        json.Read("chromatical", ref Chromatical);
        json.Read("chromatical_fade", ref ChromaticalFade);
        json.Read("chromatical_intensity", ref ChromaticalIntensity);
        json.Read("chromatical_speed", ref ChromaticalSpeed);
        json.Read("tape", ref Tape);
    }

    /// <summary>Old files have these. They are checked and compiled like the others, and drive nothing.</summary>
    void ReadKeysWithoutEffect(in StateJson json)
    {
        json.Read("size", ref Size);
        json.Read("vignette", ref Vignette);
        json.Read("vignette_intensity", ref VignetteIntensity);
        json.Read("vignette_color", ref VignetteColor);
        json.Read("vignette_start", ref VignetteStart);
        json.Read("vignette_end", ref VignetteEnd);
        // Not to be confused with chromatical, which has a filter in ScreenEffects. The chromatic
        // keys have none.
        json.Read("chromatic", ref Chromatic);
        json.Read("chromatic_intensity", ref ChromaticIntensity);
        json.Read("chromatic_start", ref ChromaticStart);
        json.Read("chromatic_end", ref ChromaticEnd);
    }
}
