/*
 * Serves the binary and HTML answers at the addresses that Wire and AdventureEndpoints write into
 * their JSON, so the paths in Map must match those. Each handler returns the whole file as bytes,
 * read from a package or the repository or painted on request, and refuses unknown names.
 */
using System.Net;
using System.Text;
using Nivora.DevService.Data;
using Nivora.DevService.Pictures;

namespace Nivora.DevService.Endpoints;

/// <summary>Everything that is not JSON: packages, music, bundles, pictures, and a stand-in for the website.</summary>
sealed class FileEndpoints(World world)
{
    const string Binary = "application/octet-stream";

    string Assets => Path.Join(world.Options.Repository, "assets");

    public void Map(Routes routes)
    {
        routes.File("/packages/{level}", Binary, Package);
        routes.File("/music/{level}/full.ogg", "audio/ogg", call => Level(call).Source.ReadMusic());
        routes.File("/music/{level}/preview.ogg", "audio/ogg", call => Level(call).Source.ReadPreview());
        routes.File("/platforms/Android/{name}", Binary, Bundle);
        routes.File("/pictures/covers/{level}/{size}.jpg", "image/jpeg", call => Covers.Paint(Level(call), call["size"]));
        routes.File("/pictures/avatars/{player}.png", "image/png", call => Avatars.Paint(call["player"]));
        routes.File("/pictures/badges/{badge}.png", "image/png", call => Medals.Paint(call["badge"]));
        routes.File("/pictures/logos/{event}.png", "image/png", Logo);
        routes.File("/credits", "text/html", _ => Page("Credits"));
        // The double asterisk lets the page span several segments, such as profile/nivora.
        routes.File("/website/{**page}", "text/html", call => Page(call["page"]));
    }

    /// <summary>
    /// The title can come from the address, so it is encoded before it enters the markup.
    /// </summary>
    static byte[] Page(string title) => Encoding.UTF8.GetBytes($"""
        <!doctype html><meta charset="utf-8"><title>Nivora</title>
        <h1>{WebUtility.HtmlEncode(title)}</h1><p>The development service has no website; a deployment shows its page here.
        """);

    Level Level(Call call) => world.Catalogue.Find(call["level"]);

    /// <summary>
    /// The ticket is checked before the level is looked up, so a wrong one gives 403 even for an
    /// unknown level. ToArray lets the search run over a copy while the list of players may change.
    /// </summary>
    byte[] Package(Call call) => world.Players.ToArray().Any(player => player.DownloadTicket == call.Query("ticket"))
        ? Level(call).Package
        : throw new Refusal(StatusCodes.Status403Forbidden, "The download ticket is not valid.");

    /// <summary>The service's own bundles and catalog, and besides them the bundles that ship with the game.</summary>
    byte[] Bundle(Call call)
    {
        // The order decides: if both folders hold a file of the same name, the service's own is
        // sent.
        string[] folders = [Path.Join(world.Options.Repository, "tools", "Nivora.DevService", "Bundles"), $"{Assets}/bundles"];
        // A folder that does not exist is skipped. The name is compared with the files found and
        // not joined to a path, so only files directly in these folders match.
        var file = folders.Where(Directory.Exists).SelectMany(Directory.GetFiles)
            .FirstOrDefault(path => Path.GetFileName(path) == call["name"]);
        return File.ReadAllBytes(file ?? throw Refusal.NotFound("bundle"));
    }

    byte[] Logo(Call call)
    {
        // The uid is the one that AdventureEndpoints puts into the logo's address.
        var happening = world.Events.Find(each => each.Uid == call["event"]) ?? throw Refusal.NotFound("event");
        return Logos.Paint(happening.Title, happening.Slogan, happening.Hue, Path.Join(Assets, "fonts"));
    }
}
