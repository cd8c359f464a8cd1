namespace Nivora.Screens.Profiles;

/// <summary>What a profile's weekly chart shows.</summary>
public enum ChartType
{
    AvgRating,
    AvgAccuracy,
    Plays,
}
