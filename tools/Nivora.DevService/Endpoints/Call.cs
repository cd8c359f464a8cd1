using System.Text.Json;
using System.Text.Json.Nodes;
using Nivora.DevService.Data;
using Nivora.DevService.Testing;

namespace Nivora.DevService.Endpoints;

/// <summary>One request, as an endpoint reads it. What is missing or malformed is a <see cref="Refusal"/>.</summary>
sealed class Call(HttpContext context, World world)
{
    public ReceivedRequest Request { get; } = context.Features.Get<ReceivedRequest>()!;

    /// <summary>Whose token came with the request, if one did.</summary>
    public Player? Visitor { get; } = world.Guard.Identify(context.Request.Headers.Authorization);

    public Player SignedIn => Visitor ?? throw Refusal.Unauthorized("Please sign in first.");

    /// <summary>A named segment of the path.</summary>
    public string this[string name] => (string)context.Request.RouteValues[name]!;

    public string Query(string name) => $"{context.Request.Query[name]}";

    public int Number(string name, int fallback) => int.TryParse(Query(name), out var value) && value >= 0 ? value : fallback;

    /// <summary>A member of the JSON body. Its key must match exactly.</summary>
    public T Field<T>(string key)
    {
        try
        {
            if (JsonNode.Parse(Request.Body) is JsonObject body && body[key] is JsonValue value && value.TryGetValue(out T? read))
                return read;
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest("The body is not JSON.");
        }

        throw Refusal.BadRequest($"The body lacks \"{key}\".");
    }
}
