using System.Diagnostics;

namespace Nivora.Content.Audio;

/// <summary>Turns clips into files. The same clip always gives the same bytes.</summary>
static class Codecs
{
    public static byte[] ToWav(this Clip clip)
    {
        const short channels = 2, bytesPerFrame = 4, bitsPerSample = 16, pcm = 1;
        var size = clip.Frames.Length * bytesPerFrame;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + size);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(Clip.Rate);
        writer.Write(Clip.Rate * bytesPerFrame);
        writer.Write(bytesPerFrame);
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(size);
        foreach (var frame in clip.Frames)
        {
            writer.Write(Quantize(frame.X));
            writer.Write(Quantize(frame.Y));
        }

        return stream.ToArray();
    }

    /// <summary>Encodes with <c>oggenc</c>, from vorbis-tools.</summary>
    public static byte[] ToOgg(this Clip clip, int quality = 3)
    {
        var start = new ProcessStartInfo("oggenc", ["--quiet", "--serial", "1", "--quality", $"{quality}", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var encoder = Process.Start(start)!;
        using var ogg = new MemoryStream();
        var reader = new Thread(() => encoder.StandardOutput.BaseStream.CopyTo(ogg));
        reader.Start();
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(clip.ToWav());
        reader.Join();
        encoder.WaitForExit();
        return encoder.ExitCode == 0 ? ogg.ToArray() : throw new IOException($"oggenc ended with code {encoder.ExitCode}.");
    }

    static short Quantize(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
