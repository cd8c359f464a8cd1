using Nivora.Storyboard.Parsing;
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard.Videos;

public sealed class VideoState : StageObjectState
{
    public Color? Color;

    /// <summary>Only the first state's counts, or else the second's.</summary>
    public string? Path;

    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        Path = json.RepeatedText("path") ?? Path;
        json.Read("color", ref Color);
    }
}
