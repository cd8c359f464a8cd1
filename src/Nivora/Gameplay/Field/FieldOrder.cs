namespace Nivora.Gameplay.Field;

/// <summary>The order within the play field's layer. The notes take the positive numbers, earlier ones in front.</summary>
static class FieldOrder
{
    public const int Boundary = -5;
    public const int HoldTriangle = -4;
    public const int Ripples = -3;
    public const int Particles = -2;
    public const int DragLine = -1;
    public const int Scanner = int.MaxValue - 1;
    public const int Marker = int.MaxValue;

    /// <summary>Puts a renderer into the play field, on a node of its own below this one.</summary>
    public static T AddPart<T>(this Node parent, T part, int order = 0) where T : WorldRenderer
    {
        (part.Layer, part.Order) = (SortingLayers.PlayField, order);
        return parent.AddChild(part);
    }
}
