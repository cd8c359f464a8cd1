namespace Nivora.Engine.Ui.Layout;

/// <summary>Keeps its node at one shape: as large as fits its parent, or in a group as high as its width demands.</summary>
public sealed class AspectFitter : Fitter, ILayoutContent
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set => Change(ref field, value); } = 1;

    /// <summary>Cover the parent instead of fitting inside it.</summary>
    public bool Envelop { get; set => Change(ref field, value); }

    public float MeasureWidth() => (Node.Hints.Height ?? 0) * Ratio;

    public float MeasureHeight(float width) => width / Ratio;

    public override void Arrange()
    {
        if (Node.Parent is not { Rect: var room })
            return;

        // Stretched anchors make the node hear of every change of its parent's size.
        Node.AnchorMin = Vector2.Zero;
        Node.AnchorMax = Vector2.One;
        var width = Envelop ? Math.Max(room.Width, room.Height * Ratio) : Math.Min(room.Width, room.Height * Ratio);
        Node.SetSize(new Vector2(width, width / Ratio));
    }
}
