using System.Globalization;

namespace Nivora.Levels.Online;

/// <summary>The filter that the player has set on a list of community levels.</summary>
public sealed class OnlineLevelQuery
{
    /// <summary>"relevance", "creation_date", "modification_date", "rating", "downloads", "difficulty" or "duration".</summary>
    public string Sort { get; set; } = "creation_date";

    /// <summary>"desc" or "asc".</summary>
    public string Order { get; set; } = "desc";

    /// <summary>"all" or "featured".</summary>
    public string Category { get; set; } = "all";

    /// <summary>"all", "week", "month", "halfyear" or "year".</summary>
    public string Time { get; set; } = "all";

    public string Search { get; set; } = "";

    /// <summary>The uid of an uploader (the name the player goes by), or empty for everyone.</summary>
    public string Owner { get; set; } = "";

    /// <summary>The first day of a time span, or null for all time.</summary>
    public static string? ConvertTimeSpanToDateStart(string? timeSpan)
    {
        if (timeSpan is null or "all")
            return null;

        var days = timeSpan switch { "week" => 7, "month" => 30, "halfyear" => 180, "year" => 365, _ => 0 };
        return Clock.UtcNow.AddDays(-days).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The path of one page, for <see cref="Api"/>; a negative limit leaves the page's size to the service.
    /// With nothing to be relevant to, a sort by relevance becomes one by date, in this query too.
    /// </summary>
    public EscapedPath BuildUri(int limit, int page)
    {
        var hasSearch = !string.IsNullOrWhiteSpace(Search);
        if (!hasSearch && Sort == "relevance")
            Sort = "creation_date";

        var isListing = !hasSearch && Sort is "creation_date" or "modification_date" or "duration" or "difficulty";
        var endpoint = isListing ? Piece($"/levels") : Piece($"/search/levels");
        var sort = Sort == "relevance" ? null : Piece($"sort={Sort}");
        var filter = Piece($"date_start={ConvertTimeSpanToDateStart(Time)}&owner={Owner}");
        var featured = Category == "featured" ? Piece($"&featured=true") : null;
        var size = limit >= 0 ? Piece($"&limit={limit}") : null;
        return $"{endpoint}?search={Search}&{sort}&order={Order}&{filter}&page={page}{featured}{size}";

        static EscapedPath Piece(EscapedPath piece) => piece;
    }
}
