namespace Nivora.Core.Hub;

/// <summary>Where one region's services are. Each is a base address without a trailing slash, or empty.</summary>
public sealed record RegionAddresses
{
    public string Api { get; init; } = "";
    public string Website { get; init; } = "";
    public string Bundles { get; init; } = "";
    public string Store { get; init; } = "";
}
