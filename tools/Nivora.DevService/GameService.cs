using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Nivora.DevService.Data;
using Nivora.DevService.Endpoints;
using Nivora.DevService.Testing;

namespace Nivora.DevService;

/// <summary>A stand-in for the game service, on the loopback address and in memory, for tests and development.</summary>
public sealed class GameService : IAsyncDisposable
{
    /// <summary>The one sample account that can be signed in to.</summary>
    public const string UserName = "demo";

    readonly WebApplication web;
    readonly World world;
    readonly ConcurrentQueue<ReceivedRequest> requests = [];

    GameService(ServiceOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, options.Port));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        web = builder.Build();
        world = new World(options);

        web.Use(Record);
        web.Use(Faults.Apply);
        var routes = new Routes(web, world);
        new SessionEndpoints(world).Map(routes);
        new ProfileEndpoints(world).Map(routes);
        new LevelEndpoints(world).Map(routes);
        new RecordEndpoints(world).Map(routes);
        new TierEndpoints(world).Map(routes);
        new AdventureEndpoints(world).Map(routes);
        new FileEndpoints(world).Map(routes);
    }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Url => world.Url;

    public string Password => world.Options.Password;

    /// <summary>Made anew at each start, as hexadecimal digits.</summary>
    public string ClientSecret => Convert.ToHexString(world.Guard.ClientSecret);

    /// <summary>Makes chosen paths misbehave.</summary>
    public Faults Faults { get; } = new();

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => [.. requests];

    /// <summary>Every play and tier run that was decrypted, oldest first.</summary>
    public IReadOnlyList<Upload> Uploads => [.. world.Guard.Uploads];

    /// <summary>The contents of a deployment file that points the game here.</summary>
    public string DeploymentJson
    {
        get
        {
            var addresses = new { Api = Url, Website = $"{Url}/website", Bundles = Url, Store = $"{Url}/website/store" };
            var deployment = new { International = addresses, MainlandChina = addresses, ClientSecret };
            return JsonSerializer.Serialize(deployment, new JsonSerializerOptions { WriteIndented = true });
        }
    }

    public static async Task<GameService> Start(ServiceOptions options)
    {
        var service = new GameService(options);
        await service.web.StartAsync();
        service.world.Url = service.web.Urls.Single();
        return service;
    }

    /// <summary>A token of the demo account, as if it had signed in before.</summary>
    public string IssueToken() => world.Guard.IssueToken(world.Demo);

    /// <summary>Only the owner may read the file, because it holds the secret.</summary>
    public void WriteDeployment(string path)
    {
        var access = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            access.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var file = new StreamWriter(path, access);
        file.Write(DeploymentJson);
    }

    public Task WaitForShutdown() => web.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // Already cancelled: open connections are cut, not waited for.
        await web.StopAsync(new CancellationToken(canceled: true));
        await web.DisposeAsync();
    }

    async Task Record(HttpContext context, RequestDelegate next)
    {
        var request = await ReceivedRequest.Read(context.Request);
        context.Features.Set(request);
        requests.Enqueue(request);
        await next(context);
    }

    /// <summary>Leaves Ctrl+C to end the process, which may be a test's or a benchmark's. There is nothing to save.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
