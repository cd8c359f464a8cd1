using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Notes;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Screens;

namespace Nivora.Gameplay;

public partial class Game
{
    protected const string MusicId = "Level";

    /// <summary>Seconds between scheduling the music and its first sample: a player is given a moment to get ready.</summary>
    const double MusicLead = 1;

    /// <summary>
    /// The same in the offset wizard, whose notes are unseen and whose first words come with its music: a new player waits
    /// for it already, and the least that the sound card needs is a few blocks.
    /// </summary>
    const double CalibrationMusicLead = 0.25;

    /// <summary>
    /// Whether the music starts at its beginning, which lets it start playing while the rest of it decodes: that is many times
    /// faster than it plays.
    /// </summary>
    protected virtual bool PlaysMusicFromItsStart => true;

    protected override void Start() => Run().Forget();

    /// <summary>Loads the play and starts it, or goes back to the menus with the reason why it cannot.</summary>
    protected virtual async Task Run()
    {
        await Wait.Until(() => Context.IsInitialized, Lifetime);
        try
        {
            await Initialize();
            await StartGame();
        }
        catch (Exception error) when (IsAlive)
        {
            Log.Exception(error);
            if (Context.SelectedGameMode == GameMode.Unspecified)
                return;

            Context.GameErrorState = new GameErrorState("DIALOG_LEVEL_LOAD_ERROR".Get(), error);
            await Wait.Seconds(3, Lifetime);
            await SwitchScene(SceneNames.Navigation, after: 0);
        }
    }

    protected async Task Initialize()
    {
        using var loading = App.Current.Loading.Begin();
        (var mode, Level, Difficulty, var tier) = await PlaySelection.Take();
        onGameReadyToLoad.Invoke();
        App.Current.Host.Device.LeaveBreadcrumb($"Game preload: {Level.Id} {Difficulty}");

        var mods = Context.SelectedMods.AllowedIn(mode);
        // Decoding the music's first part takes longest: the chart is read and summed on other workers meanwhile.
        var checksum = Worker.Run(() => SecuredOperations.CalculateChartChecksum(Level, Difficulty));
        await Task.WhenAll(LoadChart(mods), LoadAudio(), checksum);
        Lifetime.ThrowIfCancellationRequested();

        Context.GameState = State = new GameState(mode, Level, Difficulty, Chart.Model.NoteList.Count, mods, tier)
        {
            ChartChecksum = await checksum,
        };
        Config = new GameConfig(Chart.Model, Level.Record, Settings, Camera.OrthographicSize, App.Current.Host.Device.HasHeadset);
        ObjectPool = new ObjectPool(this);
        await LoadStoryboard();
        Lifetime.ThrowIfCancellationRequested();
        if (mode != GameMode.GlobalCalibration && !mods.Contains(Mod.Auto))
            InputController.EnableInput();

        Context.SetAutoRotation(false);
        Context.UpdateGraphicsQuality();
        Level.Record.LastPlayedDate = Clock.UtcNow;
        // A full disk keeps the record waiting, to be written with the result; any other failure is a fault, which the play
        // outlives as before.
        Log.Guard(() => Log.GuardSave(() => Level.SaveRecord(), "when the level was last played"));

        IsLoaded = true;
        Log.Info(LoadedMessage);
        if (mode != GameMode.GlobalCalibration)
            ShowScreen(OverlayScreen.Id).Forget();
        onGameLoaded.Invoke();
    }

    protected virtual async Task StartGame()
    {
        await Task.WhenAll(BeforeStartTasks);
        Lifetime.ThrowIfCancellationRequested();

        var lead = State.Mode == GameMode.GlobalCalibration ? CalibrationMusicLead : MusicLead;
        var musicStart = Music.PlayScheduled(AudioTrackIndex.Reserved1, lead);
        await Wait.Seconds(lead, Lifetime);
        clock.Start(musicStart, Clock.Now);
        State.IsStarted = State.IsPlaying = true;
        Log.Info("Game started");
        onGameStarted.Invoke();
    }

    async Task LoadChart(HashSet<Mod> mods)
    {
        Log.Info("Loading chart");
        var name = Level.Meta.GetChartSection(Difficulty.Id)?.Path;
        var path = Level.FindFile(name) ?? throw new FileNotFoundException($"Failed to download chart from {Level.Path}{name}");
        var options = new ChartOptions
        {
            CameraOrthographicSize = Camera.OrthographicSize,
            UseExperimentalNoteAr = Settings.UseExperimentalNoteAr,
            DisplayBoundaries = Settings.DisplayBoundaries,
            HorizontalMargin = Settings.HorizontalMargin,
            VerticalMargin = Settings.VerticalMargin,
            SkipMusicOnCompletion = Settings.SkipMusicOnCompletion,
        }.WithMods(mods);

        Chart = await Worker.Run(() => new Chart(File.ReadAllText(path), options));
        ChartReader.Require(Chart.Model.NoteList.Count > 0, "it has no notes");
        ChartLength = Chart.Model.NoteList.Max(note => note.EndTime);
    }

    async Task LoadAudio()
    {
        Log.Info("Loading audio");
        App.Current.Mixer.IsPaused = false;
        var audio = Context.AudioManager;
        audio.Initialize();

        var name = Level.Meta.GetMusicPath(Difficulty.Id);
        var failure = $"Failed to download audio from {Level.Path}{name}";
        var loader = new AudioClipLoader(Level.FindFile(name) ?? throw new FileNotFoundException(failure))
        {
            PlaysWhileDecoding = PlaysMusicFromItsStart,
        };
        await loader.Load();
        var music = loader.AudioClip ?? throw new InvalidDataException($"{failure}: {loader.Error}");
        Music = audio.Load(MusicId, music, useNativeAudio: false, isMusic: true);
        MusicLength = Music.Length;

        if (Settings.HitSound != "none")
            HitSound = audio.Load("HitSound", await AudioManager.HitSoundClip(Settings.HitSound));
    }
}
