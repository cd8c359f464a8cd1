using Newtonsoft.Json;
using Nivora.Engine.Files;
using Nivora.Engine.Rendering;

namespace Nivora.Engine.Bundles;

/// <summary>
/// A cached bundle in use, for the main thread. Anything missing or malformed is an <see cref="InvalidDataException"/>.
/// Disposing it frees its pictures; any that are still shown draw nothing from then on.
/// </summary>
public sealed class Bundle : IDisposable
{
    const long MostDescriptionBytes = 256 << 10;

    /// <summary>For all pictures together: 256 MB once decoded.</summary>
    const long MostPixels = 64 << 20;

    readonly Dictionary<string, DeferredPicture> pictures = [];
    readonly string folder;

    internal Bundle(string id, string folder) => (Id, this.folder) = (id, folder);

    public string Id { get; }

    public bool IsDisposed { get; private set; }

    public string PathOf(string? name) =>
        SafePath.Resolve(folder, name) ?? throw new InvalidDataException($"Bundle {Id} holds no \"{name}\"");

    /// <summary>Reads an object's description as the type that the caller chooses. The bundle cannot name a type.</summary>
    public T LoadObject<T>(string name)
    {
        var file = new FileInfo(PathOf($"{name}.json"));
        if (file.Length > MostDescriptionBytes)
            throw new InvalidDataException($"\"{name}\" of bundle {Id} is too large");

        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(file.FullName)) ?? throw new JsonException("It is empty");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"\"{name}\" of bundle {Id} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>Reads only the picture's header. Its pixels are decoded when it is first drawn.</summary>
    public Sprite LoadPicture(string? name)
    {
        var path = PathOf(name);
        if (pictures.TryGetValue(path, out var picture))
            return picture;

        picture = new DeferredPicture(path);
        if (picture.Pixels + pictures.Values.Sum(other => other.Pixels) > MostPixels)
            throw new InvalidDataException($"The pictures of bundle {Id} are too large");

        return pictures[path] = picture;
    }

    public void Dispose()
    {
        IsDisposed = true;
        foreach (var picture in pictures.Values)
            picture.Dispose();
    }
}
