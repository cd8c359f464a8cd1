using Newtonsoft.Json;

namespace Nivora.Core.Online;

/// <summary>The body of an error answer.</summary>
public sealed class ErrorResponse
{
    [JsonProperty("message")] public string? Message { get; set; }
}
