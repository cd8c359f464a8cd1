/*
 * Apart from SetLocalScale, each setter reads a whole vector from the node, copies it with the
 * named parts changed and assigns the copy back, so the other parts keep their values and the
 * node's property is written once per call.
 */
namespace Nivora.Engine.Scenes;

/// <summary>Setters for one part of a node's pose.</summary>
public static class NodeExtensions
{
    public static void SetLocalX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetLocalZ(this Node node, float z) => node.LocalPosition = node.LocalPosition with { Z = z };

    public static void SetAnchoredX(this Node node, float x) => node.AnchoredPosition = node.AnchoredPosition with { X = x };

    public static void SetAnchoredY(this Node node, float y) => node.AnchoredPosition = node.AnchoredPosition with { Y = y };

    /// <summary>
    /// Overwrites Z too, without reading the old scale; SetLocalScaleXY is for nodes whose Z must
    /// stay.
    /// </summary>
    public static void SetLocalScale(this Node node, float scale) => node.LocalScale = new Vector3(scale);

    public static void SetLocalScaleX(this Node node, float x) => node.LocalScale = node.LocalScale with { X = x };

    public static void SetLocalScaleY(this Node node, float y) => node.LocalScale = node.LocalScale with { Y = y };

    /// <summary>
    /// One assignment for both parts, where SetLocalScaleX and then SetLocalScaleY would make two.
    /// </summary>
    public static void SetLocalScaleXY(this Node node, float scale) =>
        node.LocalScale = node.LocalScale with { X = scale, Y = scale };

    public static void SetLocalEulerAnglesZ(this Node node, float z) =>
        node.LocalEulerAngles = node.LocalEulerAngles with { Z = z };
}
