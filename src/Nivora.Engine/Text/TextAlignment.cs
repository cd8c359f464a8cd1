namespace Nivora.Engine.Text;

/// <summary>Where a text sits in its box. The values run row by row: <c>value % 3</c> is the column.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
