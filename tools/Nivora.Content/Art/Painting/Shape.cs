using SkiaSharp;

namespace Nivora.Content.Art.Painting;

/// <summary>An outline, written as SVG path data or as a run of points.</summary>
sealed record Shape(SKPath Path)
{
    public static implicit operator Shape(string pathData) =>
        new(SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not SVG path data: {pathData}"));

    public static Shape Polygon(params IEnumerable<(float X, float Y)> points) => Through(points, close: true);

    public static Shape Line(params IEnumerable<(float X, float Y)> points) => Through(points, close: false);

    /// <summary>The line through the points that <paramref name="at"/> gives from 0 to 1.</summary>
    public static Shape Curve(Func<float, (float X, float Y)> at) => Line(Samples(at));

    public static IEnumerable<(float X, float Y)> Samples(Func<float, (float X, float Y)> at, int steps = 240) =>
        Enumerable.Range(0, steps + 1).Select(step => at((float)step / steps));

    public static Shape Circle(float x, float y, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(x, y, radius);
        return new(builder.Detach());
    }

    public Shape Plus(Shape other) => new(Path.Op(other.Path, SKPathOp.Union));

    public Shape Minus(Shape other) => new(Path.Op(other.Path, SKPathOp.Difference));

    static Shape Through(IEnumerable<(float X, float Y)> points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), close);
        return new(builder.Detach());
    }
}
