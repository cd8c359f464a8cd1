using Nivora.Gameplay.Charts;

namespace Nivora.Gameplay;

/// <summary>The two colours of a note type, which tell the player which way the scanner will meet the note.</summary>
public readonly record struct ColorPair(Color Upward, Color Downward)
{
    public Color For(ChartModel.Note note) => note.UseAlternativeColor() ? Upward : Downward;
}
