using System.Text;
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Desktop.Launch;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>
/// Links, sound and mutated and hostile, as the first argument of a start and as a later start hands them over through the real
/// channel. Each must open its level's preparation or be refused on the screen, with a toast or a dialog: a link that does
/// neither is a fault.
/// </summary>
sealed class LinkTarget() : FuzzTarget("link", 1_200)
{
    /// <summary>Game seconds for a link to show its outcome, time-outs of the service included.</summary>
    const double Patience = 30;

    static readonly string[] Seeds =
    [
        "nivora://levels/skillmode.space", "nivora://levels/io.nivora.tutorial", "NIVORA://LEVELS/skillmode.space",
        "nivora://levels/unknown", "nivora://profiles/someone", "nivora:levels/skillmode.space", "nivora://", "nivora://levels/",
        "--help", "-psn_0_12345", "https://example.com/levels/a", "nivora://levels/a/b?c=d#e", "nivora://levels/%2e%2e%2fsession",
    ];

    SingleInstance? channel;
    string? channelFolder;

    protected override TestApp StartGame()
    {
        var game = TestApp.AtMainMenu(prepare: starting => _ = starting.Service);
        channelFolder = Path.Join(game.Home, "channel");
        channel = SingleInstance.TryAcquire(channelFolder)!;
        channel.Listen(link =>
        {
            if (link is not null)
                game.Host.Events.Add(new InputEvent(InputEventKind.Link, game.Host.Now) { Text = link });
        }).Forget();
        return game;
    }

    protected override void Feed(Random random)
    {
        var link = Keep(Encoding.UTF8.GetBytes(MakeLink(random)));
        var text = Encoding.UTF8.GetString(link);
        if (random.OneIn(40))
        {
            // Games of a thread take turns: the shared one starts afresh after this one.
            EndGame();
            FirstArgument(text);
            return;
        }

        // An empty argument is a start without a link, which only raises the window.
        if (text.Length == 0)
            return;

        var game = Game;
        if (random.OneIn(2))
            game.Send(InputEventKind.Link, text);
        else if (!SingleInstance.HandOver(channelFolder!, text))
            throw new InvalidOperationException("The running game did not take a handed-over link");

        Expect(game, text);
    }

    public override void EndGame()
    {
        channel?.Dispose();
        base.EndGame();
    }

    static string MakeLink(Random random)
    {
        var link = random.Pick(Seeds);
        return random.Next(6) switch
        {
            0 => link,
            1 => link + random.Pick(Hostile.Texts),
            2 => random.Pick(Hostile.Texts),
            3 => Encoding.UTF8.GetString(random.MutateBytes(Encoding.UTF8.GetBytes(link))),
            4 => link + new string('a', random.Pick(100, 2_000, 8_191, 8_192, 20_000, 100_000)),
            _ => string.Concat(link.Select(letter => random.OneIn(4) ? char.ToUpperInvariant(letter) : letter)),
        };
    }

    /// <summary>A start of its own with the link as its first argument, through the title screen to the menus.</summary>
    static void FirstArgument(string link)
    {
        using var game = TestApp.Launch();
        _ = game.Service;
        game.Host.LaunchLink = link;
        game.EnterMainMenu();
        Expect(game, link);
    }

    static void Expect(TestApp game, string link)
    {
        var toast = Toast.Instance;
        var shown = toast?.CurrentEntry;
        game.RunUntil(
            () => toast?.CurrentEntry is { } entry && !ReferenceEquals(entry, shown) || OpenDialog(game) != null || IsPrepared(),
            Patience, $"the link \"{DeepLink.ForDisplay(link)}\" to act or be refused");

        OpenDialog(game)?.Close();
        if (toast?.CurrentEntry is { } current)
            Toast.Withdraw(current.Message);
        if (IsPrepared())
        {
            game.RunUntil(() => Context.ScreenManager is { ActiveScreen.State: ScreenState.Active, IsChangingScreen: false });
            Context.ScreenManager.History.Clear();
            Context.ScreenManager.ChangeScreen(MainMenuScreen.Id, ScreenTransition.In);
        }
        game.RunUntil(() => NavigationBehavior.HasReachedMainMenu && Context.ScreenManager.ActiveScreenId == MainMenuScreen.Id);
    }

    static Dialog? OpenDialog(TestApp game) => game.App.Scenes.FindAll<Dialog>().Find(dialog => dialog.IsOpened);

    static bool IsPrepared() => Context.ScreenManager.ActiveScreenId == GamePreparationScreen.Id;
}
