namespace Nivora.Content.Music;

/// <summary>What a section does in its piece. It sets how hard the band plays and how busy the charts are.</summary>
enum Feel
{
    Calm,
    Verse,
    Build,
    Chorus,

    /// <summary>The last chord, left to ring.</summary>
    Ending,
}
