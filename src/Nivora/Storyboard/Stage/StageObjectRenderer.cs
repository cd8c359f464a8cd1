/*
 * Gives a text, a sprite or a video its scene objects and moves them between states. Initialize
 * borrows the element of a target renderer, or else builds one, hides it and starts Load. Apply
 * then shows the element and writes the eased values, and Clear hides it again. What a state does
 * not give stays as it was last written, by this renderer or by another that shares the element.
 */
namespace Nivora.Storyboard.Stage;

/// <summary>Places a text, a sprite or a video on the storyboard canvas.</summary>
abstract class StageObjectRenderer<TState, TGraphic>(StoryboardRenderer main, Object<TState> component)
    : StoryboardComponentRenderer<TState>(main, component) where TState : StageObjectState where TGraphic : Graphic
{
    /// <summary>The height of an object that fills the width, so that the width alone decides its size.</summary>
    protected const float FillHeight = 10000;

    StageElement<TGraphic>? element;

    public override Node CanvasTransform => Element.Node;

    protected StageElement<TGraphic> Element => element!;
    protected TGraphic Graphic => Element.Graphic;

    /// <summary>The size of an object that gives none.</summary>
    protected virtual Vector2 DefaultSize => UnitConverter.CanvasSize;

    protected virtual Node ParentTransform => Component.ParentId == null ? Provider.Canvas.Node : Parent!.CanvasTransform;

    public override Task Initialize()
    {
        // The target must have been initialized first: while its element is null, this object
        // builds one of its own.
        element = GetTargetRenderer<StageObjectRenderer<TState, TGraphic>>()?.element;
        if (element != null)
            return Task.CompletedTask;

        element = new StageElement<TGraphic>(CreateGraphic(), new StageSlot(ParentTransform, Rank));
        element.Node.Name = Component.Id;
        element.Node.SizeDelta = DefaultSize;
        // Comes before Load, so that the node is out of the scene with its kind's defaults while
        // the file loads.
        Clear();
        return Load();
    }

    public override void Clear() => Element.Slot.Hide();

    public override void Dispose()
    {
        base.Dispose();
        element?.Node.DestroyImmediate();
    }

    protected abstract TGraphic CreateGraphic();

    /// <summary>Loads the object's file. One that shares its target's scene objects is not asked to.</summary>
    protected virtual Task Load() => Task.CompletedTask;

    /// <summary>The file that the first state names, or else the second.</summary>
    protected string PathIn(Func<TState, string?> path) =>
        Component.States.Take(2).Select(path).FirstOrDefault(name => name != null)
        ?? throw new InvalidOperationException($"{Component.GetType().Name} does not have a valid path");

    protected override void Apply(TState from, TState to, in StateEaser ease)
    {
        var node = Element.Node;
        Element.Slot.Show();

        // Easing gives null where the current state has no value, even if the next has one: with
        // from.X null and to.X 100, the node keeps its present X.
        var (position, angles, scale) = (node.LocalPosition, node.LocalEulerAngles, node.LocalScale);
        node.LocalPosition = new Vector3(
            ease.Length(from.X, to.X) ?? position.X,
            ease.Length(from.Y, to.Y) ?? position.Y,
            Depth(from, to, ease) ?? position.Z);
        node.LocalEulerAngles = new Vector3(
            ease.Float(from.RotX, to.RotX) ?? angles.X,
            ease.Float(from.RotY, to.RotY) ?? angles.Y,
            ease.Float(from.RotZ, to.RotZ) ?? angles.Z);
        node.LocalScale = new Vector3(
            ease.Float(from.ScaleX, to.ScaleX) ?? scale.X, ease.Float(from.ScaleY, to.ScaleY) ?? scale.Y, 1);
        node.Pivot = new Vector2(
            ease.Float(from.PivotX, to.PivotX) ?? node.Pivot.X, ease.Float(from.PivotY, to.PivotY) ?? node.Pivot.Y);

        // When filling, the canvas gives the width and the state's own width is ignored; a missing
        // height becomes 10000 unless a derived kind decides otherwise.
        var height = ease.Length(from.Height, to.Height);
        node.SizeDelta = from.FillWidth == true
            ? new Vector2(UnitConverter.CanvasSize.X, HeightWhenFilling(height))
            : new Vector2(ease.Length(from.Width, to.Width) ?? node.SizeDelta.X, height ?? node.SizeDelta.Y);

        // Layer and order are not eased: the current state's hold until the next state becomes
        // current.
        if (from.Layer is { } layer)
            Element.Canvas.Layer = StoryboardRendererProvider.SortingLayerOf(layer);
        if (from.Order is { } order)
            Element.Canvas.Order = order;
    }

    /// <summary>
    /// Null keeps the node's present Z; a kind that has depth overrides this.
    /// </summary>
    protected virtual float? Depth(TState from, TState to, in StateEaser ease) => null;

    protected virtual float HeightWhenFilling(float? height) => height ?? FillHeight;
}
