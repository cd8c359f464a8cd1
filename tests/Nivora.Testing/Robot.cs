using Nivora.Gameplay;
using Nivora.Gameplay.Charts;

namespace Nivora.Testing;

/// <summary>
/// Plays the loaded chart as a player would: by fingers that land on the screen at exact times and go through hit testing.
/// </summary>
public sealed class Robot
{
    const double TapLength = 0.02;

    /// <summary>How often a finger on a hold looks whether a storyboard has moved it.</summary>
    const double FollowInterval = 0.05;

    /// <summary>Keeps the robot's fingers apart from those that a test places by hand.</summary>
    const long FirstFinger = 1000;

    static readonly Vector2 Swipe = new(40, 0);

    readonly TestEngine app;
    readonly Game game;
    readonly bool onePointer;
    readonly PriorityQueue<Gesture, (double Time, int Order)> plan = new();
    readonly Dictionary<long, Vector2> fingersDown = [];

    /// <param name="app">A game whose play is loaded.</param>
    /// <param name="late">Seconds by which every note is hit late; negative for early.</param>
    /// <param name="onePointer">Use nothing but the mouse, which leaves a note when the next is due.</param>
    /// <param name="skip">The notes to leave alone.</param>
    public Robot(TestEngine app, double late = 0, bool onePointer = false, Func<ChartModel.Note, bool>? skip = null)
    {
        (this.app, game, this.onePointer) = (app, app.Find<Game>(), onePointer);

        var fingers = new Dictionary<ChartModel.Note, long>();
        var ahead = game.Chart.Model.NoteList.Where(note => !game.State.IsStarted || note.StartTime + late >= game.Time);
        foreach (var note in ahead.OrderBy(note => note.Id))
        {
            var finger = fingers.GetValueOrDefault(note, FirstFinger + note.Id);
            var next = note.Type.IsChainLink() && note.Next is { } link && skip?.Invoke(link) != true ? link : null;
            if (next != null)
                fingers[next] = finger;
            if (skip?.Invoke(note) != true)
                Plan(note, finger, note.StartTime + late, lifts: next == null);
        }
    }

    enum Move { Land, Follow, Lift, SwipeOff }

    /// <summary>Plays until the chart time is reached, or the play is completed, failed or paused.</summary>
    public void PlayUntil(double time = double.PositiveInfinity)
    {
        app.RunUntil(() => game.State.IsStarted);
        while (game.Time < time && game.State is { IsPlaying: true, IsCompleted: false, IsFailed: false })
            Step();
    }

    /// <summary>Sends the touches that fall into the coming stretch of time, and runs it.</summary>
    public void Step(double seconds = FrameLoop.Step)
    {
        Send(game.Time, seconds);
        app.Step(seconds);
    }

    /// <summary>Sends the touches of the coming stretch of time, going by a chart time that the caller keeps.</summary>
    public void Send(double now, double seconds)
    {
        while (game.State.IsPlaying && plan.TryPeek(out var gesture, out var due) && due.Time <= now + seconds)
        {
            plan.Dequeue();
            Perform(gesture, at: app.App.Loop.HostTime + Math.Max(0, due.Time - now));
        }
    }

    public void LiftAll()
    {
        foreach (var finger in fingersDown.Keys.ToArray())
            Lift(finger, default, app.Host.Now);
    }

    void Plan(ChartModel.Note note, long finger, double time, bool lifts)
    {
        if (note.Type == NoteType.Flick)
        {
            Add(Move.Land, time - TapLength);
            Add(Move.SwipeOff, time);
            return;
        }

        Add(Move.Land, time);
        var release = (note.Type.IsHold() ? Math.Max(time, note.EndTime) : time) + TapLength;
        for (var look = time + FollowInterval; look < release; look += FollowInterval)
            Add(Move.Follow, look);
        if (lifts)
            Add(Move.Lift, release);

        void Add(Move move, double at) => plan.Enqueue(new Gesture(move, note, finger), (at, plan.Count));
    }

    void Perform(Gesture gesture, double at)
    {
        var (move, note, finger) = gesture;
        var isDown = fingersDown.ContainsKey(finger);
        if (move is Move.Lift or Move.SwipeOff)
        {
            Lift(finger, move == Move.SwipeOff ? Swipe : default, at);
        }
        else if (isDown)
        {
            app.Move(fingersDown[finger] = Aim(note), IdOf(finger), at);
        }
        else if (move == Move.Land)
        {
            if (onePointer && fingersDown.Count > 0)
                Lift(fingersDown.Keys.Single(), Swipe / 4, at);
            app.Press(fingersDown[finger] = Aim(note), IdOf(finger), at);
        }
    }

    void Lift(long finger, Vector2 swipe, double at)
    {
        if (fingersDown.Remove(finger, out var position))
            app.Lift(position + swipe, IdOf(finger), at);
    }

    long IdOf(long finger) => onePointer ? InputEvent.Mouse : finger;

    /// <summary>The note's centre or, if another note would take a touch there, a free spot near its edge.</summary>
    Vector2 Aim(ChartModel.Note model)
    {
        var center = game.ObjectPool.PositionOf(model);
        var reach = 0.7f * (game.ObjectPool.Find(model)?.Renderer.Collider.WorldRadius ?? 0);
        for (var turn = 0; turn <= 8; turn++)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.PI / 4);
            var spot = turn == 0 ? center : center + new Vector3(cos, sin, 0) * reach;
            if (IsFree(spot.AsVector2(), model))
                return game.Camera.WorldToScreen(spot);
        }
        return game.Camera.WorldToScreen(center);
    }

    bool IsFree(Vector2 spot, ChartModel.Note model)
    {
        foreach (var (id, other) in game.SpawnedNotes)
        {
            var comesFirst = id < model.Id || model.Type.IsDrag();
            if (comesFirst && !other.Type.IsDrag() && other.DoesCollide(spot))
                return false;
        }
        return true;
    }

    readonly record struct Gesture(Move Move, ChartModel.Note Note, long Finger);
}
