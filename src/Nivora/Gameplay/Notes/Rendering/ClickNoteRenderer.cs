/*
 * Hands the base class a round ring and fill for click notes.
 */
namespace Nivora.Gameplay.Notes.Rendering;

sealed class ClickNoteRenderer(ClickNote note) : NoteRenderer(note, RoundRing(), RoundFill());
