using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Nivora.DevService.Testing;

/// <summary>
/// Makes the requests that fit a pattern (see <see cref="ReceivedRequest.Matches"/>) misbehave, until the returned object is
/// disposed. Of several faults that fit, the newest applies.
/// </summary>
public sealed class Faults
{
    const string Excuse = "The service is having a bad day.";
    const string Nonsense = "<html>{\"oops\": \0\uFFFD";

    static readonly int[] ErrorStatuses = [400, 401, 403, 404, 429, 500, 500, 502, 503];

    readonly List<Fault> faults = [];
    readonly ConcurrentDictionary<HttpContext, (ReceivedRequest Request, Task Lifted)> held = [];

    delegate Task Handler(HttpContext context, RequestDelegate next, Task lifted);

    /// <summary>Whether the answer to such a request is being held back right now.</summary>
    public bool IsHolding(string method, string url) => held.Values.Any(hold =>
        !hold.Lifted.IsCompleted && hold.Request.Method == method
        && Uri.TryCreate(url, UriKind.Absolute, out var address) && hold.Request.Path == address.AbsolutePath);

    /// <summary>Answers with an error status and the service's error body.</summary>
    public IDisposable Fail(string pattern, int status, string message = Excuse) =>
        Add(pattern, (context, _, _) => Error(status, message).ExecuteAsync(context));

    /// <summary>Answers with an error status and a page that is not JSON, as a proxy in front of the service would.</summary>
    public IDisposable FailWithPage(string pattern, int status) =>
        Add(pattern, (context, _, _) => Results.Text(Nonsense, "text/html", statusCode: status).ExecuteAsync(context));

    /// <summary>Answers with this JSON text, or with this object as JSON.</summary>
    public IDisposable Answer(string pattern, object json) => Add(pattern, (context, _, _) =>
        Json(json as string ?? JsonSerializer.Serialize(json)).ExecuteAsync(context));

    /// <summary>Sends the game on to another address.</summary>
    public IDisposable Redirect(string pattern, string location) => Add(pattern, (context, _, _) =>
    {
        context.Response.StatusCode = StatusCodes.Status302Found;
        context.Response.Headers.Location = location;
        return Task.CompletedTask;
    });

    /// <summary>Reports success, but sends something that is neither JSON, nor a picture, nor an archive.</summary>
    public IDisposable Garbage(string pattern) => Answer(pattern, Nonsense);

    /// <summary>Holds the answer back. Lifting the fault lets the held requests go on.</summary>
    public IDisposable Stall(string pattern) => Add(pattern, async (context, next, lifted) =>
    {
        await Hold(context, lifted);
        await Apply(context, next);
    });

    /// <summary>Stalls for good: the service never acts on a held request, so it cannot race the caller's next try.</summary>
    public IDisposable Ignore(string pattern) => Add(pattern, async (context, _, lifted) =>
    {
        await Hold(context, lifted);
        context.Abort();
    });

    /// <summary>Sends half of the answer and holds the rest back until the fault is lifted.</summary>
    public IDisposable StallHalfway(string pattern) => Add(pattern, async (context, next, lifted) =>
    {
        var rest = await SendHalf(context, next);
        await Hold(context, lifted);
        await context.Response.Body.WriteAsync(rest);
    });

    /// <summary>Drops the connection in the middle of an answer. The service does not act on the request.</summary>
    public IDisposable Cut(string pattern) => Add(pattern, (context, _, _) => CutShort(context));

    /// <summary>Fails a share of the requests, each in a way picked at random.</summary>
    public IDisposable Flaky(string pattern, double share, int seed)
    {
        var attempts = new ConcurrentDictionary<string, int>();
        return Add(pattern, (context, next, _) =>
        {
            // Requests race one another, so each has dice of its own: a seed then always fails the same ones.
            var request = $"{context.Request.Method} {context.Request.Path}";
            var attempt = attempts.AddOrUpdate(request, 0, (_, before) => before + 1);
            var dice = SHA256.HashData(Encoding.UTF8.GetBytes($"{seed} {request} {attempt}"));
            if (dice[0] >= share * 256)
                return next(context);

            return (dice[1] % 4) switch
            {
                0 => CutShort(context),
                1 => Json(Nonsense).ExecuteAsync(context),
                _ => Error(ErrorStatuses[dice[2] % ErrorStatuses.Length], Excuse).ExecuteAsync(context),
            };
        });
    }

    /// <summary>Lets the service act, and changes the JSON that it answers with. Files pass as they are.</summary>
    public IDisposable Rewrite(string pattern, Func<ReceivedRequest, byte[], byte[]> change) =>
        Add(pattern, async (context, next, _) =>
        {
            var body = await Intercept(context, next);
            if (context.Response.ContentType?.Contains("json") == true)
                context.Response.ContentLength = (body = change(context.Features.Get<ReceivedRequest>()!, body)).Length;
            await context.Response.Body.WriteAsync(body);
        });

    internal Task Apply(HttpContext context, RequestDelegate next)
    {
        var request = context.Features.Get<ReceivedRequest>()!;
        Fault? fault;
        lock (faults)
            fault = faults.FindLast(candidate => !candidate.Lifted.IsCompleted && request.Matches(candidate.Pattern));

        return fault?.Handle(context, next, fault.Lifted) ?? next(context);
    }

    static IResult Error(int status, string message) => Results.Json(new { message }, statusCode: status);

    static IResult Json(string text) => Results.Text(text, "application/json");

    static async Task CutShort(HttpContext context)
    {
        context.Response.ContentLength = 1000;
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes("{\"cut\":"));
        context.Abort();
    }

    /// <summary>The body that the service would send.</summary>
    static async Task<byte[]> Intercept(HttpContext context, RequestDelegate next)
    {
        var wire = context.Response.Body;
        using var whole = new MemoryStream();
        context.Response.Body = whole;
        await next(context);
        context.Response.Body = wire;
        return whole.ToArray();
    }

    static async Task<byte[]> SendHalf(HttpContext context, RequestDelegate next)
    {
        var body = await Intercept(context, next);
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body.AsMemory(0, body.Length / 2));
        return body[(body.Length / 2)..];
    }

    async Task Hold(HttpContext context, Task lifted)
    {
        held[context] = (context.Features.Get<ReceivedRequest>()!, lifted);
        try
        {
            await lifted.WaitAsync(context.RequestAborted);
        }
        finally
        {
            held.TryRemove(context, out _);
        }
    }

    Fault Add(string pattern, Handler handler)
    {
        var fault = new Fault(pattern, handler);
        lock (faults)
            faults.Add(fault);

        return fault;
    }

    sealed record Fault(string Pattern, Handler Handle) : IDisposable
    {
        readonly TaskCompletionSource lifted = new();

        public Task Lifted => lifted.Task;

        public void Dispose() => lifted.TrySetResult();
    }
}
