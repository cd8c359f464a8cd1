using Nivora.Adventure.Tiers.Break;
using Nivora.Adventure.Tiers.Result;
using Nivora.Adventure.Tiers.Selection;
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.Community;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;

namespace Nivora.Benchmarks.Soak;

/// <summary>
/// A curious and impatient player. After a while away from the main menu it heads back there, and if it cannot get there it has
/// found a state with no way out.
/// </summary>
sealed class Monkey(TestApp app, Random random, ErrorWatch errors)
{
    /// <summary>Seconds away from the main menu, not counting whole plays, before it heads back and before it gives up.</summary>
    const double Homesick = 150, Lost = 450;

    /// <summary>Seconds with nothing to tap before it only waits, so that no link rescues it, and before it gives up.</summary>
    const double Restless = 2, ShutOut = 60;

    /// <summary>The share of its time that it may spend on playing long levels to their end.</summary>
    const double PlayShare = 0.2;

    /// <summary>For how many acts it may keep trying to start something.</summary>
    const int Insistence = 60;

    const int TrailLength = 30;

    readonly Hands hands = new(app, random);
    readonly Queue<string> trail = [];
    readonly List<GameMode> playedModes = [];
    double timeAway;
    double timeShutOut;
    double timePlayed;
    int insistence;
    Game? lastPlay;

    public Atlas Atlas { get; } = new();

    /// <summary>Its last acts, oldest first.</summary>
    public string Trail => string.Join('\n', trail);

    public bool IsHome => app.ScreenId == MainMenuScreen.Id && Control.Reachable().Exists(IsOnActiveScreen);

    /// <exception cref="InvalidOperationException">There is no way back to the main menu.</exception>
    public void Act()
    {
        if (app.App.IsQuitting)
            Restart();
        Atlas.Visit();
        if (random.OneIn(20))
            app.Picture(width: 96).Dispose();
        if (app.App.Scenes.Find<Game>() is { IsUnderWay: true } play && play != lastPlay)
            Consider(lastPlay = play);

        var start = app.Host.Now;
        var controls = Control.Reachable();
        var isShutOut = controls.Count == 0 && app.App.Scenes.ActiveName == SceneNames.Navigation;
        if (isShutOut && timeShutOut > Restless)
            Do("wait", () => app.Run(1));
        else if (Place == nameof(TierBreakScreen) && !Atlas.HasSeen(nameof(TierResultScreen)))
            GoOnWithTier(controls);
        else if (insistence > 0)
            Insist(controls);
        else if (timeAway > Homesick)
            HeadHome();
        else
            Roam(controls);

        timeShutOut = isShutOut ? timeShutOut + app.Host.Now - start : 0;
        timeAway = IsHome ? 0 : timeAway + app.Host.Now - start;
        if (timeAway > Lost || timeShutOut > ShutOut)
            throw new InvalidOperationException($"No way out of {Place}: {string.Join(" | ", app.VisibleTexts)}");
    }

    public void Restart()
    {
        Note("restart");
        app.Relaunch();
        errors.Attach();
        timeAway = timeShutOut = 0;
    }

    /// <summary>It may have typed an offset of years, with which the first note never comes.</summary>
    public static void ResetOffsets(Level level) =>
        level.Record.RelativeNoteOffset = Context.Player.Settings.BaseNoteOffset = Context.Player.Settings.JudgmentOffset = 0;

    static string Place => string.Join('+', Atlas.Here());

    bool IsTierDue => app.ScreenId == TierSelectionScreen.Id && !Atlas.HasSeen(nameof(TierResultScreen));

    static bool IsOnActiveScreen(Control control) => control.Node.IsWithin(Context.ScreenManager.ActiveScreen!);

    public override string ToString() => $"{Atlas}\nPlayed to the end: {string.Join(", ", playedModes.CountBy(mode => mode))}";

    /// <summary>Results are reached only by playing to the end, and a tier's only by playing well three times in a row.</summary>
    void Consider(Game play)
    {
        // With most mods on, a play fails or has no result.
        if (random.OneIn(2))
            Context.Player.Settings.EnabledMods.Clear();
        if (Math.Abs(play.Config.ChartOffset) > 2)
        {
            ResetOffsets(play.Level);
            return;
        }
        var isWorthIt = play.State.Mode switch
        {
            GameMode.GlobalCalibration or GameMode.Calibration => false,
            GameMode.Tier => !Atlas.HasSeen(nameof(TierResultScreen)) || (HasTimeToPlay(slack: 900) && random.OneIn(2)),
            _ when play.ChartLength < 20 => !random.OneIn(3),
            GameMode.Standard when Context.OnlinePlayer.IsAuthenticated => HasTimeToPlay(slack: 900),
            _ => HasTimeToPlay(slack: 0) && random.OneIn(2),
        };
        if (!isWorthIt)
            return;

        Note($"play {play.Level.Id} as {play.State.Mode}");
        var sloppiness = play.State.Mode == GameMode.Tier ? 0 : random.Pick(0, 0, 0.06);
        var (start, robot) = (app.Host.Now, new Robot(app, late: play.Settings.JudgmentOffset + sloppiness));
        while (play.IsUnderWay && play.State.IsPlaying && app.Host.Now < start + play.MusicLength + 5)
            robot.Step();
        robot.LiftAll();
        if (play.State.IsCompleted)
            playedModes.Add(play.State.Mode);
        timePlayed += app.Host.Now - start;
        timeAway = 0;
    }

    bool HasTimeToPlay(double slack) => timePlayed < app.Host.Now * PlayShare + slack;

    void Roam(List<Control> controls)
    {
        if (app.App.Scenes.Find<Dialog>() is { IsOpened: true, UseProgress: true } && !random.OneIn(5))
        {
            Do("wait for the download", () => app.Run(0.3));
            return;
        }
        switch (random.Next(100))
        {
            case var dice when dice < 2 + 8 * (1 - Atlas.Novelty(Atlas.Here()[0])) && (!IsHome || random.OneIn(20)):
                Do("escape", () => app.PressKey(Key.Escape));
                break;
            case >= 10 and < 12:
                Do("look away", hands.LookAway);
                break;
            case >= 12 and < 22:
                Do("scroll", hands.Scroll);
                break;
            case >= 22 and < 27 when controls.Count > 1:
                var (one, other) = (random.Pick(controls), random.Pick(controls));
                Do($"use both {one.Name} and {other.Name}", () => hands.UseBoth(one, other));
                break;
            case < 60 when hands.SignIn(controls):
                Note("sign in");
                break;
            case >= 97 when IsHome && Atlas.Novelty(nameof(CommunityCollectionSelectionScreen)) > 0.8:
                Note("open the list that no control leads to");
                Context.ScreenManager.ChangeScreen(CommunityCollectionSelectionScreen.Id, ScreenTransition.In);
                break;
            case < 96 when controls.Count > 0:
                Use(random.PickByWeight(controls, Atlas.Appeal));
                break;
            default:
                Do("tap", () => app.Tap(hands.Anywhere));
                break;
        }
        Pause();
    }

    void Use(Control control)
    {
        if (control.IsStartButton && insistence == 0 && (IsTierDue || random.OneIn(3)))
            insistence = Insistence;
        Atlas.NoteUse(control);
        Do($"use {control.Name}", () => hands.Use(control));
    }

    /// <summary>A tier takes many requests to download, so without this the service would nearly always put it off.</summary>
    void Insist(List<Control> controls)
    {
        var dialog = app.App.Scenes.Find<Dialog>();
        if (controls.Find(control => control.IsStartButton) is { } start)
            Use(start);
        else if (dialog is { IsOpened: true, UseProgress: false } && controls.Count > 0)
            Use(random.Pick(controls));
        app.Run(0.4);
        var isChoosing = app.ScreenId is TierSelectionScreen.Id or GamePreparationScreen.Id;
        insistence = isChoosing && Context.ScreenManager.ActiveScreen!.State == ScreenState.Active ? insistence - 1 : 0;
    }

    void GoOnWithTier(List<Control> controls)
    {
        if (controls.Where(control => control.IsStartButton).MaxBy(control => control.Center.X) is { } next)
            Use(next);
        app.Run(0.4);
    }

    /// <summary>Escape for as long as that leads anywhere, and otherwise any control.</summary>
    void HeadHome()
    {
        var from = Place;
        if (app.App.Scenes.Find<Game>() is not { IsLoaded: true, State.Mode: GameMode.GlobalCalibration })
        {
            Do("escape", () => app.PressKey(Key.Escape));
            app.Run(0.6);
        }
        if (Place != from || ScreenManager.Instance is { IsChangingScreen: true })
            return;
        if (Control.Reachable() is [_, ..] controls && !random.OneIn(4))
            Use(random.Pick(controls));
        else
            Do("tap", () => app.Tap(hands.Anywhere));
        app.Run(0.3);
    }

    /// <summary>Often too short for a transition to end.</summary>
    void Pause() => app.Run(random.Between(0, random.OneIn(2) ? 0.15 : 0.6));

    void Do(string what, Action act)
    {
        Note(what);
        act();
    }

    void Note(string what)
    {
        trail.Enqueue($"{app.Host.Now,8:0.00} {Place}: {what}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }
}
