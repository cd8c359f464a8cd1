namespace Nivora.Engine.Input;

/// <summary>Something that happened at the host, stamped with the host's clock.</summary>
public readonly record struct InputEvent(InputEventKind Kind, double Time)
{
    /// <summary>The finger that the left mouse button is. A host numbers its touches from 0 up.</summary>
    public const long Mouse = -1;

    public long FingerId { get; init; }

    /// <summary>In screen units, from the lower left corner.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Notches of the wheel; y is positive away from the player.</summary>
    public Vector2 Wheel { get; init; }

    public KeyStroke Stroke { get; init; }

    /// <summary>What was typed or composed, or the link.</summary>
    public string? Text { get; init; }
}
