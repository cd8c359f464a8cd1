/*
 * Says which screen edge a box lies at; "Position" tags use these names.
 */
namespace Nivora.Adventure.Dialogues;

public enum DialogueBoxPosition
{
    Top,
    Bottom,
}
