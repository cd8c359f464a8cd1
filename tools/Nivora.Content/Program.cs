using Nivora.Content.Art;
using Nivora.Content.Levels;
using Nivora.Content.Music;
using Nivora.Content.Sounds;
using Nivora.Content.Stories;

// Makes what ships in assets/. A command takes the names of the things to make, and makes all of them when given none.
var commands = new SortedDictionary<string, Action<string[]>>
{
    ["art"] = _ => ArtMaker.Make(),
    ["charts"] = LevelMaker.Proofread,
    ["icons"] = _ => ArtMaker.MakeIcons(),
    ["levels"] = LevelMaker.Write,
    ["sounds"] = SoundFiles.Write,
    ["stories"] = StoryMaker.Write,
    ["themes"] = Themes.Write,
};

if (args.Length == 0 || !commands.TryGetValue(args[0], out var command))
{
    Console.Error.WriteLine($"Usage: Nivora.Content {string.Join('|', commands.Keys)} [name...]");
    return 2;
}

command(args[1..]);
return 0;
