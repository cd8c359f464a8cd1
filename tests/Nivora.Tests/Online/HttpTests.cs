namespace Nivora.Tests.Online;

public class HttpTests
{
    const string Music = "/music/io.nivora.tutorial/full.ogg";

    static string Folder => Path.Join(Context.CachePath, "incoming");

    static string Target => Path.Join(Folder, "music.ogg");

    [Fact]
    public void An_error_status_comes_with_the_services_message()
    {
        using var app = new OnlineGame();
        app.Service.Faults.Fail("/events", 503, "Back soon");

        var error = app.Fails(Api.Get<object>($"/events?secret={"hidden"}"));

        Assert.Equal((true, false, 503, "Back soon"),
            (error.IsHttpError, error.IsNetworkError, error.StatusCode, error.ServiceMessage()));
        Assert.DoesNotContain("hidden", error.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("/levels")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://127.\uFFFD.0.1/a")]
    [InlineData("http://127.0.0.1:1/nobody-listens")]
    public void An_address_that_leads_nowhere_is_a_network_error(string address)
    {
        using var app = new OnlineGame();

        Assert.True(app.Fails(Http.Send(new Request(address))).IsNetworkError);
    }

    [Fact]
    public void A_request_times_out_by_the_games_clock()
    {
        using var app = new OnlineGame();
        app.Service.Faults.Stall("/events");
        var start = Clock.Now;

        Assert.True(app.Fails(Api.Get<object>($"/events", timeout: 5)).IsNetworkError);
        Assert.Equal(5, Clock.Now - start, tolerance: 0.05);
    }

    [Fact]
    public void An_answer_that_has_arrived_is_still_dropped_when_its_caller_cancels()
    {
        using var app = new OnlineGame();
        using var screen = new CancellationTokenSource();
        var call = Api.Get<object>($"/events", screen.Token);
        Assert.True(SpinWait.SpinUntil(() => app.App.Work.Running(WorkKind.Network) is [], TimeSpan.FromMinutes(1)));

        screen.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => app.Await(call));
    }

    [Fact]
    public void A_download_may_take_longer_than_its_time_out_while_it_moves()
    {
        using var app = new OnlineGame();
        var halfway = app.Service.Faults.StallHalfway(Music);
        var beforeStart = app.Service.Faults.Stall(Music);
        var progress = new DownloadProgress();
        var download = Http.Download(new Request(app.Service.Url + Music) { Timeout = 2 }, Target, progress);

        app.Run(1.5);
        beforeStart.Dispose();
        Assert.True(SpinWait.SpinUntil(() => progress.DownloadedBytes > 0, TimeSpan.FromMinutes(1)));
        app.Run(1.5);
        Assert.False(File.Exists(Target));
        halfway.Dispose();
        app.Await(download);

        Assert.Equal(new FileInfo(Target).Length, progress.DownloadedBytes);
    }

    [Theory]
    [InlineData("aborted")]
    [InlineData("silent")]
    [InlineData("cut")]
    public void An_unfinished_download_leaves_the_old_file_and_nothing_else(string how)
    {
        using var app = new OnlineGame();
        SafeFile.WriteAllText(Target, "old");
        _ = how == "cut" ? app.Service.Faults.Cut(Music) : app.Service.Faults.StallHalfway(Music);
        using var abort = new CancellationTokenSource();
        var download = Http.Download(new Request(app.Service.Url + Music) { Timeout = 2 }, Target, null, abort.Token);

        app.Run(1);
        if (how == "aborted")
            abort.Cancel();
        app.RunUntil(() => download.IsCompleted);

        Assert.Equal(how == "aborted" ? TaskStatus.Canceled : TaskStatus.Faulted, download.Status);
        Assert.Equal(["old"], Directory.GetFiles(Folder).Select(File.ReadAllText));
    }

    [Fact]
    public void A_token_cannot_smuggle_a_header_in()
    {
        using var app = new OnlineGame();
        Context.Player.Settings.LoginToken = "x\r\nHost: elsewhere";

        app.Fails(Api.Get<object>($"/events"));

        Assert.Empty(app.Service.Requests());
    }
}
