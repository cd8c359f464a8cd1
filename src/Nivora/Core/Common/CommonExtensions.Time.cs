namespace Nivora.Core.Common;

public static partial class CommonExtensions
{
    /// <summary>How long ago a moment was, in words such as "3 days ago". A moment in the future is 0 seconds ago.</summary>
    public static string Humanize(this DateTimeOffset date)
    {
        var span = Clock.UtcNow - date;
        var (unit, count) = span.TotalSeconds switch
        {
            < 60 => ("SECOND", (int)Math.Max(0, span.TotalSeconds)),
            < 60 * 60 => ("MINUTE", span.Minutes),
            < 24 * 60 * 60 => ("HOUR", span.Hours),
            _ when span.Days < 30 => ("DAY", span.Days),
            _ when span.Days < 360 => ("MONTH", span.Days / 30),
            _ => ("YEAR", Math.Max(1, span.Days / 365)),
        };
        return $"RELATIVE_TIME_{unit}{(count == 1 ? "" : "S")}_AGO_X".Get(count);
    }
}
