using Newtonsoft.Json;

namespace Nivora.Content.Storyboards;

/// <summary>
/// A storyboard in its source form, and the pictures that it shows. Its objects are written with the file's own keys.
/// </summary>
sealed class Storyboard
{
    public List<object> Texts { get; } = [];
    public List<object> Sprites { get; } = [];
    public List<object> Lines { get; } = [];
    public List<object> NoteControllers { get; } = [];
    public List<object> Controllers { get; } = [];
    public List<object> Triggers { get; } = [];
    public Dictionary<string, byte[]> Pictures { get; } = [];

    public string ToJson() => JsonConvert.SerializeObject(
        new
        {
            texts = Texts,
            sprites = Sprites,
            lines = Lines,
            note_controllers = NoteControllers,
            controllers = Controllers,
            triggers = Triggers,
        },
        Formatting.Indented);
}
