/*
 * Selects the eyes and mouth in Face, and some arms' pose.
 */
namespace Nivora.Content.Art.Characters;

enum Mood { Idle, Blink, Talk, Happy, Wink, Surprised, Thinking, Sad }
