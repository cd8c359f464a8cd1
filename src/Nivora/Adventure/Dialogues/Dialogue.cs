namespace Nivora.Adventure.Dialogues;

/// <summary>One line, as a box shows it.</summary>
/// <param name="Portrait">The frames that the speaker's portrait loops through; null for no portrait.</param>
/// <param name="IsBlocked">The line has a duration, or waits for a highlighted element.</param>
public sealed record Dialogue(
    DialogueText Message,
    string SpeakerName,
    IReadOnlyList<PortraitFrame>? Portrait,
    bool HasChoices,
    bool IsBlocked);
