namespace Nivora.DevService.Data;

/// <summary>A level of the catalogue: a shipped package, either as it is or re-issued under another name and cover.</summary>
sealed class Level(string uid, ShippedPackage source, Player owner)
{
    public string Uid => uid;
    public ShippedPackage Source => source;
    public Player Owner => owner;

    /// <summary>The numeric id, by which events name their level.</summary>
    public required int Number { get; init; }

    public required DateTimeOffset Date { get; init; }
    public string Title { get; init; } = source.Text("title") ?? uid;
    public string? LocalizedTitle { get; init; } = source.Text("title_localized");
    public string? Artist { get; init; } = source.Text("artist");
    public string? Charter => IsReissue ? owner.Uid : source.Text("charter");
    public bool IsFeatured { get; init; }
    public int Downloads { get; init; }
    public int Plays => Downloads * 3;

    /// <summary>How the cover differs from the source's picture; 0 leaves it alone.</summary>
    public int Variation { get; init; }

    public Dictionary<Player, int> Ratings { get; } = [];

    public double? AverageRating => Ratings.Count == 0 ? null : Ratings.Values.Average();

    public bool IsReissue => uid != source.Id;

    public byte[] Package => field ??= IsReissue ? source.Reissue(this) : source.ReadAll();
}
