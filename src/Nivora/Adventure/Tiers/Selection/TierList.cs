using Nivora.Adventure.Tiers.Cards;
using Nivora.Gameplay.Tiers;

namespace Nivora.Adventure.Tiers.Selection;

/// <summary>The season as a column of cards that always comes to rest with one of them in the middle of the screen.</summary>
public sealed class TierList : Component
{
    /// <summary>In units a second: the list snaps once it coasts slower than this, and no faster.</summary>
    const float SnapSpeed = 1024;

    const float Pitch = TierCard.Height + Theme.NarrowGap;

    readonly RecyclingList list = new(() => new TierCard())
    {
        CellHeight = TierCard.Height,
        Gap = Pitch - TierCard.Height,
        Padding = Insets.Symmetric((Display.Width - TierCard.Width) / 2, (Display.Height - TierCard.Height) / 2),
        WheelStep = Pitch,
        ShowsIndicator = false,
    };

    int movements;

    /// <summary>The player has begun to drag the list or to turn the wheel.</summary>
    public Event Moved { get; } = new();

    public Event<TierData> Snapped { get; } = new();

    public IEnumerable<TierCard> Cards => list.Cells.Cast<TierCard>();

    /// <summary>From 0 at the top to 1.</summary>
    public float Position => list.NormalizedPosition;

    public void Show(IEnumerable<TierData> tiers, float position)
    {
        list.RefillCells(tiers);
        list.NormalizedPosition = position;
        Snap().Forget();
    }

    /// <summary>Shows the same tiers as they now are, and snaps again.</summary>
    public void Refresh()
    {
        foreach (var card in Cards)
            card.SetModel(card.Tier!);
        Snap().Forget();
    }

    public void Clear() => list.ClearCells();

    protected override void Build()
    {
        Node.AddChildren(list.Node.Fill());
        list.DragBegan.AddListener(OnBeginDrag);
        list.DragEnded.AddListener(() => Snap().Forget());
    }

    void OnBeginDrag()
    {
        movements++;
        Moved.Invoke();
    }

    async Task Snap()
    {
        var movement = ++movements;

        // A turn of the wheel has no speed until the list has made its first step.
        await Wait.Frames(2, Lifetime);
        await Wait.Until(() => Math.Abs(list.Velocity) <= SnapSpeed, Lifetime);
        if (movement != movements || list.Items.Count == 0)
            return;

        var index = Math.Clamp((int)MathF.Ceiling(list.Offset / Pitch - 0.5f), 0, list.Items.Count - 1);
        list.ScrollToCell(index, SnapSpeed);
        Snapped.Invoke((TierData)list.Items[index]);
    }
}
