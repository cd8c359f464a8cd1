using System.Text.Json;
using Nivora.Content.Art.Characters;
using Nivora.Content.Art.Painting;
using SkiaSharp;

namespace Nivora.Content.Art;

/// <summary>Writes a speaker's portraits for dialogue, and the controller that names their looping animations.</summary>
static class PortraitMaker
{
    static readonly Dictionary<string, (Mood Mood, double Seconds)[]> Animations = new()
    {
        ["Idle"] = [(Mood.Idle, 2.8), (Mood.Blink, 0.12)],
        ["Talk"] = [(Mood.Talk, 0.16), (Mood.Idle, 0.14), (Mood.Talk, 0.2), (Mood.Idle, 0.14), (Mood.Talk, 0.16),
            (Mood.Idle, 1.4)],
        ["Happy"] = [(Mood.Happy, 1)],
        ["Wink"] = [(Mood.Wink, 1.6), (Mood.Idle, 1.6)],
        ["Surprised"] = [(Mood.Surprised, 1)],
        ["Thinking"] = [(Mood.Thinking, 2.8), (Mood.Blink, 0.12)],
        ["Sad"] = [(Mood.Sad, 1)],
    };

    public static void Write(string folder, Spirit spirit)
    {
        Directory.CreateDirectory(folder);
        foreach (var mood in Enum.GetValues<Mood>())
        {
            using var painter = new Painter(640, 800, density: 0.75f);
            using (painter.At(20, 20))
                spirit.Figure(painter, mood);
            File.WriteAllBytes(Path.Combine(folder, FileName(mood)), painter.Encode(SKEncodedImageFormat.Webp, 95));
        }

        var controller = Animations.ToDictionary(
            animation => animation.Key,
            animation => animation.Value.Select(frame => new { picture = FileName(frame.Mood), seconds = frame.Seconds }));
        var json = JsonSerializer.Serialize(controller, new JsonSerializerOptions { WriteIndented = true, NewLine = "\n" });
        File.WriteAllText(Path.Combine(folder, "Controller.json"), json + "\n");
    }

    static string FileName(Mood mood) => $"{mood}.webp";
}
