namespace Nivora.Levels.Online;

/// <summary>The deployment of the service that the game talks to.</summary>
public enum CdnRegion
{
    International,
    MainlandChina,
    Debug,
}
