using Nivora.Storyboard.Parsing;
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard.Sprites;

public sealed class SpriteState : StageObjectState
{
    public Color? Color;

    /// <summary>Only the first state's counts, or else the second's.</summary>
    public string? Path;
    public bool? PreserveAspect;

    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        json.Read("path", ref Path);
        json.Read("preserve_aspect", ref PreserveAspect);
        json.Read("color", ref Color);
    }
}
