namespace Nivora.Adventure.Dialogues;

/// <summary>Types out a line under its speaker's name, beside a portrait if it has room for one.</summary>
public sealed partial class DialogueBox(DialogueBoxPosition position, bool hasPortrait) : Component
{
    const float CaretTravel = 24;
    const float CaretBounceDuration = 0.6f;

    bool displayed;
    int displayChanges;

    /// <summary>Set by a tap: the rest of the line appears at once.</summary>
    public bool WillFastForwardDialogue { get; set; }

    /// <summary>The whole line is on screen.</summary>
    public bool IsTyped => messageText.VisibleCharacters == null;

    /// <summary>Showing completes at once; hiding completes when the box has gone.</summary>
    public async Task SetDisplayed(bool value)
    {
        if (displayed == value)
            return;

        displayed = value;
        var change = ++displayChanges;
        if (value)
        {
            canvas.Enabled = true;
            HideCaret(0);
            transitionElements.ForEach(element => element.Enter(waitForTransition: false));
            return;
        }

        transitionElements.ForEach(element => element.Leave(waitForTransition: false));
        await Wait.Seconds(Theme.Slow, Lifetime);
        if (change != displayChanges)
            return;

        HideCaret(0);
        messageText.Text = "";
        chibiDisplay?.SetAnimation(null);
        messageBox.SetLocalScale(1);
        canvas.Enabled = false;
    }

    /// <summary>Completes when the whole line is on screen.</summary>
    public async Task ShowDialogue(Dialogue dialogue)
    {
        chibiDisplay?.SetAnimation(dialogue.Portrait);
        speakerNameText.Text = dialogue.SpeakerName;
        namePlate.Active = dialogue.SpeakerName.Length > 0;
        HideCaret(Theme.Slow);

        await Type(dialogue.Message);
        if (dialogue is { HasChoices: false, IsBlocked: false })
            ShowCaret();
    }

    /// <summary>Lets the panel give way under a finger, or with 1 come back.</summary>
    public void Squeeze(float scale) => messageBox.TweenScale(scale, Theme.Quick);

    async Task Type(DialogueText message)
    {
        WillFastForwardDialogue = false;
        (messageText.Text, messageText.VisibleCharacters) = (message.RichText, 0);
        foreach (var delay in message.Delays)
        {
            for (var frame = 0; frame < delay && !WillFastForwardDialogue; frame++)
                await Wait.NextFrame(Lifetime);
            messageText.VisibleCharacters++;
        }
        messageText.VisibleCharacters = null;
    }

    void ShowCaret()
    {
        caretImage.KillTweens();
        caretImage.TweenAlpha(1, Theme.Slow);
        caretImage.Node.Offset = Vector2.Zero;
        caretImage.Node.TweenOffset(new Vector2(0, CaretTravel), CaretBounceDuration).WithEase(Ease.InOutSine).Yoyo();
    }

    void HideCaret(float duration)
    {
        caretImage.Node.KillTweens();
        caretImage.KillTweens();
        caretImage.TweenAlpha(0, duration);
    }
}
