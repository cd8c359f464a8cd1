/*
 * Draws a sprite's picture, adding fit, tint and opacity to the placement done by the base class.
 * The picture is acquired in Load, which runs only if this renderer builds its own scene objects.
 */
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard.Sprites;

sealed class SpriteObjectRenderer(StoryboardRenderer main, Sprite sprite) : StageObjectRenderer<SpriteState, Image>(main, sprite)
{
    /// <summary>
    /// Stays null when the scene objects are a target's, so that Dispose releases only what was
    /// acquired here.
    /// </summary>
    string? loadPath;

    protected override Vector2 DefaultSize => new(200);

    public override void Clear()
    {
        base.Clear();
        (Graphic.Color, Graphic.Fit, Element.Group.Alpha) = (Color.White, ImageFit.Contain, 0);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (loadPath != null)
            MainRenderer.Pictures.Release(loadPath);
    }

    protected override Image CreateGraphic() => new();

    protected override async Task Load() =>
        Graphic.Sprite = await MainRenderer.Pictures.Acquire(loadPath = PathIn(state => state.Path));

    protected override float? Depth(SpriteState from, SpriteState to, in StateEaser ease) => ease.Length(from.Z, to.Z);

    protected override void Apply(SpriteState from, SpriteState to, in StateEaser ease)
    {
        base.Apply(from, to, ease);
        if (from.PreserveAspect is { } preserve)
            Graphic.Fit = preserve ? ImageFit.Contain : ImageFit.Stretch;
        Graphic.Color = ease.Color(from.Color, to.Color) ?? Graphic.Color;
        // Clear leaves the alpha at 0, so the sprite stays unseen until a state gives an opacity.
        Element.Group.Alpha = ease.Float(from.Opacity, to.Opacity) ?? Element.Group.Alpha;
    }
}
