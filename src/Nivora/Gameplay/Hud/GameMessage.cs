namespace Nivora.Gameplay.Hud;

/// <summary>A line of the tooltip, whose letters drift apart or together while it shows.</summary>
/// <param name="TextFunction">Asked in every frame, so that the text may count down.</param>
/// <param name="MaxSpacing">The widest room between letters, in hundredths of their size.</param>
sealed record GameMessage(GameMessage.AnimationType Type, Color Color, Func<string> TextFunction, float MaxSpacing = 192)
{
    public enum AnimationType
    {
        Expand,
        Shrink,
    }

    /// <summary>The room between letters as a share of their size, at a point of the drift from 0 to 1.</summary>
    public float SpacingAt(float drift) => MaxSpacing / 100 * (Type == AnimationType.Expand ? drift : 1 - drift);
}
