using System.Diagnostics;
using System.Runtime;
using System.Text;
using Nivora.Levels.Online;

namespace Nivora.Benchmarks.Fuzz.Answers;

/// <summary>
/// Has a fresh game read the largest answer of one kind and shape that it accepts, from a hostile server on loopback, while
/// its main thread runs frames on the real clock. Prints the longest frame in milliseconds and the growth of the resident
/// memory over the answer's size.
/// </summary>
static class AnswerWorker
{
    public const string Argument = "--answer";

    /// <summary>Room for the record around the shape.</summary>
    const int Margin = 1 << 10;

    const int WarmUpBytes = 64 << 10;

    const int Readings = 3;

    public static int Run(AnswerKind kind, AnswerShape shape)
    {
        // As the desktop program runs.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        using var server = new HostileServer();
        using var app = TestApp.AtMainMenu();
        Deployment.Current.International = new RegionAddresses { Api = server.Url };
        var limit = kind switch
        {
            AnswerKind.Record => AnswerLimits.Record,
            AnswerKind.Listing => AnswerLimits.Listing,
            _ => AnswerLimits.ErrorBody,
        };
        var status = kind == AnswerKind.ErrorBody ? 400 : 200;
        server.Answer(status, Encoding.UTF8.GetBytes(Body(kind, shape, Math.Min(WarmUpBytes, limit.Bytes) - Margin)));
        Read(app, kind);

        // The first reading of the largest answer grows the memory; the quickest of a few gives its frames without the load
        // of the machine's other work.
        var body = Encoding.UTF8.GetBytes(Body(kind, shape, limit.Bytes - Margin));
        server.Answer(status, body);
        var (longestFrame, growth) = Read(app, kind);
        for (var again = 1; again < Readings; again++)
            longestFrame = Math.Min(longestFrame, Read(app, kind).LongestFrame);
        Console.WriteLine(FormattableString.Invariant($"{longestFrame} {growth / (double)body.Length}"));
        return 0;
    }

    static string Body(AnswerKind kind, AnswerShape shape, long bytes) => kind switch
    {
        AnswerKind.Record => AnswerShapes.Level(shape, bytes),
        AnswerKind.Listing => AnswerShapes.Page(shape, bytes),
        _ => AnswerShapes.Error(shape, bytes),
    };

    /// <returns>The longest frame in milliseconds, and the most that the resident memory grew by meanwhile, in bytes.</returns>
    static (double LongestFrame, long Growth) Read(TestApp app, AnswerKind kind)
    {
        SynchronizationContext.SetSynchronizationContext(app.App.MainThread);
        var before = Environment.WorkingSet;
        var (peak, reading) = (before, Ask(kind));
        var sampler = Task.Run(() =>
        {
            while (!reading.IsCompleted)
            {
                peak = Math.Max(peak, Environment.WorkingSet);
                Thread.Sleep(1);
            }
        });

        var (clock, start, longest) = (Stopwatch.StartNew(), app.Host.Now, 0.0);
        while (!reading.IsCompleted)
        {
            app.Host.Now = start + clock.Elapsed.TotalSeconds;
            longest = Math.Max(longest, Measure.Once(app.App.Loop.RunDueFrames));
            Thread.Sleep(1);
        }
        sampler.Wait();
        reading.GetAwaiter().GetResult();
        return (longest, Math.Max(peak, Environment.WorkingSet) - before);
    }

    /// <summary>What the game does with an answer of that kind; an error body is read for the message that it shows.</summary>
    static async Task Ask(AnswerKind kind)
    {
        switch (kind)
        {
            case AnswerKind.Record:
                await Api.GetAsGuest<OnlineLevel>($"/levels/answer");
                break;
            case AnswerKind.Listing:
                await Api.GetAsGuest<List<OnlineLevel>>($"/levels/answer");
                break;
            default:
                try
                {
                    await Api.GetAsGuest<OnlineLevel>($"/levels/answer");
                    throw new InvalidOperationException("The service did not fail");
                }
                catch (RequestException error) when (error.StatusCode == 400)
                {
                    _ = error.ServiceMessage() ?? throw new InvalidOperationException("The service's message was not read");
                }
                break;
        }
    }
}
