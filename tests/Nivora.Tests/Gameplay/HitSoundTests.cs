/*
 * Checks that hit sounds are timed by the press itself, not by the frame that handles it, by
 * searching the recorded output for the first audible sample of each sound.
 */
using Nivora.Core.Audio;
using Nivora.Gameplay;

namespace Nivora.Tests.Gameplay;

public class HitSoundTests
{
    [Fact]
    public void A_hit_sound_follows_its_press_by_the_same_time_wherever_the_press_falls_in_a_frame()
    {
        using var app = TestApp.AtMainMenu(settings => settings.HitSound = "click1", host: host => host.IsListening = true);
        var game = app.StartPlay(app.Load(TestApp.LevelOf(new ChartBuilder().Click(4, x: 0.3).Click(6, x: 0.7).Click(40))));
        var clip = app.Await(AudioManager.HitSoundClip("click1"));
        app.RunUntil(() => game.Time >= 1.9);
        // Silences what else can be heard, so that the first sound found later is a hit sound.
        foreach (var other in app.App.Mixer.Playing.Where(source => source.Clip!.Samples.Span.ContainsAnyExcept((short)0)).ToList())
            other.Stop();

        // The first notes are due 0.1 s and 1.1 s from now; the presses fall early and late in their frames.
        var start = app.Host.Now;
        double[] presses = [start + 0.1 + 0.0013, start + 1.1 + 0.0071];
        foreach (var (press, note) in presses.Zip(game.Chart.Model.NoteList))
        {
            var place = game.Camera.WorldToScreen(note.Position);
            app.Press(place, note.Id, at: press);
            app.Lift(place, note.Id, at: press + 0.02);
        }
        var heard = app.Listen(1.5);

        // Frames of silence at the start of the clip, taken off below because the search finds the
        // first audible sample. Samples of the channels alternate, hence the division.
        var lead = clip.Samples.Span.IndexOfAnyExcept((short)0) / Mixer.Channels;
        var first = heard.AsSpan().IndexOfAnyExcept(0f) / Mixer.Channels;
        // The second press comes 1.1 s in, and this half begins at 0.75 s, by when the first sound
        // must have ended.
        var second = (heard.AsSpan(heard.Length / 2).IndexOfAnyExcept(0f) + heard.Length / 2) / Mixer.Channels;
        Assert.All(
            new[] { first, second }.Zip(presses, (frame, press) => start + (double)(frame - lead) / Mixer.SampleRate - press),
            delay => Assert.Equal(app.App.Mixer.ScheduleLead, delay, tolerance: 0.0003));
    }
}
