using Nivora.Adventure.Dialogues;
using Nivora.Screens.MainMenu;
using Nivora.Ui.Settings;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>On the dimming, clear of the boxes, the choices and anything that a story lifts.</summary>
    static readonly Vector2 BesideTheStory = new(Display.Width / 2, 20);

    /// <summary>Enters the main menu as if the first launch had just ended, without playing through it.</summary>
    public void ComeBackFromFirstLaunch()
    {
        Open(SettingsScreen.Id);
        Context.InitializationState.FirstLaunchPhase = FirstLaunchPhase.Completed;
        Open(MainMenuScreen.Id);
    }

    /// <summary>Clicks through a story until the line with these words has been typed out.</summary>
    public void ReadUntil(string words)
    {
        bool IsOnScreen() => App.Scenes.FindAll<DialogueBox>().Exists(box =>
            box.Node.GetAllInChildren<TextLabel>()
                .Exists(label => IsSeen(label) && TestLanguage.Holds(label.PlainText, words)));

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
            if (isDone())
                return;

            // Before the story has begun and while it fades out, a click would reach the screen.
            if (HitTest.At(BesideTheStory)?.GetInParents<DialogueOverlay>() != null)
                Tap(BesideTheStory);
        }
        throw Failure($"Clicking did not lead to {what}");
    }
}
