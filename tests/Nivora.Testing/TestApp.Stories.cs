using Nivora.Adventure.Dialogues;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>On the dimming, clear of the boxes, the choices and anything that a story lifts.</summary>
    static readonly Vector2 BesideTheStory = new(Display.Width / 2, 20);

    /// <summary>Clicks through a story until the line with these words has been typed out.</summary>
    public void ReadUntil(string words)
    {
        bool IsOnScreen() => App.Scenes.FindAll<DialogueBox>().Exists(box =>
            box.Node.GetAllInChildren<TextLabel>().Exists(label => IsSeen(label) && label.PlainText.Contains(words)));

        ClickUntil(IsOnScreen, $"the line \"{words}\"");
        RunUntil(() => App.Scenes.FindAll<DialogueBox>().TrueForAll(box => box.IsTyped));
        Run(0.1);
    }

    /// <summary>Clicks through the rest of a story that asks nothing more.</summary>
    public void ReadToTheEnd() => ClickUntil(() => !DialogueOverlay.IsShown, "the end of the story");

    void ClickUntil(Func<bool> isDone, string what)
    {
        for (var clicks = 0; clicks < 60; clicks++)
        {
            Run(0.3);
            if (isDone()) return;
            Tap(BesideTheStory);
        }
        throw Failure($"Clicking did not lead to {what}");
    }
}
