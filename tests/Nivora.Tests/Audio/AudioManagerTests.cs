/*
 * Drives the AudioManager of a running test engine and observes it through the mixer's list of
 * playing sources, its clock, the log or a recording native device. Tests call Start first,
 * because Audio reads the manager from Context at each use. Load then registers two seconds of
 * silence under a name and returns the controller that plays it. Time passes only through the
 * engine's run methods, which lets clock values be compared closely.
 */
namespace Nivora.Tests.Audio;

public class AudioManagerTests
{
    static AudioManager Audio => Context.AudioManager;

    [Fact]
    public void Shared_tracks_take_turns_and_a_controller_leaves_a_lost_track_alone()
    {
        using var app = Start();
        var sounds = "abcde".Select(name => Load(name.ToString())).ToList();
        Load("music").Play(AudioTrackIndex.Reserved1);

        sounds.ForEach(sound => sound.Play());
        sounds[0].Stop();
        Audio.Unload("a");

        // Five sounds share four tracks, so "e" takes the track that "a" had. Stopping and
        // unloading "a" must therefore not silence "e", and the music on its reserved track is not
        // touched by the turns.
        Assert.Equal(["music", "b", "c", "d", "e"], app.App.Mixer.Playing.Select(source => source.Clip!.Name));
        Assert.Equal(4, Audio.GetAvailableIndex(AudioTrackIndex.RoundRobin));
    }

    [Fact]
    public void Scheduled_music_follows_the_audio_clock_across_a_pause()
    {
        using var app = Start();
        var music = Load("Level");
        // A controller that has never played has no track to stop, and says so with an exception.
        Assert.Throws<InvalidOperationException>(music.Stop);
        var start = music.PlayScheduled(AudioTrackIndex.Reserved1);
        app.Run(1.5);

        app.App.Mixer.IsPaused = true;
        app.Run(10);
        app.App.Mixer.IsPaused = false;
        app.Run(1);

        // PlayScheduled sets the start one second ahead. Of 1.5 s before the pause and 1 s after
        // it, 1.5 s are music; the 10 s of pause count for neither the clock nor the music.
        Assert.Equal(1.5, music.PlaybackTime, tolerance: 0.001);
        Assert.Equal(1.5, app.App.Mixer.Time - start, tolerance: 0.001);
        app.Run(0.6);
        // 1.5 + 0.6 = 2.1 s is past the end of the two-second clip.
        Assert.True(music.IsFinished());
    }

    [Fact]
    public void Volumes_follow_the_settings()
    {
        using var app = Start();
        var music = Audio.Load("Level", AudioClip.Silence("Level", 2), isMusic: true);
        music.Play();
        (Context.Player.Settings.MusicVolume, Context.Player.Settings.SoundEffectsVolume) = (0.5f, 0.25f);

        // This call brings the new setting to music that is already playing. The effect starts
        // afterwards and takes its volume from the sound effects setting.
        Audio.UpdateVolumes();
        Audio.Get("Navigate1").Play();

        Assert.Equal([0.5f, 0.25f], app.App.Mixer.Playing.Select(source => source.Volume));
    }

    [Fact]
    public void Leaving_a_scene_ends_its_sounds_but_keeps_the_named_ones()
    {
        using var app = Start();
        Load("Level").Play();
        app.App.Scenes.Register("Next", () => []);

        app.Await(app.App.Scenes.Load("Next").Activated);

        // A sound loaded during a scene is unloaded with it, not just stopped, so asking for it
        // again throws. LevelStart was there before and still plays.
        Assert.False(app.Plays("Level") || Audio.IsLoaded("Level"));
        Assert.Throws<KeyNotFoundException>(() => Audio.Get("Level"));
        Audio.Get("LevelStart").Play();
        Assert.True(app.Plays("LevelStart"));
    }

    [Fact]
    public void The_shipped_sounds_are_heard()
    {
        using var app = TestApp.AtMainMenu(host: host => host.IsListening = true);
        Assert.InRange(app.Listen(2).Max(), 0.02, 1);
        LoopAudioPlayer.Instance!.StopAudio(0);
        // The menu music has to be gone first, or the second measurement could pass without the
        // effect being heard.
        app.RunUntil(() => app.App.Mixer.Playing.Count == 0);

        Audio.Get("Navigate1").Play();

        Assert.InRange(app.Listen(0.2).Max(), 0.02, 1);
        Assert.False(app.HasLogged("cannot be played"));
    }

    [Theory]
    [InlineData("no-such-sound")]
    [InlineData("../LevelStart")]
    public void An_unknown_hit_sound_is_a_warning_and_silence(string name)
    {
        using var app = Start();
        // The task yields an empty clip instead of failing. The second name steps up a folder and
        // is treated like one that does not exist.
        Assert.True(app.Await(AudioManager.HitSoundClip(name)).Samples.IsEmpty);
        Assert.True(app.HasLogged("cannot be played"));
    }

    [Fact]
    public void The_loader_reports_a_bad_file_and_loads_a_good_one()
    {
        using var app = Start();
        var path = Path.Join(app.Home, "music.MP3");
        var loader = new AudioClipLoader("file://" + path);
        // Nothing is at the path yet, so the first load fails. The same loader is used again below
        // and must clear its error when it succeeds.
        app.Await(loader.Load());
        Assert.NotNull(loader.Error);

        File.WriteAllBytes(path, TestMedia.Silence(seconds: 2));
        app.Await(loader.Load());

        Assert.Null(loader.Error);
        Assert.Equal(2, loader.AudioClip!.Length);
    }

    [Fact]
    public void Where_there_is_a_native_path_effects_take_it_and_music_does_not()
    {
        using var app = Start();
        var native = new RecordingNativeAudio();
        app.Host.Device.NativeAudio = native;
        Audio.Initialize();
        app.Run(0.5);
        // Drops what initializing recorded, so that the positions in the list below count from the
        // first sound played.
        native.Calls.Clear();

        Load("HitSound").Play();
        Audio.Load("Level", AudioClip.Silence("Level", 2), useNativeAudio: false).PlayScheduled();
        Audio.Unload("HitSound");
        // The order matters: the volume is set on the playback that Play returned. Unloading stops
        // the sound at once, but "unload" is not yet recorded; it comes later, and before "shut
        // down".
        Assert.Equal(["play 3", "volume 1", "stop"], native.Calls);
        Assert.True(app.Plays("Level"));

        app.RunFrames(10);
        Audio.Dispose();
        Assert.Equal(["unload", "shut down"], native.Calls[3..]);
    }

    static TestEngine Start()
    {
        var app = new TestEngine();
        Context.Player.Initialize();
        return app;
    }

    static AudioManager.Controller Load(string id) => Audio.Load(id, AudioClip.Silence(id, seconds: 2));

    /// <summary>
    /// One object stands for the device, its sounds and their playbacks, so calls on all three land
    /// in one list in the order they were made.
    /// </summary>
    sealed class RecordingNativeAudio : INativeAudio, INativeSound, INativePlayback
    {
        public List<string> Calls { get; } = [];
        public float Volume { set => Calls.Add($"volume {value}"); }
        public float Time { get; set; }

        public void Initialize(int trackCount) => Calls.Add("initialize");

        public INativeSound Load(AudioClip clip) => this;

        public INativePlayback Play(int playerIndex)
        {
            Calls.Add($"play {playerIndex}");
            return this;
        }

        public void Pause() => Calls.Add("pause");

        public void Resume() => Calls.Add("resume");

        public void Stop() => Calls.Add("stop");

        public void Dispose() => Calls.Add("unload");

        public void ShutDown() => Calls.Add("shut down");
    }
}
