/*
 * Draws a click note with just the base class's round ring and fill.
 */
namespace Nivora.Gameplay.Notes.Rendering;

sealed class ClassicClickNoteRenderer(ClickNote note) : ClassicNoteRenderer(note, RoundRing(), RoundFill());
