namespace Nivora.Core.Hub;

/// <summary>The store that a build is published through.</summary>
public enum Distribution
{
    Global = 0,
    TapTap = 1,
}
