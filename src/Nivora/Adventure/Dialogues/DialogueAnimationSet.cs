/*
 * Load reads the controller and decodes its pictures on a worker, so a set is complete once its
 * task ends. The set owns its textures, and its frames must not be shown after Dispose.
 */
namespace Nivora.Adventure.Dialogues;

/// <summary>A story character's portraits: the named loops of assets/stories/Characters/ID/Controller.json.</summary>
sealed class DialogueAnimationSet : IDisposable
{
    /// <summary>
    /// Keyed by file name, so frames that name the same file share one texture, which Dispose then
    /// frees once.
    /// </summary>
    readonly Dictionary<string, Texture> pictures = [];
    readonly Dictionary<string, PortraitFrame[]> animations;

    DialogueAnimationSet(string id, string folder)
    {
        Id = id;
        var controller = Json.Read<Dictionary<string, Entry[]>>(File.ReadAllText(Path.Combine(folder, "Controller.json")))!;
        animations = controller.ToDictionary(
            animation => animation.Key,
            animation => Array.ConvertAll(
                animation.Value, entry => new PortraitFrame(Read(folder, entry.Picture), entry.Seconds)));
    }

    public string Id { get; }

    /// <summary>
    /// An animation that the controller does not list throws KeyNotFoundException.
    /// </summary>
    public IReadOnlyList<PortraitFrame> this[string animation] => animations[animation];

    /// <exception cref="InvalidOperationException">No story character has this name.</exception>
    public static Task<DialogueAnimationSet> Load(string name)
    {
        // As the method is not async, this is thrown straight at the caller and not through the
        // task.
        if (name is not ("Mireth" or "Tovia"))
            throw new InvalidOperationException(name);

        var folder = Path.Combine(Context.AssetsPath, "stories", "Characters", name);
        return Worker.Run(() => new DialogueAnimationSet(name, folder));
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
            picture.Dispose();
    }

    Texture Read(string folder, string file) => pictures.GetValueOrDefault(file) ?? (pictures[file] =
        Texture.Decode(File.ReadAllBytes(Path.Combine(folder, file))) ?? throw new InvalidDataException($"{file} is no picture"));

    sealed record Entry(string Picture, float Seconds);
}
