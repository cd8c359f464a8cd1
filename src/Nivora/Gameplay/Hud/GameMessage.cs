namespace Nivora.Gameplay.Hud;

/// <summary>A line of the tooltip, whose letters drift apart or together while it shows.</summary>
/// <param name="TextFunction">Asked in every frame, so that the text may count down.</param>
/// <param name="Spacing">The room between letters at the start and at the end, as a share of their size.</param>
sealed record GameMessage(Func<string> TextFunction, Color Color, (float Start, float End) Spacing, float Duration);
