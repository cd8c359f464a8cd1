namespace Nivora.Content.Audio;

/// <summary>A second-order stereo filter. It has a memory, so each clip needs its own.</summary>
sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    (double First, double Second) left, right;

    public static Biquad HighPass(double frequency, double q = 0.707)
    {
        var (cos, alpha) = Angle(frequency, q);
        return Normalized((1 + cos) / 2, -1 - cos, (1 + cos) / 2, cos, alpha);
    }

    public static Biquad LowPass(double frequency, double q = 0.707)
    {
        var (cos, alpha) = Angle(frequency, q);
        return Normalized((1 - cos) / 2, 1 - cos, (1 - cos) / 2, cos, alpha);
    }

    public static Biquad BandPass(double frequency, double q)
    {
        var (cos, alpha) = Angle(frequency, q);
        return Normalized(alpha, 0, -alpha, cos, alpha);
    }

    public Vector2 Next(Vector2 frame) => new(Next(frame.X, ref left), Next(frame.Y, ref right));

    float Next(float input, ref (double First, double Second) memory)
    {
        // The offset keeps silence from decaying into denormal numbers, which are very slow.
        var x = input + 1e-15;
        var y = b0 * x + memory.First;
        memory = (b1 * x - a1 * y + memory.Second, b2 * x - a2 * y);
        return Math.Abs(y) < 1e-12 ? 0 : (float)y;
    }

    static (double Cos, double Alpha) Angle(double frequency, double q)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * frequency / Clip.Rate);
        return (cos, sin / (2 * q));
    }

    static Biquad Normalized(double b0, double b1, double b2, double cos, double alpha)
    {
        var a0 = 1 + alpha;
        return new Biquad(b0 / a0, b1 / a0, b2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }
}
