namespace Nivora.Engine.Ui.Layout;

/// <summary>Gives its node the size of its content, on each axis on which the anchors do not stretch it.</summary>
public sealed class SizeFitter : Fitter
{
    public override void Arrange()
    {
        if (Node.AnchorMin.X == Node.AnchorMax.X)
            Node.SetWidth(Node.PreferredWidth);
        if (Node.AnchorMin.Y == Node.AnchorMax.Y)
            Node.SetHeight(Node.PreferredHeight(Node.Rect.Width));
    }
}
