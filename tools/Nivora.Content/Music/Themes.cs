using Nivora.Content.Audio;
using Nivora.Content.Music.Pieces;

namespace Nivora.Content.Music;

/// <summary>The music of the menus. A theme's first section is played once, and the others go round.</summary>
static class Themes
{
    const double Lufs = -16;

    /// <summary>
    /// How far into the round the cut is made: by then nothing rings on from the intro or from the round before.
    /// </summary>
    const double CutSeconds = 4;

    const double BlendSeconds = 0.25;

    static readonly Dictionary<string, Func<Piece>> Pieces = new()
    {
        ["menu"] = HarbourLights.Compose,
        ["result"] = WellPlayed.Compose,
        ["mireth"] = Mireth.Compose,
        ["orlanne"] = Orlanne.Compose,
    };

    /// <summary>Writes the themes that ship as plain files. A character's theme goes into its bundle instead.</summary>
    public static void Write(string[] names)
    {
        foreach (var name in names.Length > 0 ? names : ["menu", "result"])
        {
            var (intro, loop) = Encode(name);
            File.WriteAllBytes(Repository.Asset($"music/{name}-intro.ogg"), intro);
            File.WriteAllBytes(Repository.Asset($"music/{name}.ogg"), loop);
        }
    }

    /// <summary>Two Ogg files: the intro runs into the loop, and the loop into itself, without a seam.</summary>
    public static (byte[] Intro, byte[] Loop) Encode(string name)
    {
        var piece = Pieces[name]();
        var score = new Score(piece with { Form = [.. piece.Form, piece.Form[1]] });
        var recording = Studio.Record(score, Lufs);
        var cut = score.Seconds(score.Passages[1].Start) + CutSeconds;
        var intro = recording.Slice(0, cut);
        var loop = recording.Slice(cut, score.Seconds(score.Passages[^1].Start - score.Passages[1].Start));

        // The loop ends on the very samples that the intro ends on, so both lead into its start alike.
        var blend = Clip.FrameAt(BlendSeconds);
        for (var i = 1; i <= blend; i++)
            loop.Frames[^i] = Vector2.Lerp(intro.Frames[^i], loop.Frames[^i], (float)i / blend);
        return (intro.ToOgg(quality: 4), loop.ToOgg(quality: 4));
    }
}
