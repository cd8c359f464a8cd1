namespace Nivora.Core.Online;

/// <summary>What the rows of chart rankings and tier rankings have in common.</summary>
public interface IRankingRow
{
    int Rank { get; }
    OnlineUser Owner { get; }
}
