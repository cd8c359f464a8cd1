/*
 * Supplies in-memory levels for tests of storyboards, all around one short chart. With turns a
 * storyboard's JSON into a level that holds the chart, its music and a generated image; WithVideo
 * then adds a clip to that same level, so the two calls chain. The media are made on the spot, and
 * their names must match the paths that a storyboard gives. Only WithVideo starts another program,
 * so ffmpeg has to be on the path for it alone.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Nivora.Testing;

/// <summary>Levels around a storyboard. Their notes are due at 1, 2, 3 and 7 s, and "square.png" is white.</summary>
public static class StoryboardLevels
{
    /// <summary>Every kind of object and every feature of the source form. It needs <see cref="WithVideo"/>.</summary>
    public const string Showcase = """
        {
          "templates": {
            "fade": { "opacity": 0, "states": [{ "add_time": 0.4, "opacity": 1 }] },
            "tile": { "path": "square.png", "width": 40, "height": "stageX:40", "opacity": 1 }
          },
          "videos": [{ "time": 0, "path": "clip.mp4", "x": -270, "y": 110, "width": 192, "height": 144, "opacity": 1,
              "rot_y": -20 }],
          "texts": [
            { "id": "title", "template": "fade", "time": 0.2, "text": "[TUTORIAL_WELCOME_TITLE]", "y": 190, "size": 30,
              "font_weight": "extrabold", "letter_spacing": 6 },
            { "target_id": "title", "time": 1, "color": "#FFF", "states": [{ "time": 2, "color": "#A6FFCB" }] },
            { "note": { "type": 0 }, "parent_id": "follow-$note", "time": "intro:$note", "text": "here", "size": 14, "y": 70,
              "opacity": 1, "layer": 1, "states": [{ "time": "start:$note", "destroy": true }] },
            { "id": "cheer", "text": "Two in a row", "y": -220, "size": 24, "opacity": 1,
              "states": [{ "relative_time": 2, "opacity": 0, "destroy": true }] }
          ],
          "sprites": [
            { "id": "sun", "template": "tile", "time": 0, "x": 260, "y": 90, "color": "#FFC53D", "rot_z": 0,
              "states": [{ "time": 8, "rot_z": 360 }] },
            { "template": "tile", "parent_id": "sun", "time": 0, "x": 60, "scale": 0.4, "color": "#12D8FA" },
            { "template": "tile", "time": [0.5, 1, 1.5, 2], "x": "noteX:0", "y": "cameraY:-0.25", "z": 0, "color": "#FF5E9C",
              "easing": "easeOutBack", "states": [{ "relative_time": 3, "x": "noteX:1", "z": 300, "opacity": 0.2 }] }
          ],
          "lines": [
            { "time": 0, "pos": [{ "x": 0, "y": 0.1 }, { "x": 0.5, "y": 0.1 }, { "x": 1, "y": 0.1 }], "color": "#B28DFF",
              "states": [{ "time": "at:2:0.5", "width": 0.15, "pos": [{ "x": 0, "y": 0.1 }, { "x": 0.5, "y": 0.4, "z": 4 }] }] }
          ],
          "note_controllers": [
            { "note": { "type": 0 }, "id": "follow-$note", "time": "intro:$note", "override_fill_color": true,
              "fill_color": "orange", "dx": -0.1, "states": [{ "time": "start:$note", "dx": 0.1 }] }
          ],
          "controllers": [
            { "background_dim": 0.7, "perspective": true, "fov": 53.2, "rot_x": 0, "rot_y": 0, "scanline_color": "#12D8FA",
              "states": [{ "time": 3, "rot_x": -12, "rot_y": 8, "x": -0.1, "fov": 62 }] }
          ],
          "triggers": [{ "type": "combo", "combo": 2, "spawn": ["cheer"] }]
        }
        """;

    /// <summary>
    /// Positions are in beats, at half a second each: beat 14 falls at 7 s, and the hold from beat
    /// 6 lasts from 3 to 3.5 s. Showcase has times tied to these notes, so moving one shifts what
    /// it shows.
    /// </summary>
    public static ChartBuilder Chart => new ChartBuilder().Click(2, x: 0.2).Click(4, x: 0.7).Hold(6, x: 0.4, beats: 1).Flick(14);

    public static TestLevel With(string storyboard)
    {
        var level = TestApp.LevelOf(Chart).With("storyboard.json", storyboard);
        using var square = new SKBitmap(16, 16);
        // Fills every pixel, as the bitmap's memory is not given a colour by its constructor.
        square.Erase(SKColors.White);
        using var png = square.Encode(SKEncodedImageFormat.Png, 100);
        level.Files["square.png"] = png.ToArray();
        return level;
    }

    /// <summary>Adds "clip.mp4", three seconds that ffmpeg makes from a source of its own.</summary>
    public static TestLevel WithVideo(this TestLevel level, string source = "testsrc2=size=320x180")
    {
        // The lavfi source is generated, so no input file is needed, and the last dash sends the
        // clip to standard output. A pipe cannot seek back to fill in an MP4 header, which is why
        // empty_moov writes the header up front; without it ffmpeg refuses to write MP4 here.
        string[] arguments =
            ["-v", "error", "-f", "lavfi", "-i", source, "-t", "3", "-q", "2", "-c", "mpeg4", "-movflags", "empty_moov", "-f",
                "mp4", "-"];
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardOutput = true })!;
        using var clip = new MemoryStream();
        // Reads the raw stream, since the text reader around it would decode the bytes and spoil
        // them. The copy ends when ffmpeg closes its output, so the clip is complete before it is
        // stored.
        ffmpeg.StandardOutput.BaseStream.CopyTo(clip);
        level.Files["clip.mp4"] = clip.ToArray();
        return level;
    }
}
