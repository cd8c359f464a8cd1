using Nivora.Engine.Bundles;

namespace Nivora.Adventure.Characters.Art;

/// <summary>Builds the illustration that a bundle describes. It only names its behaviour: all code is the game's.</summary>
static class Tachie
{
    /// <summary>Null, with a warning, if the bundle does not hold a sound illustration.</summary>
    public static Node? Create(Bundle bundle, bool silhouette)
    {
        try
        {
            var picture = bundle.LoadObject<LayeredPicture>("Tachie");
            var images = picture.CreateImages(bundle);
            var tachie = new Node("Tachie");
            foreach (var image in images)
            {
                tachie.AddChild(image);
                if (silhouette)
                    image.Color = Color.Black.WithAlpha(image.Alpha);
            }
            return Behaviour(picture.Behaviour, images) is { } behaviour ? tachie.With(behaviour) : tachie;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Warning($"Illustration {bundle.Id} cannot be loaded: {error.Message}");
            return null;
        }
    }

    static Component? Behaviour(string? name, List<Image> images)
    {
        return name switch
        {
            "MirethTachie" => new MirethTachie(Layer("character"), Layer("leftSpeaker"), Layer("rightSpeaker")),
            "ToviaTachie" => new ToviaTachie(Layer("character"), Layer("particles1"), Layer("particles2")),
            "OrlanneGlitch" => new OrlanneGlitch(Layer("originalTachie"), Layer("glitchedTachie")),
            _ => null,
        };

        Image Layer(string layer) =>
            images.Find(image => image.Node.Name == layer) ?? throw new InvalidDataException($"It has no layer \"{layer}\"");
    }

    /// <summary>Lets a layer rise from its place and sink back for ever, taking that long each way.</summary>
    public static Tween Bob(this Image layer, float rise, float duration)
    {
        layer.Node.KillTweens();
        layer.Node.Offset = Vector2.Zero;
        return layer.Node.TweenOffset(new Vector2(0, rise), duration).WithEase(Ease.InOutQuad).Yoyo();
    }
}
