/*
 * Adds a tint, a picture path and an aspect flag to the state of a stage object; a key absent from
 * the JSON keeps the value already there.
 */
using Nivora.Storyboard.Parsing;
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard.Sprites;

public sealed class SpriteState : StageObjectState
{
    /// <summary>
    /// Bits from here on belong to this kind: each property needs one of its own, and
    /// PreserveAspect has the next.
    /// </summary>
    public Color? Color { get => Get(color, FirstStageKindBit); set => Set(ref color, value, FirstStageKindBit); }

    /// <summary>Only the first state's counts, or else the second's.</summary>
    public string? Path { get; set; }

    public bool? PreserveAspect
    {
        get => Get(preserveAspect, FirstStageKindBit + 1);
        set => Set(ref preserveAspect, value, FirstStageKindBit + 1);
    }

    Color color;
    bool preserveAspect;

    static readonly JsonKey PathKey = new("path"), PreserveAspectKey = new("preserve_aspect"), ColorKey = new("color");

    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        Path = json.RepeatedText(PathKey) ?? Path;
        PreserveAspect = json[PreserveAspectKey].ToBool() ?? PreserveAspect;
        Color = json.Color(ColorKey) ?? Color;
    }
}
