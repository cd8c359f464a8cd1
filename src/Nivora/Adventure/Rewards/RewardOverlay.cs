/*
 * Queues rewards and announces them in turn. Show filters and sorts a batch into the queue and
 * starts AnnounceAll unless it is already running, in which case the running loop picks up the new
 * ones too. For each reward, Announce prepares the prize, lets the elements enter, waits for the
 * tap, lets them leave and unloads the displays. The overlay stays up between rewards and fades
 * out when the loop ends.
 */
using Nivora.Adventure.Characters;
using Nivora.Levels;

namespace Nivora.Adventure.Rewards;

/// <summary>Announces what the player has earned, one reward at a time, each until it is tapped away.</summary>
public sealed partial class RewardOverlay() : Overlay<RewardOverlay>(NavigationSortingOrder.RewardOverlay)
{
    /// <summary>Long enough that a tap meant for the screen below does not dismiss a reward unseen.</summary>
    const float SecondsBeforeTap = 2;

    /// <summary>
    /// Only each batch is sorted: a character from a later call waits behind a badge that was
    /// queued before it.
    /// </summary>
    readonly Queue<Reward> waiting = [];
    /// <summary>
    /// Allows one loop at a time; two would overwrite each other's texts and prizes.
    /// </summary>
    bool isAnnouncing;

    /// <summary>Returns at once. Characters come first, then levels, then event badges; anything else is passed over.</summary>
    public static void Show(IEnumerable<Reward> rewards)
    {
        if (Instance is not { } overlay)
            return;

        // The sort follows the declaration order of RewardType and is stable: event badge, level
        // A, character, level B becomes character, level A, level B, event badge.
        foreach (var reward in rewards.Where(IsAnnounced).OrderBy(reward => reward.Type))
            overlay.waiting.Enqueue(reward);
        if (overlay.waiting.Count > 0 && !overlay.isAnnouncing)
            overlay.AnnounceAll().Forget();
    }

    /// <summary>
    /// The null case covers a missing reward as well as one whose type the game does not know.
    /// </summary>
    static bool IsAnnounced(Reward? reward) => reward?.Type switch
    {
        null => false,
        Reward.RewardType.Badge => reward.BadgeValue.Type == BadgeType.Event,
        _ => true,
    };

    async Task AnnounceAll()
    {
        isAnnouncing = true;
        try
        {
            while (waiting.TryDequeue(out var reward))
                await Announce(reward);
        }
        finally
        {
            // Reset even if an announcement throws or is cancelled, or later calls to Show would
            // queue rewards that no loop takes out.
            isAnnouncing = false;
            if (IsAlive)
                _ = FadeOut();
        }
    }

    async Task Announce(Reward reward)
    {
        var content = Prepare(reward);
        Context.AudioManager.Get("Unlock").Play();
        // Only the first reward of a run finds the overlay hidden.
        if (!IsShown)
            await FadeIn();

        TransitionElement[] elements = [topTransition, content, bottomTransition];
        foreach (var element in elements)
            element.Enter();
        // Taps during this wait do not count, because WaitForTap starts with a fresh flag
        // afterwards.
        await Wait.Seconds(SecondsBeforeTap, Lifetime);
        await WaitForTap();
        foreach (var element in elements)
            element.Leave();
        // The elements need this time to leave; unloading at once would empty the prize while it
        // is still in sight.
        await Wait.Seconds(Theme.Slow, Lifetime);

        characterDisplay.Unload();
        levelCard.Unload();
        badgeDisplay.Clear();
        content.Node.Active = false;
    }

    /// <returns>The element that shows the reward.</returns>
    TransitionElement Prepare(Reward reward)
    {
        switch (reward.Type)
        {
            case Reward.RewardType.Character:
                characterDisplay.Load(CharacterAsset.GetTachieBundleId(reward.CharacterValue.AssetId)).Forget();
                return Present(characterTransition, "REWARD_CHARACTER_UNLOCKED", reward.CharacterValue.Name);
            case Reward.RewardType.Level:
                levelCard.SetModel(reward.OnlineLevelValue.ToLevel(LevelType.User));
                // The empty name clears what an earlier reward left in the bottom message.
                return Present(levelTransition, "REWARD_LEVEL_ADDED_TO_LIBRARY", "");
            // Only event badges get here, since IsAnnounced has held back other badges and unknown
            // types.
            default:
                badgeDisplay.SetModel(reward.BadgeValue);
                return Present(badgeTransition, "REWARD_BADGE_UNLOCKED", reward.BadgeValue.Title);
        }
    }

    TransitionElement Present(TransitionElement content, string headlineKey, string? name)
    {
        (topMessage.Text, bottomMessage.Text) = (headlineKey.Get(), name);
        content.Node.Active = true;
        return content;
    }

    /// <summary>
    /// The hint enters only now, when a tap starts to have an effect.
    /// </summary>
    async Task WaitForTap()
    {
        var isTapped = false;
        detectionArea.onPointerClick.SetListener(_ => isTapped = true);
        hintTransition.Enter();
        await Wait.Until(() => isTapped, Lifetime);
        hintTransition.Leave(waitForTransition: false);
    }
}
