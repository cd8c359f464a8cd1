using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Nivora.DevService.Data;

namespace Nivora.DevService.Endpoints;

/// <summary>Binds paths to endpoints. An endpoint returns an object whose members are spelt as the keys on the wire.</summary>
sealed class Routes(IEndpointRouteBuilder web, World world)
{
    readonly Lock oneAtATime = new();

    public void Get(string pattern, Func<Call, object> endpoint) => MapJson("GET", pattern, endpoint);

    public void Post(string pattern, Func<Call, object> endpoint) => MapJson("POST", pattern, endpoint);

    public void Put(string pattern, Func<Call, object> endpoint) => MapJson("PUT", pattern, endpoint);

    /// <summary>Files change nothing, so they are served side by side.</summary>
    public void File(string pattern, string contentType, Func<Call, byte[]> endpoint) =>
        Map(["GET", "HEAD"], pattern, call => Results.Bytes(endpoint(call), contentType));

    void MapJson(string method, string pattern, Func<Call, object> endpoint) => Map([method], pattern, call =>
    {
        // Answers hold lazy queries, so they are written out under the lock too.
        lock (oneAtATime)
            return Results.Bytes(JsonSerializer.SerializeToUtf8Bytes(endpoint(call)), "application/json");
    });

    void Map(string[] methods, string pattern, Func<Call, IResult> endpoint) => web.MapMethods(pattern, methods, context =>
    {
        try
        {
            return endpoint(new Call(context, world)).ExecuteAsync(context);
        }
        catch (Refusal refusal)
        {
            return Results.Json(new { message = refusal.Message }, statusCode: refusal.Status).ExecuteAsync(context);
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{context.Request.Method} {context.Request.Path}: {error}");
            throw;
        }
    });
}
