/*
 * Play loads the animation sets, then runs PlayLine until the story ends. Each line is read, its
 * tags are applied, Say types it, and one wait follows: for a highlighted element, an answer, or a
 * tap or timeout. Taps reach this sequence only as flags, isTapped and the box's
 * WillFastForwardDialogue, which the waiting code polls.
 */
using Nivora.Engine.Stories;

namespace Nivora.Adventure.Dialogues;

public sealed partial class DialogueOverlay
{
    /// <summary>One story on the overlay, line by line, with all that carries over from one line to the next.</summary>
    sealed partial class Performance(DialogueOverlay overlay) : IDisposable
    {
        DialogueBox? box;
        string lastSpeaker = "";
        bool isTapped;

        public async Task Play(Story story)
        {
            await LoadSets(new StoryTags(story.GlobalTags));
            overlay.detectionArea.onPointerDown.SetListener(_ => box?.Squeeze(box.IsTyped ? 0.95f : 0.97f));
            overlay.detectionArea.onPointerUp.SetListener(_ => box?.Squeeze(1));
            overlay.detectionArea.onPointerClick.SetListener(_ => OnTap());
            while (story.CanContinue)
                await PlayLine(story);
        }

        async Task PlayLine(Story story)
        {
            // The interpreter can take several frames over a line.
            var line = await Worker.Run(story.Continue);
            // The overlay may have gone while the worker ran, and what follows touches its nodes.
            overlay.Lifetime.ThrowIfCancellationRequested();
            var message = new DialogueText(line);
            var tags = new StoryTags(story.CurrentTags);
            var choices = story.CurrentChoices;
            // Zero means no limit: the line then waits for a tap. With "2.5" it ends by itself 2.5
            // seconds after it is typed, or sooner at a tap.
            var duration = tags["Duration"] is { } seconds ? Number(seconds) : 0;
            if (tags["Action"] is { } action)
                Act(action);
            if (tags["OverlayOpacity"] is { } fade)
                FadeBackdrop(fade.Split('/'));

            var highlight = tags["Highlight"] is { } id ? await DialogueHighlightTarget.Find(id, overlay.Lifetime) : null;
            var waitsForClick = highlight != null && tags.Has("WaitForHighlightOnClick");
            highlight?.Highlighted = true;
            try
            {
                await SetStage(tags);
                await Say(new Dialogue(message, speaker, portrait, choices.Count > 0, IsBlocked: waitsForClick || duration > 0));

                // A highlight comes before choices, and the duration limits the wait only when
                // there is neither.
                if (waitsForClick)
                    await highlight!.WaitForOnClick();
                else if (choices.Count > 0)
                    story.Choose(await overlay.choices.Ask(choices));
                else
                    await WaitForTap(duration > 0 ? duration : float.PositiveInfinity);
            }
            finally
            {
                // Puts the element back even if the line is cancelled or throws.
                highlight?.Highlighted = false;
            }
        }

        async Task Say(Dialogue dialogue)
        {
            var next = position == DialogueBoxPosition.Top ? overlay.topDialogueBox
                : portrait != null ? overlay.bottomFullDialogueBox
                : overlay.bottomDialogueBox;
            // The same speaker in the same box keeps it open, and only the text changes. Otherwise
            // the old box has to be gone before the picture or the next box appears.
            if (box != null && (box != next || speaker != lastSpeaker || dialogue.Message.IsEmpty))
                await box.SetDisplayed(false);
            await ShowNewPicture();
            if (dialogue.Message.IsEmpty)
                return;

            (box, lastSpeaker) = (next, speaker);
            await box.SetDisplayed(true);
            await box.ShowDialogue(dialogue);
        }

        Task WaitForTap(float limit)
        {
            // A tap during typing has set this too; without the reset, the tap that completes a
            // line would also dismiss it.
            isTapped = false;
            var end = Clock.Now + limit;
            return Wait.Until(() => isTapped || Clock.Now >= end, overlay.Lifetime);
        }

        void OnTap()
        {
            isTapped = true;
            box?.WillFastForwardDialogue = true;
        }
    }
}
