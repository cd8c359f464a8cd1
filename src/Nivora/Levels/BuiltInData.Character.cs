using Nivora.Adventure.Characters;
using Nivora.Levels.Online;

namespace Nivora.Levels;

public static partial class BuiltInData
{
    /// <summary>Stands in for the service's record of the default character until that has been fetched.</summary>
    public static CharacterMeta DefaultCharacterMeta => new()
    {
        Id = DefaultCharacterId,
        Name = DefaultCharacterName,
        AssetId = DefaultCharacterAssetId,
        Date = "2021-01-01T08:00:00.000Z",
        Description = "She hears a melody in everything, and would love to show you.",
        Illustrator = new() { Name = "Nivora" },
        CharacterDesigner = new() { Name = "Nivora" },
        Owned = true,
        Exp = new() { CurrentLevel = 1, NextLevelExp = 350 },
        IsStandIn = true,
        Level = new OnlineLevel
        {
            Uid = TutorialLevelId,
            Version = 5,
            Title = "Tutorial",
            Metadata = new() { Artist = new() { Name = "Nivora Sound Team" }, Charter = new() { Name = "Nivora Team" } },
            Charts =
            [
                new() { Type = LevelMeta.Easy, Name = "Basic", Difficulty = 1, NotesCount = 66 },
                new() { Type = LevelMeta.Hard, Name = "Advanced", Difficulty = 6, NotesCount = 172 },
            ],
        },
    };
}
