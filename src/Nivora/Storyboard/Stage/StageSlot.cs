namespace Nivora.Storyboard.Stage;

/// <summary>
/// Keeps its node out of the scene while it is hidden, so that thousands of waiting objects cost a picture nothing. Shown, the
/// node takes the place among its siblings that it would have had all along. Every child of the home must have a slot.
/// </summary>
sealed class StageSlot(Node home, int rank) : Component
{
    readonly int rank = rank;

    public void Show()
    {
        if (Node.Parent != null || !IsAlive)
            return;

        var (low, high) = (0, home.Children.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (home.Children[middle].Get<StageSlot>()?.rank > rank)
                high = middle;
            else
                low = middle + 1;
        }
        Node.SetParent(home);
        if (low < home.Children.Count - 1)
            Node.SiblingIndex = low;
    }

    public void Hide() => Node.SetParent(null);
}
