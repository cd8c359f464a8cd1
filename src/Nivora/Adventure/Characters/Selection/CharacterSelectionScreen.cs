/*
 * Ties the pager, the variant selector and the loaded roster together. Load fills the payload,
 * Render picks the variant to begin with, and OnRendered shows it. From then on each turn of the
 * pager or pick of a variant goes through Choose, which records the choice and queues a Reload
 * that reads it.
 */
using Nivora.Adventure.Quests;

namespace Nivora.Adventure.Characters.Selection;

/// <summary>Every character, one set at a time. Showing one that the player owns selects it.</summary>
public sealed partial class CharacterSelectionScreen : Screen
{
    public const string Id = "CharacterSelection";

    /// <summary>
    /// Usable only once Load has delivered a payload; Load itself therefore works on the intent
    /// payload.
    /// </summary>
    Payload Content => (Payload)LoadedPayload!;

    public override string GetId() => Id;

    public override ScreenPayload GetDefaultPayload() => new Payload();

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        // The pager counts sets, not variants, so turning it leads to the variant with the lowest
        // SetOrder.
        pager.onTurned.AddListener(this, index => Choose(Content.OwnedCharacters[index].StandardVariant));
        variantSelector.onSelect.AddListener(this, id => Choose(Content.Variants.First(variant => variant.Id == id)));
    }

    protected override void LoadPayload(ScreenLoadPromise promise) => promise.Follow(Load((Payload)IntentPayload!));

    protected override void Render()
    {
        // Forgetting the last visit's variant makes the first Reload count as a change of look,
        // with the full transition.
        displayed = null;
        // The selected character may not be listed, for example offline without its bundle. The
        // first set then steps in; there is one, because the roster gives null rather than an
        // empty list.
        Content.Chosen = Content.Selected ?? Content.OwnedCharacters[0].StandardVariant;
        base.Render();
    }

    protected override void OnRendered()
    {
        base.OnRendered();
        Choose(Content.Chosen);
        pagerTransition.Enter();
    }

    async Task<Payload?> Load(Payload payload)
    {
        // The roster has already told the player why by the time it gives null.
        if (await CharacterRoster.Load(UntilInactive) is not { } sets)
            return null;

        payload.OwnedCharacters = sets;
        return payload;
    }

    /// <summary>
    /// Chosen must be set before the task is added, as Reload takes the variant from there.
    /// </summary>
    void Choose(CharacterMeta variant)
    {
        Content.Chosen = variant;
        pager.SetPages(Content.OwnedCharacters.Count, Content.OwnedCharacters.IndexOf(Content.SetOf(variant)));
        AddTask(Reload);
    }

    void ShowVariants(CharacterMeta shown)
    {
        var set = Content.SetOf(shown);
        variantSelector.Node.Active = set.HasOtherVariants;
        // A variant without a name of its own is labelled with the character's name.
        variantSelector.Initialize(set.Variants.Select(variant => (variant.VariantName ?? variant.Name, variant.Id)), shown.Id);
    }

    void ShowUnlockQuest()
    {
        // Goes by the variant on display, whose lock was tapped, and treats an empty quest id like
        // a missing one.
        if (displayed?.QuestId is not { Length: > 0 } questId)
        {
            Dialog.PromptAlert("CHARACTER_NO_QUEST".Get());
            return;
        }
        // The answer holds a single quest, which is wrapped as the only ongoing one to suit the
        // overlay.
        AddTask(visit => QuestOverlay.ShowFetched(async () =>
        {
            var state = await Api.Get<SingleQuestState>($"/epics/adventures/characters/{questId}", visit);
            return new AdventureState { OngoingQuests = [state.Quest] };
        }));
    }

    public sealed class Payload : ScreenPayload
    {
        /// <summary>Every set, locked ones included, in the order in which they are shown.</summary>
        public List<MergedCharacterMeta> OwnedCharacters { get; set; } = [];

        /// <summary>The variant that the player has paged to.</summary>
        public CharacterMeta Chosen { get; set; } = null!;

        public IEnumerable<CharacterMeta> Variants => OwnedCharacters.SelectMany(set => set.Variants);

        /// <summary>The variant that the menus wear, if it is listed.</summary>
        public CharacterMeta? Selected =>
            Variants.FirstOrDefault(variant => variant.AssetId == Context.CharacterManager.SelectedCharacterId);

        /// <summary>
        /// Compares by reference, so the variant must be an object from this payload; an equal
        /// record fetched separately would make First throw.
        /// </summary>
        public MergedCharacterMeta SetOf(CharacterMeta variant) => OwnedCharacters.First(set => set.Variants.Contains(variant));
    }
}
