using Nivora.Adventure.Characters.Art;
using Nivora.Engine.Bundles;
using Nivora.Ui.Backdrop;

namespace Nivora.Adventure.Characters;

/// <summary>How a character dresses the menus, as its main bundle describes it. Good until that bundle is released.</summary>
public sealed class CharacterAsset
{
    readonly Bundle bundle;
    readonly Description description;

    CharacterAsset(Bundle bundle)
    {
        this.bundle = bundle;
        description = bundle.LoadObject<Description>("Character");
        if (description.NameGradient is [var start, var end])
            NameGradient = new Gradient(start.ToColor(), end.ToColor(), Angle: 90);
        if (description.MusicLoop is { } loop)
        {
            var introPath = description.MusicIntro is { } intro ? bundle.PathOf(intro) : null;
            MusicAudio = new IntroLoop(bundle.Id, bundle.PathOf(loop), introPath);
        }

        // A backdrop that cannot be built is found out now, while another character can still take this one's place.
        CreateParallax();
    }

    public Gradient NameGradient { get; } = new(Color.White, Color.White);

    /// <summary>The character's theme, if it has one.</summary>
    public IntroLoop? MusicAudio { get; }

    /// <summary>The character stands on the right, so the main menu moves to the left.</summary>
    public bool MirrorLayout => description.MirrorLayout;

    public float MainMenuUpperLeftOverlayAlpha => description.MainMenuUpperLeftOverlayAlpha;

    public float MainMenuRightOverlayAlpha => description.MainMenuRightOverlayAlpha;

    public static string GetMainBundleId(string assetId) => $"character_{assetId.ToLowerInvariant()}";

    public static string GetTachieBundleId(string assetId) => $"{GetMainBundleId(assetId)}_tachie";

    /// <summary>The character of a main bundle; null, with a warning, if the bundle does not hold a sound one.</summary>
    public static CharacterAsset? Load(Bundle bundle)
    {
        try
        {
            return new CharacterAsset(bundle);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Warning($"Character {bundle.Id} cannot be loaded: {error.Message}");
            return null;
        }
    }

    /// <summary>A new copy of the character's menu backdrop.</summary>
    public ParallaxElement CreateParallax()
    {
        var picture = description.Parallax ?? throw new InvalidDataException("It has no backdrop");
        var images = picture.CreateImages(bundle);
        var layers = images.Zip(picture.Layers, (image, layer) => new ParallaxElement.Layer(image, layer.Speed));
        return new ParallaxElement([.. layers])
        {
            Animation = picture.Behaviour == "OrlanneAnimation" ? new OrlanneAnimation() : null,
        };
    }

    sealed record Description(string[]? NameGradient, string? MusicIntro, string? MusicLoop, LayeredPicture? Parallax)
    {
        public bool MirrorLayout { get; init; }
        public float MainMenuUpperLeftOverlayAlpha { get; init; } = 0.7f;
        public float MainMenuRightOverlayAlpha { get; init; } = 1;
    }
}
