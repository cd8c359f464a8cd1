using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Takes a picture that was drawn off screen through a camera's filters and onto the target.</summary>
sealed class FilterChain : IDisposable
{
    readonly FilterSurfaces surfaces = new();
    readonly List<CameraFilter> filters = [];
    SKCanvas target = null!;
    SKRect viewport;

    SKSizeI Size => new(Math.Max(1, (int)viewport.Width), Math.Max(1, (int)viewport.Height));

    /// <summary>Gathers the filters for one picture, and warms up those that ask for it.</summary>
    /// <returns>The canvas to draw the unfiltered picture on, or null if no filter is at work.</returns>
    public SKCanvas? Begin(Camera camera, SKCanvas canvas, SKRect area, bool evenOnProcessor)
    {
        (target, viewport) = (canvas, area);
        filters.Clear();
        foreach (var component in camera.Node.Components)
        {
            if (component is not CameraFilter filter || !(filter.Enabled || filter.NeedsWarmUp))
                continue;

            surfaces.Context = canvas.Context;
            if (filter.NeedsWarmUp && surfaces.Context != null)
                WarmUp(filter);
            filter.NeedsWarmUp = false;
            if (filter.Enabled && (evenOnProcessor || surfaces.Context != null))
                filters.Add(filter);
        }
        if (filters.Count == 0)
            return null;

        var offScreen = surfaces.Get(0, Size).Canvas;
        offScreen.Clear(SKColors.Black);
        return offScreen;
    }

    public void End()
    {
        for (var i = 0; i < filters.Count; i++)
            Apply(filters[i], from: i % 2, isLast: i == filters.Count - 1);
        filters.Clear();
    }

    public void Dispose() => surfaces.Dispose();

    void Apply(CameraFilter filter, int from, bool isLast)
    {
        using var picture = surfaces.Get(from, Size).Snapshot();
        var canvas = isLast ? target : surfaces.Get(1 - from, Size).Canvas;
        var saved = canvas.Save();
        if (isLast)
            canvas.Translate(viewport.Left, viewport.Top);
        filter.Apply(picture, canvas, surfaces);
        canvas.RestoreToCount(saved);
    }

    /// <summary>A filter may come last or not, and the driver may compile it apart for each.</summary>
    void WarmUp(CameraFilter filter)
    {
        Apply(filter, from: 0, isLast: false);
        Apply(filter, from: 1, isLast: true);
        (surfaces.Context as GRContext)?.Flush();
        target.Clear(SKColors.Black);
    }
}
