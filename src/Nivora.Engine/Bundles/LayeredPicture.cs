using Nivora.Engine.Scenes;
using Nivora.Engine.Ui;

namespace Nivora.Engine.Bundles;

/// <summary>A bundle's description of a stack of pictures, from the back to the front.</summary>
/// <param name="Behaviour">Picks one of the game's own behaviours; a name that the game does not know picks none.</param>
public sealed record LayeredPicture(string? Behaviour, IReadOnlyList<LayeredPicture.Layer> Layers)
{
    const int MostLayers = 32;

    /// <summary>One image per layer, each on a node of the layer's name.</summary>
    /// <exception cref="InvalidDataException">The description is unsound, or names a picture that the bundle lacks.</exception>
    public List<Image> CreateImages(Bundle bundle)
    {
        if (Layers is not { Count: > 0 and <= MostLayers } || Layers.Any(layer => layer is not { IsSound: true }))
            throw new InvalidDataException($"Bundle {bundle.Id} describes its layers wrongly");

        return [.. Layers.Select(layer => new Node(layer.Name ?? "Layer")
        {
            AnchoredPosition = new Vector2(layer.X, layer.Y),
            SizeDelta = new Vector2(layer.Width, layer.Height),
        }.Add(new Image { Sprite = bundle.LoadPicture(layer.Picture), Fit = ImageFit.Stretch, Alpha = layer.Alpha }))];
    }

    /// <summary>X and Y lead from the centre of the stack to that of the layer, y upwards.</summary>
    public sealed record Layer(string? Name, string? Picture, float X, float Y, float Width, float Height)
    {
        public float Alpha { get; init; } = 1;

        /// <summary>In a parallax scene, the divisor of the layer's movement; 0 keeps it still.</summary>
        public float Speed { get; init; }

        internal bool IsSound => float.IsFinite(X + Y + Width + Height + Speed) && Alpha is >= 0 and <= 1;
    }
}
