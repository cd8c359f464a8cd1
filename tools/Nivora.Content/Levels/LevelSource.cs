/*
 * Describes one level to build, titled after its piece unless an initializer overrides it.
 */
using Nivora.Content.Music;

namespace Nivora.Content.Levels;

sealed record LevelSource(string Id, Piece Piece, params ChartSource[] Charts)
{
    public string Title { get; init; } = Piece.Title;
    public int Version { get; init; } = 1;
}
