using System.Text.Json.Nodes;

namespace Nivora.DevService.Testing;

/// <summary>A play or tier run, decrypted.</summary>
public sealed record Upload(string Path, string UserName, JsonNode Payload);
