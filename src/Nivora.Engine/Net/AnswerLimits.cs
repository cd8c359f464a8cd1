namespace Nivora.Engine.Net;

/// <summary>
/// How much of an answer the game reads: its bytes, its objects and lists, and its longest text. The parts are what the
/// records take in memory, and an answer of empty objects would take far more of it than its bytes suggest.
/// </summary>
public sealed record AnswerLimits(long Bytes, long Parts, int LongestText)
{
    /// <summary>An object or a list to every 64 bytes is far more than any record of the service holds.</summary>
    const int BytesToAPart = 64;

    /// <summary>A text of a record is a title, a name or a few paragraphs.</summary>
    const int LongestRecordText = 64 << 10;

    /// <summary>One level, a rating, a session, a season, a player's state: kilobytes.</summary>
    public static readonly AnswerLimits Record = Of(1 << 20);

    /// <summary>A page of levels or records, a collection, a profile with its records.</summary>
    public static readonly AnswerLimits Listing = Of(4 << 20);

    /// <summary>What the service says about an error, for the player to read.</summary>
    public static readonly AnswerLimits ErrorBody = Of(64 << 10);

    /// <summary>For text that is already in memory, which its own reader has limited.</summary>
    public static readonly AnswerLimits Unlimited = new(long.MaxValue, long.MaxValue, int.MaxValue);

    public static AnswerLimits Of(long bytes) => new(bytes, bytes / BytesToAPart, LongestRecordText);
}
