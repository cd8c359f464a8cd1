/*
 * Paints the game's characters, free-play card and icons, and writes them below Repository.Root.
 * Make is the whole run: it passes the characters to BundleMaker and the shipped ones to
 * PortraitMaker as well, then writes the card and calls MakeIcons, which can also be run by
 * itself. Missing folders are created, and fixed file names let a new run replace the card and
 * icons.
 */
using Nivora.Content.Art.Characters;
using Nivora.Content.Art.Painting;
using SkiaSharp;

namespace Nivora.Content.Art;

/// <summary>Writes every picture that is not a level's cover.</summary>
static class ArtMaker
{
    public static void Make()
    {
        Spirit[] shipped = [new Mireth(), new Tovia()];
        Spirit[] offered = [new Orlanne(), new MirethLantern()];
        var (shippedBundles, offeredBundles) = (Folder("assets/bundles"), Folder("tools/Nivora.DevService/Bundles"));

        foreach (var spirit in shipped)
        {
            BundleMaker.WriteBundles(shippedBundles, spirit);
            PortraitMaker.Write(Folder($"assets/stories/Characters/{spirit.AssetId}"), spirit);
        }
        BundleMaker.WriteCatalog(shippedBundles, shipped);
        foreach (var spirit in offered)
            BundleMaker.WriteBundles(offeredBundles, spirit);
        // This catalogue lists the shipped characters too, though their bundles go only to the
        // other folder: four characters give eight entries here, against four in the shipped
        // catalogue.
        BundleMaker.WriteCatalog(offeredBundles, [.. shipped, .. offered]);

        File.WriteAllBytes(Path.Combine(Folder("assets/pictures"), "free-play.jpg"), FreePlayCard());
        MakeIcons();

        static string Folder(string path) => Directory.CreateDirectory(Path.Combine(Repository.Root, path)).FullName;
    }

    /// <summary>The window's icon, and the same picture in the containers that Windows and macOS take for a program.</summary>
    public static void MakeIcons()
    {
        var pictures = Directory.CreateDirectory(Path.Combine(Repository.Root, "assets/pictures")).FullName;
        File.WriteAllBytes(Path.Combine(pictures, "icon.png"), Icon(256));
        var desktop = Directory.CreateDirectory(Path.Combine(Repository.Root, "src/Nivora.Desktop/Desktop")).FullName;
        File.WriteAllBytes(Path.Combine(desktop, "nivora.ico"), IconFiles.Windows([.. new[] { 16, 24, 32, 48, 64, 256 }.Select(Icon)]));
        File.WriteAllBytes(Path.Combine(desktop, "nivora.icns"), IconFiles.Mac(Icon(128), Icon(256), Icon(512), Icon(1024)));
    }

    static byte[] Icon(int size)
    {
        // Coordinates stay in a 640-unit square whatever the size: 16 gives a density of 0.025,
        // 1024 gives 1.6. The f matters, since whole-number division would give 0 for each size
        // below 640.
        using var p = new Painter(640, 640, density: size / 640f);
        using var tile = p.Inside("M150 10H490Q630 10 630 150V490Q630 630 490 630H150Q10 630 10 490V150Q10 10 150 10Z");
        p.Wash("#141650 #4a2c98 #d060a0");
        p.Glow(320, 340, 420, "#40c8e8", 0.7f);
        using (p.At(-16, 16, 1.12f))
            new Mireth().Figure(p, Mood.Idle);
        return p.Encode(SKEncodedImageFormat.Png);
    }

    /// <summary>Its left half stays quiet for the card's title.</summary>
    static byte[] FreePlayCard()
    {
        // At this density 1920 by 660 units come to 1344 by 462 pixels. The calls below run from
        // back to front, so moving one changes what covers what.
        using var p = new Painter(1920, 660, density: 0.7f, seed: 12);
        p.Wash("#200a48 #701c88 #f0508c #ffb070");
        p.Stars(160, 340);
        p.Sun(1330, 320, 190, "#fff6b0 #ffc060 #ff5c94", "#ff6c9c");
        p.Halo(1330, 320, 250, 70, 4, "#ffe0b0");
        p.Streaks(10, 140, 400, "#ff9ad0");
        p.Skyline(660, 290, "#90288c #e8588c");
        p.Skyline(680, 230, "#441470 #701c80", "#ff9ad0");
        p.Skyline(690, 150, "#160834", "#12d8fa", "#ffd98a");
        p.Wash(Ink.Across("#100828/80 #100828/25 #100828/0 #100828/0"));
        return p.Encode(SKEncodedImageFormat.Jpeg, 92);
    }
}
