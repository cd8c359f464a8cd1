using Nivora.Content.Music.Parts;

namespace Nivora.Content.Music;

/// <summary>A phrase and who plays what in it.</summary>
sealed record Section(Feel Feel, Phrase Phrase, params Part[] Parts)
{
    /// <summary>Semitones by which the key is raised.</summary>
    public int Lift { get; init; }
}
