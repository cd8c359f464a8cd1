/*
 * Turns a Spirit into two zip archives, one with its backdrop and theme music, the other with its
 * illustration, and lists such archives in catalog.json. Media go into an archive while the object
 * that describes them is being built, because Add returns the entry name that the object stores;
 * the object itself follows as JSON. MainId and TachieId supply both the file names and the
 * catalogue's keys, which keeps the two in step.
 */
using System.IO.Compression;
using System.Text.Json;
using Nivora.Content.Art.Characters;
using Nivora.Content.Art.Painting;
using Nivora.Content.Music;
using SkiaSharp;

namespace Nivora.Content.Art;

/// <summary>Packs a character's art into its two bundles: zip archives of pictures, sound and one JSON file per object.</summary>
static class BundleMaker
{
    /// <summary>Raise it whenever the art changes, or games keep the bundles that they have cached.</summary>
    const uint Version = 1;

    /// <summary>
    /// The web defaults write property names in camel case, so Version becomes "version", but leave
    /// dictionary keys such as the bundle ids as they are.
    /// </summary>
    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { WriteIndented = true, NewLine = "\n" };
    /// <summary>
    /// A new zip entry is otherwise stamped with the current time, and unchanged art would give
    /// different bytes on each run.
    /// </summary>
    static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void WriteCatalog(string folder, IEnumerable<Spirit> spirits)
    {
        var ids = spirits.SelectMany(spirit => new[] { MainId(spirit), TachieId(spirit) });
        // Two spirits whose asset ids differ only in case would share a key, and ToDictionary
        // would throw.
        var catalog = ids.ToDictionary(id => id, _ => new { Version });
        File.WriteAllText(Path.Combine(folder, "catalog.json"), JsonSerializer.Serialize(catalog, Json) + "\n");
    }

    public static void WriteBundles(string folder, Spirit spirit)
    {
        Directory.CreateDirectory(folder);
        WriteMainBundle(Path.Combine(folder, MainId(spirit)), spirit);

        // Disposing the archive writes the zip's directory, without which it cannot be read.
        using var tachie = Create(Path.Combine(folder, TachieId(spirit)));
        AddObject(tachie, "Tachie", new
        {
            Behaviour = spirit.IllustrationBehaviour,
            Layers = AddLayers(tachie, spirit.Illustration, Spirit.IllustrationSize, Spirit.IllustrationSize),
        });
    }

    static void WriteMainBundle(string path, Spirit spirit)
    {
        using var bundle = Create(path);
        // Without a theme both parts are null, so no sound is added and both music properties are
        // written as null.
        var (intro, loop) = spirit.Theme is { } theme ? Themes.Encode(theme) : default;
        AddObject(bundle, "Character", new
        {
            spirit.NameGradient,
            spirit.MirrorLayout,
            MusicIntro = intro == null ? null : Add(bundle, "theme-intro.ogg", intro),
            MusicLoop = loop == null ? null : Add(bundle, "theme.ogg", loop),
            Parallax = new { Behaviour = spirit.BackdropAnimation, Layers = AddLayers(bundle, spirit.Backdrop, 1920, 1080) },
        });
    }

    static string MainId(Spirit spirit) => $"character_{spirit.AssetId.ToLowerInvariant()}";

    static string TachieId(Spirit spirit) => $"{MainId(spirit)}_tachie";

    static ZipArchive Create(string path) => new(File.Create(path), ZipArchiveMode.Create);

    static List<object> AddLayers(ZipArchive bundle, Layer[] layers, float width, float height) =>
        [.. layers.Select(layer => AddLayer(bundle, layer, width, height))];

    /// <summary>Stores only the painted part of the sheet, placed by its centre's offset from the sheet's (y upwards).</summary>
    static object AddLayer(ZipArchive bundle, Layer layer, float width, float height)
    {
        // The seed comes from the layer alone, so it is the same on each run; the cast drops the
        // fraction, so speeds of 4.2 and 4.8 both give 7.
        using var painter = new Painter(width, height, seed: (int)layer.Speed + 3);
        layer.Paint(painter);
        using var sheet = painter.Snapshot();
        var bounds = PaintedBounds(sheet);
        using var picture = sheet.Subset(bounds);
        using var data = picture.Encode(SKEncodedImageFormat.Webp, 95);
        // On a 1920 by 1080 sheet, bounds of 100 to 300 across and 200 to 400 down give X = (400 -
        // 1920) / 2 = -760 and Y = (1080 - 600) / 2 = 240. This mixes pixels with the sheet's
        // units, so it needs one pixel per unit.
        return new
        {
            layer.Name,
            Picture = Add(bundle, $"{layer.Name}.webp", data.ToArray()),
            X = (bounds.Left + bounds.Right - width) / 2,
            Y = (height - bounds.Top - bounds.Bottom) / 2,
            bounds.Width,
            bounds.Height,
            layer.Alpha,
            layer.Speed,
        };
    }

    static SKRectI PaintedBounds(SKImage sheet)
    {
        using var bitmap = SKBitmap.FromImage(sheet);
        var pixels = bitmap.Pixels;
        // The edges start inside out, so the first painted pixel sets all four. Right and bottom
        // then hold the last painted pixel, whereas a rectangle ends one past it, hence 3 there
        // against 2: pixels 10 to 19 become 8 to 22.
        var (left, top, right, bottom) = (sheet.Width, sheet.Height, 0, 0);
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha == 0)
                continue;

            var (y, x) = Math.DivRem(i, sheet.Width);
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        }
        // A clear border keeps edges smooth when the picture is scaled.
        return SKRectI.Intersect(new(left - 2, top - 2, right + 3, bottom + 3), sheet.Info.Rect);
    }

    static void AddObject(ZipArchive bundle, string name, object description) =>
        Add(bundle, $"{name}.json", JsonSerializer.SerializeToUtf8Bytes(description, Json));

    static string Add(ZipArchive bundle, string name, byte[] bytes)
    {
        // The pictures and sound are already compressed, so packing them again would gain little.
        var entry = bundle.CreateEntry(name, CompressionLevel.NoCompression);
        // This must precede Open: in create mode the time can no longer be set once the entry has
        // been opened for writing.
        entry.LastWriteTime = FixedTime;
        using var stream = entry.Open();
        stream.Write(bytes);
        return name;
    }
}
