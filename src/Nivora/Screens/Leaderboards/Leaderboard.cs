/*
 * Defines one row of the leaderboard's JSON: the fields of an online user, with rank and rating
 * added.
 */
using Newtonsoft.Json;

namespace Nivora.Screens.Leaderboards;

/// <summary>The players in order of rating.</summary>
public static class Leaderboard
{
    public sealed class Entry : OnlineUser
    {
        [JsonProperty("rank")] public int Rank { get; set; }
        [JsonProperty("rating")] public double Rating { get; set; }
    }
}
