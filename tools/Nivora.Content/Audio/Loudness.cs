namespace Nivora.Content.Audio;

/// <summary>Integrated loudness after ITU-R BS.1770. Its gates leave out the bars in which an instrument rests.</summary>
static class Loudness
{
    const int Hop = Clip.Rate / 10;
    const int HopsPerBlock = 4;
    const double AbsoluteGate = 1.17e-7;

    public static double Lufs(this Clip clip)
    {
        var shelf = new Biquad(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
        var lowCut = new Biquad(1, -2, 1, -1.99004745483398, 0.99007225036621);
        var hops = new double[clip.Frames.Length / Hop + HopsPerBlock];
        for (var i = 0; i < clip.Frames.Length; i++)
            hops[i / Hop] += lowCut.Next(shelf.Next(clip.Frames[i])).LengthSquared() / Hop;

        var blocks = Enumerable.Range(0, hops.Length - HopsPerBlock + 1)
            .Select(start => hops[start..(start + HopsPerBlock)].Average())
            .Where(power => power > AbsoluteGate)
            .ToList();
        var relativeGate = blocks.Average() / 10;
        return 10 * Math.Log10(blocks.Where(power => power > relativeGate).Average()) - 0.691;
    }

    public static Clip ToLufs(this Clip clip, double target) => clip.Scale(Clip.Gain(target - clip.Lufs()));
}
