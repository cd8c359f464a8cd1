using System.Text;

namespace Nivora.Adventure.Dialogues;

/// <summary>
/// A story's line, made ready for the typewriter. In the line "/" breaks, "^" pauses and "†" toggles bold; in the value of a
/// placeholder they are ordinary characters.
/// </summary>
public sealed class DialogueText
{
    const int PauseFrames = 10;
    const char NonBreakingSpace = '\u00A0';

    readonly StringBuilder richText = new();
    readonly List<int> delays = [];
    readonly bool nonBreakingSpaces;
    int pause;
    bool isBold;

    /// <param name="line">Words, or the key of a text in brackets: "[STORY_INTRO_WELCOME]".</param>
    public DialogueText(string line)
    {
        nonBreakingSpaces = ((Language)Context.Player.Settings.Language).ShouldUseNonBreakingSpaces();
        line = line.Replace("[N/A]", "").Trim();
        if (line.StartsWith("[STORY_", StringComparison.Ordinal))
            line = line[1..^1].Get().Trim();

        foreach (var (text, isValue) in StoryPlaceholders.Split(line))
        {
            foreach (var character in text)
            {
                if (isValue)
                    Append(character);
                else
                    Interpret(character);
            }
        }
        if (isBold)
            ToggleBold();
        RichText = richText.ToString();
    }

    public string RichText { get; }

    /// <summary>For each visible character, the frames that pass before it appears.</summary>
    public IReadOnlyList<int> Delays => delays;

    public bool IsEmpty => string.IsNullOrWhiteSpace(Markup.Strip(RichText));

    void Interpret(char character)
    {
        if (character == '^')
            pause += PauseFrames;
        else if (character == '†')
            ToggleBold();
        else
            Append(character == '/' ? '\n' : character);
    }

    void ToggleBold()
    {
        richText.Append(isBold ? "</b>" : "<b>");
        isBold = !isBold;
    }

    void Append(char character)
    {
        richText.Append(Markup.Escape((nonBreakingSpaces && character == ' ' ? NonBreakingSpace : character).ToString()));

        // The scripts of those languages say more with each character, so they are typed more slowly.
        delays.Add(pause + (nonBreakingSpaces ? 2 : 1));
        pause = 0;
    }
}
