/*
 * Follows the looping music player through screen changes, cross-fades, volume settings and failed
 * loads. Start adds the player to a fresh engine and sets the theme as main music without playing
 * it. Tests then read Heard, the clip names and volumes in the mixer, and the player's Level in
 * decibels, where 0 is full volume. Fades advance with the engine's time, so each check depends on
 * how long the engine has run.
 */
namespace Nivora.Tests.Audio;

public class LoopAudioPlayerTests
{
    readonly IntroLoop theme = Music("theme");

    /// <summary>
    /// Rounding to one decimal lets a fade caught on a frame near its middle compare equal to 0.5.
    /// </summary>
    static IEnumerable<(string, float)> Heard =>
        App.Current.Mixer.Playing.Select(source => (source.Clip!.Name, MathF.Round(source.Volume, 1)));

    [Fact]
    public void The_music_follows_the_player_through_the_screens()
    {
        using var app = Start(out var player);
        player.FollowScreens("Initialization", "MainMenu");
        app.Run(0.1);
        Assert.Equal([("theme", 1)], Heard);

        player.FollowScreens("LevelSelection", "GamePreparation");
        app.Run(0.5);
        // Half of a one-second fade that falls evenly in decibels from 0 to -80.
        Assert.Equal(-40, player.Level, tolerance: 1);
        player.FollowScreens("GamePreparation", "LevelSelection");
        app.Run(1.1);
        Assert.Equal(0, player.Level);
        // The music runs on beneath the fade: 0.1 + 0.5 + 1.1 = 1.7 s since it began.
        Assert.Equal(1.7, player.PlaybackTime, tolerance: 0.05);

        player.FollowScreens("LevelSelection", "GamePreparation");
        // Stopping while the screen's own fade-out is under way must still end the music, not
        // leave it playing silently.
        player.StopAudio(0.4f);
        app.Run(1.1);
        Assert.Empty(Heard);

        player.FollowScreens(null, "MainMenu");
        Assert.Equal(("theme", 0), (player.PlayingAudio!.Name, player.Level));

        player.FadeOutLoopPlayer(0);
        player.FollowScreens(null, "Result");
        app.RunFrames(5);
        Assert.Equal(("result", 0), (player.PlayingAudio!.Name, player.Level));
    }

    [Fact]
    public void A_new_main_music_cross_fades_and_a_replay_starts_over()
    {
        using var app = Start(out var player);
        player.PlayAudio(theme, fadeInDuration: 0);
        app.Run(1);

        player.SetMainAudio(Music("other"));
        app.Run(0.25);
        // A quarter of a second is the middle of a half-second cross-fade. After 0.55 s the old
        // music must have left the mixer.
        Assert.Equal([("theme", 0.5f), ("other", 0.5f)], Heard);
        app.Run(0.3);
        Assert.Equal([("other", 1)], Heard);

        player.PlayAudio(player.PlayingAudio, forceReplay: true);
        app.Run(0.25);
        Assert.Equal([("other", 0.5f)], Heard);
        Assert.Equal(0.25, player.PlaybackTime, tolerance: 0.02);
    }

    [Fact]
    public void The_volume_setting_scales_the_music_but_never_undoes_a_fade_out()
    {
        using var app = Start(out var player);
        player.UpdateMaxVolume(0.85f);
        // The setting is steeper than a plain amplitude, for which 0.85 would be about -1.4 dB.
        Assert.Equal(-3.25, player.Level, tolerance: 0.01);

        player.UpdateMaxVolume(0);
        player.FadeOutLoopPlayer(0);
        // Raising the setting moves the ceiling for the next fade-in; music that was faded out
        // stays silent.
        player.UpdateMaxVolume(1);
        Assert.Equal(AudioGroup.SilentLevel, player.Level);

        player.FadeInLoopPlayer(1);
        app.Run(0.5);
        // The ceiling changes halfway through the fade, which must end at the new level and not at
        // 0.
        player.UpdateMaxVolume(0.85f);
        app.Run(0.6);
        Assert.Equal(-3.25, player.Level, tolerance: 0.01);
    }

    [Fact]
    public void Music_stopped_before_it_is_decoded_never_sounds_and_missing_music_is_a_warning()
    {
        using var app = Start(out var player);
        player.PlayAudio(theme);
        // Decoding has not finished here, so the stop must also cancel the start that is still to
        // come.
        player.StopAudio();
        player.PlayAudio(new IntroLoop("lost", Path.Join(app.Home, "lost.ogg")));
        app.Run(0.1);

        Assert.Empty(Heard);
        Assert.True(app.HasLogged("\"lost\" cannot be played"));
    }

    TestEngine Start(out LoopAudioPlayer player)
    {
        var app = new TestEngine();
        player = app.App.Scenes.Add(new LoopAudioPlayer());
        player.SetMainAudio(theme);
        return app;
    }

    static IntroLoop Music(string name) => new(name, () => (null, TestMedia.Silence(seconds: 3)));
}
