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

    public double Rating { get; set; }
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

    /// <summary>
    /// Moves the rating a thirtieth of the way to what a ranked play is worth, as if it were one of the thirty plays that
    /// count: a play at 98 % accuracy is worth its chart's difficulty, and each further hundredth of accuracy one more.
    /// </summary>
    public void Rate(Chart chart, double accuracy)
    {
        var worth = Math.Max(0, chart.Difficulty + (accuracy - 0.98) * 100);
        Rating = Math.Round(Rating + (worth - Rating) / 30, 2);
    }

    public void Gain(int experience, string characterId)
    {
        Experience += experience;
        characterExperience[characterId] = characterExperience.GetValueOrDefault(characterId) + experience;
    }
}
