/*
 * Answers queries about levels out of the in-memory catalogue and writes to it in one place, when
 * a player rates a level. Map ties the paths to the methods; each reads its arguments from the
 * Call, and Wire turns the result into the shape that is sent. Search returns a query that has not
 * run yet, so it is evaluated only when Routes serializes the answer under its lock.
 */
using System.Globalization;
using Nivora.DevService.Data;

namespace Nivora.DevService.Endpoints;

/// <summary>Levels: listing and search, packages, ratings, collections, the library and the training list.</summary>
sealed class LevelEndpoints(World world)
{
    Catalogue Catalogue => world.Catalogue;

    Wire Wire => world.Wire;

    public void Map(Routes routes)
    {
        routes.Get("/levels", Search);
        routes.Get("/search/levels", Search);
        routes.Get("/levels/{level}", Level);
        routes.Post("/levels/{level}/resources", Resources);
        routes.Get("/levels/{level}/ratings", Rating);
        routes.Post("/levels/{level}/ratings", Rate);
        routes.Get("/collections/{id}", Collection);
        routes.Get("/library", Library);
        routes.Get("/training", _ => new { levels = Catalogue.Training.Select(Wire.Level) });
    }

    object Search(Call call)
    {
        var (text, owner) = (call.Query("search").Trim(), call.Query("owner"));
        // A missing or unreadable date becomes the earliest possible one, so it filters nothing
        // out.
        var since = DateTimeOffset.TryParse(call.Query("date_start"), CultureInfo.InvariantCulture, out var day) ? day : default;
        var found = Catalogue.Community.Where(level =>
            $"{level.Title} {level.LocalizedTitle} {level.Artist}".Contains(text, StringComparison.OrdinalIgnoreCase)
            && (owner == "" || level.Owner.Uid == owner)
            && (call.Query("featured") != "true" || level.IsFeatured)
            && level.Date >= since);

        // Without a sort, levels whose title starts with the search text get 1 and the others 0.
        // An empty text gives 1 to each level, and as the sort is stable they keep the catalogue's
        // order.
        Func<Level, double> key = call.Query("sort") switch
        {
            "creation_date" or "modification_date" => level => level.Date.ToUnixTimeSeconds(),
            "rating" => level => level.AverageRating ?? 0,
            "downloads" => level => level.Downloads,
            "difficulty" => level => level.Source.Charts.Max(chart => chart.Difficulty),
            "duration" => level => level.Source.Duration,
            "" => level => level.Title.StartsWith(text, StringComparison.OrdinalIgnoreCase) ? 1 : 0,
            _ => throw Refusal.BadRequest("The levels cannot be sorted that way."),
        };
        var sorted = call.Query("order") == "asc" ? found.OrderBy(key) : found.OrderByDescending(key);
        var limit = call.Number("limit", 30);
        // Pages count from zero: page 2 with a limit of 30 skips 60 levels.
        return sorted.Skip(call.Number("page", 0) * limit).Take(limit).Select(Wire.Level);
    }

    /// <summary>Lists only estimate a package's size; here the package is made, so that a progress bar ends at its end.</summary>
    object Level(Call call)
    {
        var level = Catalogue.Find(call["level"]);
        return Wire.Merge(Wire.Level(level), new { size = level.Package.Length });
    }

    object Resources(Call call)
    {
        var player = call.SignedIn;
        // The proof is spent before the level is looked up, so a call that fails on the level has
        // used it up too.
        world.Guard.CheckProof(call.Field<string>("captcha"));
        return new { package = $"{world.Url}/packages/{Catalogue.Find(call["level"]).Uid}?ticket={player.DownloadTicket}" };
    }

    object Rating(Call call)
    {
        var level = Catalogue.Find(call["level"]);
        // Null for a guest and for a player who has not rated the level.
        int? own = call.Visitor != null && level.Ratings.TryGetValue(call.Visitor, out var rating) ? rating : null;
        return new { average = level.AverageRating, total = level.Ratings.Count, rating = own };
    }

    object Rate(Call call)
    {
        // A rating out of range throws before the assignment, so the player's earlier rating
        // stays. A valid one replaces it, and the answer then carries the new average.
        Catalogue.Find(call["level"]).Ratings[call.SignedIn] = call.Field<int>("rating") is >= 1 and <= 10 and var rating
            ? rating
            : throw Refusal.BadRequest("A rating runs from 1 to 10.");
        return Rating(call);
    }

    object Collection(Call call) =>
        Wire.Collection(Catalogue.Collections.Find(each => each.Id == call["id"]) ?? throw Refusal.NotFound("collection"));

    object Library(Call call) =>
        call.SignedIn.Library.Select(level => new { date = level.Date, granted = true, level = Wire.Level(level) });
}
