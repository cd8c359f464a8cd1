/*
 * Packs a small character bundle, damages it and takes it through the cache, the character loader
 * and the renderer. The archive travels by way of the Evidence file, so Keep must write it before
 * Unpack adds it. A refused bundle ends the case without a picture.
 */
using Nivora.Adventure.Characters;
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Engine.Bundles;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>A downloaded character bundle: it is unpacked and read, and its backdrop is shown.</summary>
sealed class BundleTarget() : FuzzTarget("bundle", 3_000)
{
    const string Id = "character_sample";

    readonly (string, byte[])[] files =
    [
        ("Character.json", Sample("character.json")),
        ("layer.jpg", TestMedia.Picture(32, 18)),
        ("loop.wav", TestMedia.Silence(0.01)),
    ];

    protected override void Feed(Random random)
    {
        var cache = new BundleCache(Path.Join(Game.Home, "Bundles"));
        Keep(random.MutateArchive(files));
        using (var bundle = Unpack(cache))
        {
            if (bundle != null && CharacterAsset.Load(bundle) is { } character)
            {
                var canvas = Game.Show(character.CreateParallax());
                Game.Move(Vector2.Zero, InputEvent.Mouse);
                Game.Step(0.05);
                SceneRenderer.Capture(canvas, Display.Bounds, 64, 36).Dispose();
                canvas.DestroyImmediate();
            }
        }
        // The block above has closed the bundle by now. The next case adds the same id and
        // version, so it starts from an empty cache.
        Directory.Delete(cache.Folder, recursive: true);
    }

    /// <summary>
    /// Only these two exceptions count as a refusal; others leave Feed, and FuzzWorker records them
    /// as faults.
    /// </summary>
    Bundle? Unpack(BundleCache cache)
    {
        try
        {
            cache.Add(Id, version: 1, Evidence);
            return cache.Open(Id, version: 1);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }
}
