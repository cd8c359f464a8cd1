/*
 * Starts tweens of nodes, canvas groups and renderers. Each method pairs a shared property, which
 * reads and writes the target, with an end value and a duration. The start value is not taken
 * here: the state reads it at its first step after any delay, so changes made until then count. A
 * duration of 0 writes the end value at that step.
 */
using Nivora.Engine.Rendering;
using Nivora.Engine.Scenes;
using Nivora.Engine.Ui;
using Nivora.Engine.Ui.Layout;

namespace Nivora.Engine.Tweening;

/// <summary>Tweens of the engine's own properties. None of them allocates.</summary>
public static class Tweens
{
    /// <summary>
    /// The lambdas get their node as an argument, so one property serves all nodes. Calling Of
    /// inside a method instead would build a new property and its delegates for each tween.
    /// </summary>
    static readonly TweenProperty Scale = TweenProperty.Of<Node>(n => n.LocalScale, (n, v) => n.LocalScale = v);
    /// <summary>
    /// A Scale tween on the same node sets y as well. If both run, the one started later writes
    /// last in each pass.
    /// </summary>
    static readonly TweenProperty ScaleY = TweenProperty.Of<Node>(n => n.LocalScale.Y, (n, v) => n.SetLocalScaleY(v));
    static readonly TweenProperty Offset = TweenProperty.Of<Node>(n => n.Offset, (n, v) => n.Offset = v);
    static readonly TweenProperty Local = TweenProperty.Of<Node>(n => n.LocalPosition, (n, v) => n.LocalPosition = v);
    /// <summary>
    /// The angle is blended as a plain number and does not seek the shorter way: from 350 to 10 it
    /// passes through 180.
    /// </summary>
    static readonly TweenProperty Turn = TweenProperty.Of<Node>(n => n.LocalEulerAngles.Z, (n, v) => n.SetLocalEulerAnglesZ(v));
    static readonly TweenProperty Width = TweenProperty.Of<Node>(n => n.Rect.Width, (n, v) => n.Width(v));
    static readonly TweenProperty Height = TweenProperty.Of<Node>(n => n.Rect.Height, (n, v) => n.Height(v));
    static readonly TweenProperty GroupAlpha = TweenProperty.Of<CanvasGroup>(g => g.Alpha, (g, v) => g.Alpha = v);
    static readonly TweenProperty Alpha = TweenProperty.Of<Renderer>(r => r.Alpha, (r, v) => r.Alpha = v);
    static readonly TweenProperty Tint = TweenProperty.Of<Renderer>(r => r.Color, (r, v) => r.Color = v);

    public static Tween TweenScale(this Node node, float end, float duration) => Tween.Start(node, Scale, end, duration);

    public static Tween TweenScale(this Node node, Vector3 end, float duration) =>
        Tween.Start(node, Scale, end.AsVector4(), duration);

    public static Tween TweenScaleY(this Node node, float end, float duration) => Tween.Start(node, ScaleY, end, duration);

    /// <summary>
    /// The end is widened to the four numbers a state holds, and the property's setter takes back
    /// the first two: (30, 5) travels as (30, 5, 0, 0).
    /// </summary>
    public static Tween TweenOffset(this Node node, Vector2 end, float duration) =>
        Tween.Start(node, Offset, end.AsVector4(), duration);

    public static Tween TweenLocalPosition(this Node node, Vector3 end, float duration) =>
        Tween.Start(node, Local, end.AsVector4(), duration);

    /// <summary>Turns about z, in degrees.</summary>
    public static Tween TweenRotation(this Node node, float end, float duration) => Tween.Start(node, Turn, end, duration);

    public static Tween TweenWidth(this Node node, float end, float duration) => Tween.Start(node, Width, end, duration);

    public static Tween TweenHeight(this Node node, float end, float duration) => Tween.Start(node, Height, end, duration);

    /// <summary>
    /// Only Alpha changes. A branch faded to 0 keeps taking input until BlocksInput or Interactable
    /// is switched off.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.Start(group, GroupAlpha, end, duration);

    public static Tween TweenAlpha(this Renderer renderer, float end, float duration) =>
        Tween.Start(renderer, Alpha, end, duration);

    public static Tween TweenColor(this Renderer renderer, Color end, float duration) =>
        Tween.Start(renderer, Tint, end.ToVector(), duration);

    /// <summary>Stops every tween of this node or component where it is.</summary>
    public static void KillTweens(this ILifetime target) => App.Current.Tweens.Kill(target);
}
