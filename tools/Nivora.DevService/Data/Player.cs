using System.Security.Cryptography;

namespace Nivora.DevService.Data;

/// <summary>An account and what it has earned.</summary>
sealed class Player(string uid)
{
    readonly Dictionary<string, int> characterExperience = [];

    public string Uid => uid;
    public string Id { get; } = Dice.IdOf(uid);

    /// <summary>Null for the sample players, whom nobody can sign in as.</summary>
    public string? Password { get; set; }

    /// <summary>Goes into the query of a package's address.</summary>
    public string DownloadTicket { get; } = RandomNumberGenerator.GetHexString(24);

    public double Rating { get; init; }
    public int RankedPlays { get; set; }
    public int Experience { get; set; }
    public Character Character { get; set; } = Character.Mireth;
    public List<Character> Characters { get; } = [Character.Mireth];
    public List<Level> Library { get; } = [];
    public List<Badge> Badges { get; } = [];
    public Dictionary<Tier, double> Completions { get; } = [];

    /// <summary>The ranked plays that were uploaded since the service started. Quests count these.</summary>
    public List<Play> Uploaded { get; } = [];

    public bool HasPassed(Tier tier) => Completions.GetValueOrDefault(tier) >= 1;

    public int ExperienceWith(Character character) => characterExperience.GetValueOrDefault(character.Id);

    public void Gain(int experience, string characterId)
    {
        Experience += experience;
        characterExperience[characterId] = characterExperience.GetValueOrDefault(characterId) + experience;
    }
}
