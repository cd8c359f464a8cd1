using Newtonsoft.Json;

namespace Nivora.Core.Online;

/// <summary>The answer to a sign-in.</summary>
public sealed class Session
{
    [JsonProperty("token"), JsonRequired] public string Token { get; set; } = "";
    [JsonProperty("user"), JsonRequired] public OnlineUser User { get; set; } = new();
}
