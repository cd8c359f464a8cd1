/*
 * Draws a storyboard line in world space and moves it between two states. Initialize must come
 * first: it either makes a stage slot with a line renderer in it, or takes over those of the line
 * that this one targets, so that both work on the same line. Apply then shows the slot and
 * rebuilds the points each time, and Clear hides it again with the default look.
 */
using Nivora.Gameplay;
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard.Lines;

/// <summary>A line's points are points of the world, so a parent does not move it.</summary>
sealed class LineObjectRenderer(StoryboardRenderer main, Line component) : StoryboardComponentRenderer<LineState>(main, component)
{
    const float DefaultWidth = 0.05f;

    LineRenderer line = null!;
    StageSlot slot = null!;

    public override Task Initialize()
    {
        // The target must have been initialized before, as its fields are copied here as they are.
        if (GetTargetRenderer<LineObjectRenderer>() is { } target)
        {
            (line, slot) = (target.line, target.slot);
            return Task.CompletedTask;
        }

        slot = new StageSlot(Provider.World, Rank);
        slot.Node.Name = "Line_" + Component.Id;
        line = slot.Node.Add(new LineRenderer { UsesWorldSpace = true, Layer = SortingLayers.Storyboard1 });
        Clear();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Leaves the points alone, since Apply empties and refills them before the line is shown with
    /// new ones.
    /// </summary>
    public override void Clear()
    {
        slot.Hide();
        (line.Color, line.Width) = (Color.White.WithAlpha(0), DefaultWidth);
    }

    public override void Dispose()
    {
        base.Dispose();
        slot.Node.DestroyImmediate();
    }

    protected override void Apply(LineState from, LineState to, in StateEaser ease)
    {
        slot.Show();
        line.Points.Clear();
        // The from state sets the number of points. With 3 points in from and 2 in to, the third
        // stands still; with 2 and 3, the third is left out for now.
        for (var i = 0; i < from.Pos.Length; i++)
        {
            var (start, end) = (from.Pos[i], i < to.Pos.Length ? to.Pos[i] : from.Pos[i]);
            line.Points.Add(new Vector3(ease.Length(start.X, end.X), ease.Length(start.Y, end.Y), ease.Length(start.Z, end.Z)));
        }

        line.Width = ease.Length(from.Width, to.Width) ?? line.Width;
        line.Color = ease.Color(from.Color, to.Color) ?? line.Color;
        line.Alpha = ease.Float(from.Opacity, to.Opacity) ?? line.Alpha;
        // Layer and order are whole steps, so they come from the from state without easing.
        if (from.Layer is { } layer)
            line.Layer = StoryboardRendererProvider.SortingLayerOf(layer);
        line.Order = from.Order ?? line.Order;
    }
}
