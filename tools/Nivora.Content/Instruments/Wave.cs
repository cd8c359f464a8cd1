namespace Nivora.Content.Instruments;

enum Wave
{
    Saw,
    Square,
    Pulse,
    Triangle,

    /// <summary>A sine whose phase is bent by a fast-fading overtone, like struck glass.</summary>
    Bell,
}
