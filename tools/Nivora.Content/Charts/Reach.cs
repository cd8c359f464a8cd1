namespace Nivora.Content.Charts;

/// <summary>What a chart asks of the player's equipment.</summary>
enum Reach
{
    /// <summary>One thing at a time, so one mouse button is enough.</summary>
    Pointer,

    /// <summary>Also taps during a hold, which a key keeps pressed.</summary>
    Keys,

    /// <summary>Also two places at once, for a touch screen.</summary>
    TwoHands,
}
