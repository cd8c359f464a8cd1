namespace Nivora.Content.Music.Parts;

/// <summary>
/// A strip of the mixing desk. Its instrument is brought to a measured loudness, so any instrument fits any role.
/// </summary>
/// <param name="Lufs">The loudness while it plays.</param>
/// <param name="LowCut">Hertz below which it is silenced.</param>
/// <param name="Reverb">How much of it is sent to the room.</param>
sealed record Channel(double Lufs, double LowCut, float Reverb, float Pan = 0, float Echo = 0, bool Pumps = false)
{
    public static readonly Channel Lead = new(-18.5, 160, 0.3f, Echo: 0.16f);
    public static readonly Channel Second = new(-24.5, 200, 0.4f, Pan: -0.25f);
    public static readonly Channel Chords = new(-23.5, 130, 0.25f, Pan: -0.15f, Pumps: true);
    public static readonly Channel Pad = new(-27, 170, 0.5f, Pumps: true);
    public static readonly Channel Figure = new(-25.5, 150, 0.35f, Pan: 0.3f, Echo: 0.25f, Pumps: true);
    public static readonly Channel Bass = new(-22, 30, 0, Pumps: true);
    public static readonly Channel Drums = new(-21, 28, 0.1f);
}
