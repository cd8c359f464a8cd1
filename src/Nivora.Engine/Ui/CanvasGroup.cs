using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui;

/// <summary>
/// Fades a branch and switches its input. A branch at alpha 0 still takes input unless that is switched off too.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off, the pointer passes through the branch.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Off, the branch still stops the pointer but does not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Groups further up do not count for this branch.</summary>
    public bool IgnoreParents { get; set; }
}
