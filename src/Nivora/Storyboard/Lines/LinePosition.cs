/*
 * One point of a line, each axis a length with its own unit.
 */
namespace Nivora.Storyboard.Lines;

public readonly record struct LinePosition(UnitFloat X, UnitFloat Y, UnitFloat Z);
