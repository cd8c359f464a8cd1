using System.Diagnostics;
using System.Globalization;
using Nivora.Gameplay;

namespace Nivora.WindowCheck;

/// <summary>
/// Takes a first launch in real time. A rehearsal on the test host tells it when and where the notes come; the real game's log
/// tells it when each play starts.
/// </summary>
sealed class Newcomer
{
    /// <summary>
    /// Seconds by which the tutorial's notes are clicked early, in turn. On a busy machine the log and the clicks are late by
    /// no known amount, and some clicks must count all the same.
    /// </summary>
    static readonly double[] Leads = [0, 0.3, 0, 0.6];

    readonly RealGame game;
    readonly List<Cue> beats;
    readonly List<Cue> firstLesson;
    readonly Vector2 goBack;

    public Newcomer(RealGame game)
    {
        this.game = game;
        using var rehearsal = TestApp.FirstLaunch();
        var guide = rehearsal.WaitForPlay();
        beats = OpeningClicks(guide);
        rehearsal.WaitFor("OFFSET_SETUP_WIZARD_DIALOG_ASK_SKIP".Get(), limit: 150);
        rehearsal.Tap("OK");

        firstLesson = OpeningClicks(rehearsal.WaitForPlay());
        rehearsal.PressKey(Key.Escape);
        rehearsal.Tap("GAME_GO_BACK".Get());
        goBack = rehearsal.App.Input.Pointer!.Value;
    }

    /// <summary>Clicks to the beat. Where the machine is too busy for steady clicks, the wizard offers to be skipped.</summary>
    public void Calibrate()
    {
        var music = WaitForStart(play: 1);
        foreach (var beat in beats.TakeWhile(_ => game.LinesWith("Game completed") is []))
            ClickAt(music, beat.Time, RealGame.Nowhere);
        game.WaitForLog("Offset: ");
        game.WaitForLog("Game completed");

        // Whichever dialog it is, its accented button leads on.
        game.WaitForPicture("calibrated", picture =>
        {
            if (picture.AccentedButton is { } button)
                game.Click(button);
            return game.LinesWith("Judged") is not [];
        });
    }

    public void PlayFirstLesson()
    {
        var music = WaitForStart(play: 2);
        foreach (var (index, note) in firstLesson.Index())
            ClickAt(music, note.Time - Leads[index % Leads.Length], note.Position);
    }

    /// <summary>Pauses, goes back, and returns the score.</summary>
    public int LeaveTutorial()
    {
        game.RepeatUntilLogged("Game paused", () => game.PressKey("Escape"));
        game.WaitForPicture("paused", picture => picture.AccentedButton is not null);
        game.RepeatUntilLogged("Judged", () => game.Click(goBack));

        var summary = game.LinesWith("Judged")[^1];
        Console.WriteLine(summary);
        return int.Parse(summary.Split(' ')[^1], CultureInfo.InvariantCulture);
    }

    static List<Cue> OpeningClicks(Game play) =>
    [
        .. play.Chart.Model.NoteList.TakeWhile(note => note.Type == NoteType.Click).Select(note =>
            new Cue(note.StartTime - play.Chart.MusicOffset, play.Camera.WorldToScreen(play.ObjectPool.PositionOf(note)))),
    ];

    Stopwatch WaitForStart(int play)
    {
        game.WaitForLog("Game started", times: play);
        return Stopwatch.StartNew();
    }

    void ClickAt(Stopwatch music, double time, Vector2 position)
    {
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, time - music.Elapsed.TotalSeconds)));
        game.Click(position);
    }

    /// <summary>A note: when it is due, in seconds of the music, and where on the screen.</summary>
    readonly record struct Cue(double Time, Vector2 Position);
}
