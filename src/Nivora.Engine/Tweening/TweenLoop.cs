/*
 * Decides whether a tween stops at its end value, starts over or swings back and forth.
 */
namespace Nivora.Engine.Tweening;

enum TweenLoop
{
    None,
    Restart,
    Yoyo,
}
