namespace Nivora.Engine.Rendering;

/// <summary>A place in the one order that the world and the canvases share. Higher is in front.</summary>
public readonly record struct SortKey(int Layer, int Order) : IComparable<SortKey>
{
    public int CompareTo(SortKey other) => Layer != other.Layer ? Layer.CompareTo(other.Layer) : Order.CompareTo(other.Order);
}
