using Nivora.Levels;

namespace Nivora.Gameplay.Preview;

/// <summary>
/// A play for authors. It plays a level's hardest chart by itself, round and round, and never ends. Space pauses the music and
/// Left Shift hides the interface.
/// </summary>
public sealed partial class PlayerGame : Game
{
    readonly string levelFile;

    internal PlayerGame(string levelFolder)
    {
        levelFile = Path.Join(levelFolder, LevelMeta.FileName);
        Controls = new PreviewControls(this);
    }

    public bool PlayerPaused { get; private set; }

    public override bool CanRewind => true;
    public override bool HasNoteIds => true;
    public override bool ShowsNoteIds => !HideInterface;

    internal PreviewControls Controls { get; }

    protected override bool UsesStoryboardEffects => true;

    // It may go on from anywhere in the music at once.
    protected override bool PlaysMusicFromItsStart => false;

    static Carried Shared => App.Current.State<Carried>();

    /// <summary>Goes to a point of the music, from 0 to 1.</summary>
    public void OnSliderSeek(float value)
    {
        if (!IsUnderWay)
            return;

        Music.PlaybackTime = MusicLength * value;
        FollowJump();
    }

    /// <summary>Loads the chart, the music and the storyboard again, and goes on from the present time.</summary>
    public void ReloadAll()
    {
        if (IsLoaded)
            (Shared.StartAt, State.IsPlaying) = (Time, false);
        Context.AudioManager.Unload(MusicId);
        App.Current.Scenes.Load(App.Current.Scenes.ActiveName);
    }

    // A preview cannot be paused, left or finished as a play can.
    public override bool Pause() => false;
    public override void WillUnpause() { }
    public override void Unpause() { }
    public override void Abort() { }
    public override void Retry() { }
    public override void Complete(bool? skipMusic = null) { }

    protected override void Awake()
    {
        base.Awake();
        App.Current.Input.Keyboard.KeyDown.AddListener(OnPreviewKey);
    }

    protected override async Task Run()
    {
        if (!Context.IsInitialized)
            await StartupSequence.InitializeApplication(open: () => Task.CompletedTask);
        if (!Context.IsInitialized)
            return;

        var levels = Context.LevelManager;
        if (levels.LoadedLocalLevels.Count == 0)
            await levels.LoadFromMetadataFiles(LevelType.User, [levelFile]);
        if (levels.LoadedLocalLevels.Values.FirstOrDefault() is not { } level)
        {
            Log.Error("There is no level at " + levelFile);
            Dialog.PromptAlert("PREVIEW_NO_LEVEL_AT_X".Get(levelFile));
            return;
        }

        (Context.SelectedLevel, Context.SelectedDifficulty) = (level, level.Meta.GetHardestDifficulty()!);
        (Context.SelectedGameMode, Context.SelectedMods) = (GameMode.Standard, [Mod.Auto]);
        await Initialize();
        WatchStoryboard();
        await StartGame();
    }

    protected override async Task StartGame()
    {
        await Task.WhenAll(BeforeStartTasks);
        Lifetime.ThrowIfCancellationRequested();

        Music.Play(AudioTrackIndex.Reserved1);
        State.IsStarted = State.IsPlaying = true;
        if (Shared.StartAt > 0)
            OnSliderSeek(Shared.StartAt / MusicLength);
        onGameStarted.Invoke();
    }

    /// <summary>The chart follows the music's position, wherever that is moved.</summary>
    protected override void SynchronizeMusic()
    {
        if (Music.IsFinished() && !PlayerPaused)
        {
            Music.PlaybackTime = 0;
            Music.Play(AudioTrackIndex.Reserved1);
            FollowJump();
        }
        Time = MusicTime;
    }

    float MusicTime => Music.PlaybackTime - Config.ChartOffset + Chart.MusicOffset;

    void FollowJump()
    {
        var isBackwards = MusicTime < Time;
        Time = MusicTime;
        ObjectPool.CollectAll();
        var notes = Chart.Model.NoteList;
        Chart.CurrentNoteId = notes.Where(note => note.EndTime >= Time).Min(note => (int?)note.Id) ?? notes.Count;

        Storyboard?.Renderer.Clear();
        if (isBackwards && Storyboard is { Renderer.HasDestroyedObjects: true })
            ReloadStoryboard();
    }

    void OnPreviewKey(Key key)
    {
        if (key == Key.Space)
            TogglePause();
        if (key != Key.LeftShift)
            return;

        HideInterface = !HideInterface;
        UiCanvasGroup.Alpha = HideInterface ? 0 : 1;
        Controls.Node.Active = !HideInterface;
    }

    void TogglePause()
    {
        if (!IsUnderWay)
            return;

        PlayerPaused = Music.IsPlaying();
        if (PlayerPaused)
            Music.Pause();
        else
            Music.Resume();
    }

    /// <summary>What outlives the scene when all is reloaded.</summary>
    sealed class Carried
    {
        public float StartAt { get; set; }
    }
}
