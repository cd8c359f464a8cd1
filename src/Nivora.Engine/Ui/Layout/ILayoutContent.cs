namespace Nivora.Engine.Ui.Layout;

/// <summary>A component that gives its node a natural size. It calls <c>InvalidateLayout</c> when the answers change.</summary>
public interface ILayoutContent
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
