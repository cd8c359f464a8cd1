namespace Nivora.Engine.Input;

/// <summary>A touch, the held mouse button or a held play key. The object is used again after the finger has lifted.</summary>
public sealed class Finger(int index)
{
    /// <summary>The lowest number that was free when it went down.</summary>
    public int Index { get; } = index;

    /// <summary>In screen units, from the lower left corner.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 StartPosition { get; internal set; }
    public bool IsDown { get; internal set; }

    internal long Id { get; set; }
    internal bool HasBeenHeld { get; set; }
}
