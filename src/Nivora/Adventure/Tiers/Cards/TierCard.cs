/*
 * Fills a recycled list cell with a tier and lights it by its place on the screen. The list calls
 * ScrollCellContent to bind a tier and ScrollCellReturn to release it; in between, LateUpdate sets
 * the darkness and scale anew from Distance. Once a run starts, OnTierStart sets fadedOut, which
 * hands those same properties over to tweens.
 */
using Nivora.Adventure.Characters;
using Nivora.Gameplay.Tiers;
using Nivora.Gameplay.Tiers.Criteria;

namespace Nivora.Adventure.Tiers.Cards;

/// <summary>A tier in the season's list. It darkens and shrinks with its distance from the middle of the screen.</summary>
public sealed partial class TierCard : Component, IListCell, ILateUpdate
{
    /// <summary>
    /// While this is set LateUpdate stands aside; otherwise it would overwrite the tweens of
    /// OnTierStart.
    /// </summary>
    bool fadedOut;

    public TierData? Tier { get; private set; }

    /// <summary>0 in the middle of the screen; 1 at its edge and beyond.</summary>
    float Distance => Math.Min(1, Math.Abs(Node.ScreenRect.Center.Y - Display.Center.Y) / Display.Center.Y);

    public void ScrollCellContent(object item) => SetModel((TierData)item);

    public void ScrollCellReturn()
    {
        Tier = null;
        characterDisplay.Unload();
    }

    public void SetModel(TierData tier)
    {
        Tier = tier;
        gradientPane.SetModel(tier);
        ShowCharacter(tier.Meta.Character);
        ShowStages(tier.Meta);

        // A lock takes precedence: a tier that is both locked and not downloaded shows only the
        // lock.
        lockedOverlayRoot.Active = tier.Locked || !tier.StagesValid;
        lockedOverlayIcon.Sprite = (tier.Locked ? Icon.Lock : Icon.LockOpen).Sprite();
        lockedOverlayText.Text = (tier.Locked ? "TIER_LOCKED" : "TIER_NOT_DOWNLOADED").Get();

        criteriaHolder.DestroyChildren();
        // Passed merely picks the check mark here; no run is judged.
        foreach (var criterion in tier.Meta.ParsedCriteria)
            criteriaHolder.AddChild(new CriterionEntry(CriterionLook)).SetModel(criterion.Description, CriterionState.Passed);
    }

    /// <summary>The chosen card gives way for a moment as if pressed, and the others go dark.</summary>
    public void OnTierStart()
    {
        fadedOut = true;
        if (Distance < 0.5f)
        {
            Node.TweenScale(0.95f, 0.3f).Then(Node.TweenScale(1, 0.3f).WithEase(Ease.InCubic));
        }
        else
        {
            cardOverlayImage.TweenAlpha(1, Theme.Slow);
            characterGroup.TweenAlpha(0, Theme.Slow);
        }
    }

    public void LateUpdate()
    {
        if (Tier is null || fadedOut)
            return;

        var distance = Distance;
        // Starting from 1.2 keeps a card fully lit near the middle: distance 0.25 gives 1, 0.5
        // gives 0.8 and 1 gives 0.4, so the overlay's alpha ends at 0.6.
        var light = Math.Min(1, float.Lerp(1.2f, 0.4f, distance));
        cardOverlayImage.Alpha = 1 - light;
        characterGroup.Alpha = light;
        Node.SetLocalScale(float.Lerp(1, 0.9f, distance));
    }

    void ShowCharacter(CharacterMeta? character)
    {
        (characterDisplay.Node.Active, emblem.Active) = (character is not null, character is null);
        if (character is not null)
            characterDisplay.Load(CharacterAsset.GetTachieBundleId(character.AssetId)).Forget();
    }

    void ShowStages(TierMeta tier)
    {
        foreach (var (index, card) in stageCards.Index())
        {
            // Hiding comes before the lookup, so a tier with two stages never reads index 2.
            card.Node.Active = index < tier.ParsedStages.Count;
            if (card.Node.Active)
                card.SetModel(tier.ParsedStages[index], tier.ColorPalette.StageGradient(index));
        }
    }
}
