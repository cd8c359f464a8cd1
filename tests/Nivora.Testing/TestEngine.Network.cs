using System.Diagnostics;

namespace Nivora.Testing;

public partial class TestEngine
{
    /// <summary>Time for what the service sent before it began to hold a request to reach the game.</summary>
    static readonly TimeSpan InFlight = TimeSpan.FromMilliseconds(100);

    static readonly TimeSpan NetworkPatience = TimeSpan.FromMinutes(1);

    readonly HashSet<Task> heldRequests = [];
    TestService? service;

    /// <summary>The game service. The game has none until this is first used, and keeps it over a restart.</summary>
    public TestService Service
    {
        get
        {
            if (service == null)
            {
                service = new TestService(() => Host.WallClock);
                ConnectToService();
            }

            return service;
        }
    }

    /// <summary>Signs in to the service's demo account, without going through the screens, and lets the library arrive.</summary>
    public void SignIn()
    {
        Context.Player.Settings.PlayerId = Service.UserName;
        Await(Context.OnlinePlayer.Authenticate(Service.Password));
        RunFrames(2);
    }

    void ConnectToService()
    {
        if (service != null)
            Deployment.Current = service.Deployment;
    }

    /// <summary>The clock stands still until a request is answered, unless the service is holding it on purpose.</summary>
    void WaitForAnswer(Task work)
    {
        var start = Stopwatch.GetTimestamp();
        while (work.AsyncState is not Request request || service?.Faults.IsHolding(request.Method.Method, request.Url) != true)
        {
            if (work.Wait(millisecondsTimeout: 2))
                return;
            if (Stopwatch.GetElapsedTime(start) > NetworkPatience)
                throw Failure($"{work.AsyncState} gets no answer");
        }

        if (heldRequests.Add(work))
            work.Wait(InFlight);
    }
}
