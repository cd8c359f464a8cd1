/*
 * Shows the training levels and lets the guide talk about them. On becoming active the screen
 * reuses the list kept in Visit or loads it through TrainingLevels, and levels from either source
 * go to OnContentLoaded. Visit is application state, so the list and the scroll position survive a
 * play, and going to the main menu clears them. A load can end in three ways: a request failure
 * offers the way back, an empty list offers a retry, and levels are stored and shown.
 */
using Nivora.Adventure.Characters;
using Nivora.Adventure.Dialogues;
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Levels.Online;
using Nivora.Screens.MainMenu;

namespace Nivora.Screens.Training;

/// <summary>The training levels from easy to hard, beside their guide.</summary>
public sealed partial class TrainingSelectionScreen : Screen
{
    public const string Id = "TrainingSelection";

    const string GuideAssetId = "Tovia";

    static Visit ThisVisit => App.Current.State<Visit>();

    public override string GetId() => Id;

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        // The clean-up is for leaving only, not for arriving or for a change from this screen to
        // itself.
        if (from != this || to == this)
            return;

        Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.LocalLevelCoverThumbnail);
        scrollRect.ClearCells();
        status.Hide();
        if (to is MainMenuScreen)
            (ThisVisit.LoadedContent, ThisVisit.LastScrollPosition) = (null, 0);
    }

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        characterDisplay.Load(CharacterAsset.GetTachieBundleId(GuideAssetId)).Forget();
        if (ThisVisit.LoadedContent is { } levels)
            OnContentLoaded(levels);
        else
            LoadContent().Forget();
    }

    protected override void OnScreenBecameInactive()
    {
        base.OnScreenBecameInactive();
        ThisVisit.LastScrollPosition = scrollRect.NormalizedPosition;
    }

    async Task LoadContent()
    {
        // Taken before the wait, so the checks after it are about the visit that began this load.
        var visit = UntilInactive;
        status.Hide();
        List<Level> levels = [];
        try
        {
            levels = await SpinnerOverlay.WithLevelProgress(TrainingLevels.Load);
        }
        catch (RequestException error)
        {
            // The service is asked while online and has not answered: nothing is stored, and the next visit asks again.
            Log.Exception(error);
            if (!visit.IsCancellationRequested)
                Dialog.PromptGoBack("DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get());
            return;
        }
        catch (Exception error)
        {
            // The list stays empty here, so the code below shows the failure with its retry and
            // keeps nothing in Visit.
            Log.Exception(error);
        }

        if (visit.IsCancellationRequested)
            return;
        if (levels.Count == 0)
            status.ShowFailure("TRAINING_UNAVAILABLE".Get(), () => LoadContent().Forget());
        else
            OnContentLoaded(ThisVisit.LoadedContent = levels);
    }

    void OnContentLoaded(List<Level> levels)
    {
        scrollRect.RefillCells(levels.Select(level => new LevelView(level)));
        // Set after the refill, so that it applies to the new cells; on a fresh visit it is 0.
        scrollRect.NormalizedPosition = ThisVisit.LastScrollPosition;
        // Put out of sight at once, so that Enter plays in full even if the list was already
        // showing.
        listTransition.Leave(immediate: true);
        listTransition.Enter();

        characterDisplay.OnInteract = _ => ShowTrainingDialogue(isFirstMet: false);
        if (Context.Player.ShouldOneShot(StringKey.TrainingFirstMet))
            ShowTrainingDialogue(isFirstMet: true).Forget();
    }

    static async Task ShowTrainingDialogue(bool isFirstMet)
    {
        // Asked once and kept, because the answer also decides below whether to give the one-shot
        // back. That happens only if the story ends with a double of exactly 0 in
        // IntroducedMechanisms.
        var shouldIntroduce = Context.Player.ShouldOneShot(StringKey.TrainingIntroduceMechanisms);
        var told = await DialogueOverlay.Show("Training", story =>
        {
            story["IsFirstMet"] = isFirstMet;
            story["ShouldIntroduceMechanisms"] = shouldIntroduce;
            story["SignedIn"] = Context.OnlinePlayer.IsAuthenticated;
            story["Rating"] = Context.OnlinePlayer.LastProfile?.Rating ?? 0;
        });

        // A player who has put the lesson off is offered it again next time.
        if (shouldIntroduce && told["IntroducedMechanisms"] is 0.0)
            Context.Player.ClearOneShot(StringKey.TrainingIntroduceMechanisms);
    }

    /// <summary>What outlives the screen over a play, until the player is back at the main menu.</summary>
    sealed class Visit
    {
        public List<Level>? LoadedContent;
        public float LastScrollPosition;
    }
}
