using Nivora.DevService;
using Nivora.DevService.Testing;

namespace Nivora.Testing;

/// <summary>The development service, running in the test's process on the test's clock and reached over real HTTP.</summary>
public sealed class TestService : IDisposable
{
    readonly GameService service;

    // Started and stopped on the pool: the calling thread is the game's main thread, and runs no continuations meanwhile.
    public TestService(Func<DateTimeOffset> now) =>
        service = Task.Run(() => GameService.Start(new ServiceOptions { Now = now })).GetAwaiter().GetResult();

    public string Url => service.Url;
    public string UserName => GameService.UserName;
    public string Password => service.Password;
    public Deployment Deployment => Json.Read<Deployment>(service.DeploymentJson);

    /// <inheritdoc cref="GameService.Faults"/>
    public Faults Faults => service.Faults;

    /// <inheritdoc cref="GameService.Uploads"/>
    public IReadOnlyList<Upload> Uploads => service.Uploads;

    /// <summary>The requests so far that fit a pattern such as "PUT /levels/*", oldest first.</summary>
    public List<ReceivedRequest> Requests(string pattern = "/*") => [.. service.Requests.Where(each => each.Matches(pattern))];

    /// <inheritdoc cref="GameService.IssueToken"/>
    public string IssueToken() => service.IssueToken();

    public void Dispose() => Task.Run(() => service.DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
