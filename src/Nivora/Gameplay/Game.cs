using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Field;
using Nivora.Gameplay.Notes;
using Nivora.Gameplay.Scoring;
using Nivora.Levels;

namespace Nivora.Gameplay;

/// <summary>
/// One play of one chart: it loads what the menus have selected, keeps the chart in step with the music, and leaves the scene
/// when the play is over. The field, the HUD, the storyboard and the calibrations take part through its events.
/// </summary>
public partial class Game : Component, IUpdate
{
    /// <summary>How far in front of the play field the camera stands.</summary>
    public const float CameraDistance = 10;

    /// <summary>A note is spawned this many seconds before it starts to appear.</summary>
    public const float SpawnLead = 1;

    /// <summary>Logged once a play is loaded: its next picture shows it.</summary>
    public const string LoadedMessage = "Game loaded";

    /// <summary>What fading music loses of its volume in a frame of the standard length.</summary>
    const float FadeStep = 1f / 60;

    readonly ChartClock clock = new();

    public Game()
    {
        Renderer = new GameRenderer(this);
        Scanner = new Scanner(this);
        EffectController = new EffectController(this);
        InputController = new InputController(this);
        StoryboardProvider = new(this);
    }

    public Camera Camera { get; } = new() { OrthographicSize = 5 };

    /// <summary>The parent of the notes and of whatever else lives in the play's world.</summary>
    public Node ContentParent { get; } = new("Content");

    /// <summary>The group around the HUD, by which a storyboard fades it.</summary>
    public CanvasGroup UiCanvasGroup { get; } = new();

    public GameRenderer Renderer { get; }
    public Scanner Scanner { get; }
    public EffectController EffectController { get; }
    public InputController InputController { get; }
    public LocalPlayerSettings Settings => Context.Player.Settings;

    /// <summary>The members from here to <see cref="Music"/> may be read only once this is true.</summary>
    public bool IsLoaded { get; private set; }
    public Level Level { get; private set; } = null!;
    public Difficulty Difficulty { get; private set; } = null!;
    public Chart Chart { get; private set; } = null!;
    public GameConfig Config { get; private set; } = null!;
    public GameState State { get; private set; } = null!;
    public ObjectPool ObjectPool { get; private set; } = null!;
    public AudioManager.Controller Music { get; private set; } = null!;

    /// <summary>Null when the player has chosen none.</summary>
    public AudioManager.Controller? HitSound { get; private set; }

    public IReadOnlyDictionary<int, Note> SpawnedNotes => ObjectPool.SpawnedNotes;

    /// <summary>The chart time in seconds.</summary>
    public float Time { get; protected set; }
    public float MusicLength { get; private set; }

    /// <summary>The time at which the last note ends.</summary>
    public float ChartLength { get; private set; }
    public float MusicProgress => Progress(0, MusicLength);
    public float ChartProgress => Progress(0, ChartLength);

    /// <summary>Half the width of the view in world units.</summary>
    public float HalfViewWidth => Camera.OrthographicSize * Display.Aspect;

    /// <summary>Whether the time may jump back, which brings cleared notes to life again.</summary>
    public virtual bool CanRewind => false;

    /// <summary>Whether notes are made with a label for their id, and whether it shows at present.</summary>
    public virtual bool HasNoteIds => Settings.DisplayNoteIds;
    public virtual bool ShowsNoteIds => HasNoteIds;

    /// <summary>The length of this frame in frames of the standard length, for what is tuned as a step per frame.</summary>
    internal static float FrameSteps => (float)(Clock.Delta / FrameLoop.Step);

    /// <summary>How far the chart time has come from one moment to another, from 0 to 1.</summary>
    public float Progress(float from, float to) =>
        to > from ? Math.Clamp((Time - from) / (to - from), 0, 1) : Time >= to ? 1 : 0;

    /// <summary>The point of the play field under a finger.</summary>
    public Vector2 ToWorld(Finger finger) =>
        Camera.ScreenToWorld(finger.Position, Camera.IsOrthographic ? 0 : CameraDistance).AsVector2();

    /// <summary>Takes the chart time from the audio clock again, in the next frame.</summary>
    public void ResynchronizeChartOnNextFrame() => clock.Resynchronize();

    public virtual void Update()
    {
        if (!IsLoaded || isDisposed)
            return;

        Renderer.OnUpdate();
        if (!State.IsPlaying)
            return;

        if (State.ShouldFail)
            Fail();
        if (State.IsFailed)
            Music.Volume -= FrameSteps * FadeStep;
        else if (State.ClearCount >= State.NoteCount)
            Complete();

        if (!State.IsCompleted || !Music.IsFinished())
            SynchronizeMusic();
        if (!State.IsCompleted && !State.IsFailed)
        {
            RaiseChartEvents();
            TurnPages();
            SpawnNotes();
        }

        Scanner.OnGameUpdate();
        ObjectPool.OnGameUpdate();
        onGameUpdate.Invoke();
        onGameLateUpdate.Invoke();
    }

    /// <summary>Brings <see cref="Time"/> up to this frame.</summary>
    protected virtual void SynchronizeMusic()
    {
        clock.Advance(Clock.Now, App.Current.Mixer.Time);
        Time = (float)(clock.MusicTime - Config.ChartOffset + Chart.MusicOffset);
    }

    protected override void Build()
    {
        Camera.Node.SetLocalZ(-CameraDistance);
        Node.AddChildren(Camera, Renderer, Scanner, EffectController, ContentParent, StoryboardProvider);
    }

    void RaiseChartEvents()
    {
        var orders = Chart.Model.EventOrderList;
        for (; Chart.CurrentEventId < orders.Count && orders[Chart.CurrentEventId].Time < Time; Chart.CurrentEventId++)
        {
            if (orders[Chart.CurrentEventId].EventList is [{ Type: var type }, ..])
                (type == 0 ? onGameSpeedUp : onGameSpeedDown).Invoke();
        }
    }

    void TurnPages()
    {
        var pages = Chart.Model.PageList;
        for (; Chart.CurrentPageId < pages.Count && pages[Chart.CurrentPageId].EndTime <= Time; Chart.CurrentPageId++)
            (pages[Chart.CurrentPageId].ScanLineDirection == 1 ? onTopBoundaryBounded : onBottomBoundaryBounded).Invoke();
    }

    void SpawnNotes()
    {
        for (; Chart.Model.NoteMap.TryGetValue(Chart.CurrentNoteId, out var note); Chart.CurrentNoteId++)
        {
            if (Time <= note.IntroTime - SpawnLead)
                return;

            ObjectPool.SpawnNote(note);
        }
    }
}
