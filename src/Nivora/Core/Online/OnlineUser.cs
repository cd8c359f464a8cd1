using Newtonsoft.Json;
using Nivora.Levels.Online;

namespace Nivora.Core.Online;

/// <summary>An account as the service shows it.</summary>
public class OnlineUser
{
    /// <summary>The service's own id of the account.</summary>
    [JsonProperty("id")] public string Id { get; set; } = "";

    /// <summary>The unique user name.</summary>
    [JsonProperty("uid")] public string Uid { get; set; } = "";

    [JsonProperty("name")] public string? Name { get; set; }

    [JsonProperty("avatarURL"), JsonConverter(typeof(WebAddressConverter))]
    public string? AvatarUrl { get; set; }

    [JsonProperty("avatar")] public OnlineAvatarImageAsset Avatar { get; set; } = new();
}
