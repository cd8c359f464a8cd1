using Nivora.Gameplay;

namespace Nivora.Storyboard.Stage;

/// <summary>The scene objects of a text, a sprite or a video, which it shares with the objects that target it.</summary>
sealed class StageElement<TGraphic> where TGraphic : Graphic
{
    public StageElement(TGraphic graphic, StageSlot slot)
    {
        (Graphic, Slot) = (graphic, slot);
        Node = slot.Node.With(Canvas).With(Group).With(graphic);
    }

    public TGraphic Graphic { get; }
    public StageSlot Slot { get; }
    public Node Node { get; }
    public Canvas Canvas { get; } = new() { Layer = SortingLayers.Storyboard1, Order = 0 };
    public CanvasGroup Group { get; } = new();
}
