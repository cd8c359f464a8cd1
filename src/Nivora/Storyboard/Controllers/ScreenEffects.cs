using Nivora.Engine.Rendering.Filters;
using Nivora.Gameplay;

namespace Nivora.Storyboard.Controllers;

/// <summary>
/// The filters on the play's camera, in the order in which they work. The pause screen and dialogs lie above them.
/// </summary>
public sealed partial class ScreenEffects
{
    /// <summary>Seconds to wait for a picture that warms the filters up. A minimised window draws none.</summary>
    const double WarmUpPatience = 0.5;

    readonly (CameraFilter Filter, Func<ControllerState, bool?> Switch)[] switches;

    public ScreenEffects(Camera camera)
    {
        switches =
        [
            (RadialBlur, state => state.RadialBlur),
            (ColorAdjustment, state => state.ColorAdjustment),
            (GrayScale, state => state.GrayScale),
            (Noise, state => state.Noise),
            (ColorFilter, state => state.ColorFilter),
            (Sepia, state => state.Sepia),
            (Dream, state => state.Dream),
            (Fisheye, state => state.Fisheye),
            (Shockwave, state => state.Shockwave),
            (Focus, state => state.Focus),
            (Glitch, state => state.Glitch),
            (Artifact, state => state.Artifact),
            (Arcade, state => state.Arcade),
            (Chromatical, state => state.Chromatical),
            (Tape, state => state.Tape),
            (Bloom, state => state.Bloom),
        ];
        camera.LastFilteredLayer = SortingLayers.Storyboard3;
        foreach (var (filter, _) in switches)
            camera.Node.Add(filter);
        ResetCameraFilters();
    }

    public RadialBlurFilter RadialBlur { get; } = new();
    public ColorAdjustmentFilter ColorAdjustment { get; } = new();
    public GrayScaleFilter GrayScale { get; } = new();
    public NoiseFilter Noise { get; } = new();
    public TintFilter ColorFilter { get; } = new();
    public SepiaFilter Sepia { get; } = new();
    public DreamFilter Dream { get; } = new();
    public FisheyeFilter Fisheye { get; } = new();
    public ShockwaveFilter Shockwave { get; } = new();
    public FocusFilter Focus { get; } = new();
    public GlitchFilter Glitch { get; } = new();
    public ArtifactFilter Artifact { get; } = new();
    public ArcadeFilter Arcade { get; } = new();
    public ChromaticalFilter Chromatical { get; } = new();
    public TapeFilter Tape { get; } = new();
    public BloomFilter Bloom { get; } = new();

    /// <summary>Switches all off, with the parameters that an effect has until a controller gives others.</summary>
    internal void ResetCameraFilters()
    {
        foreach (var (filter, _) in switches)
            (filter.Enabled, filter.Time) = (false, CameraFilter.StartTime);
        RadialBlur.Intensity = 0.025f;
        ColorAdjustment.Brightness = ColorAdjustment.Saturation = ColorAdjustment.Contrast = 1;
        GrayScale.Fade = Sepia.Fade = 1;
        Noise.Amount = 0.2f;
        ColorFilter.Color = Color.White;
        Dream.Distortion = 1;
        Fisheye.Distortion = 0.5f;
        Shockwave.Speed = 1;
        (Focus.Size, Focus.Color, Focus.Speed, Focus.Intensity) = (1, Color.White, 5, 0.25f);
        Glitch.Amount = 1;
        Artifact.Fade = Artifact.Colorisation = Artifact.Parasite = Artifact.Noise = 1;
        (Arcade.InterferenceSize, Arcade.InterferenceSpeed, Arcade.Contrast, Arcade.Fade) = (1, 0.5f, 1, 1);
        Chromatical.Fade = Chromatical.Intensity = Chromatical.Speed = 1;
        Bloom.Intensity = 0;
    }

    /// <summary>
    /// Has the effects that the controllers use drawn once, so that no shader is compiled in the middle of the music.
    /// </summary>
    internal Task WarmUp(IEnumerable<Controller> controllers)
    {
        var states = controllers.SelectMany(controller => controller.States);
        var used = switches.Where(each => states.Any(state => each.Switch(state) == true)).Select(each => each.Filter).ToList();
        foreach (var filter in used)
            filter.NeedsWarmUp = true;

        var deadline = Clock.Now + WarmUpPatience;
        return Wait.Until(() => !used.Exists(filter => filter.NeedsWarmUp) || Clock.Now > deadline);
    }
}
