namespace Nivora.Storyboard;

/// <summary>The renderers of one kind. Those whose objects have not begun wait in a queue, and cost a frame nothing.</summary>
sealed class Track
{
    static readonly Comparer<StoryboardComponentRenderer> ByRank =
        Comparer<StoryboardComponentRenderer>.Create(static (left, right) => left.Rank - right.Rank);

    readonly PriorityQueue<StoryboardComponentRenderer, (float Time, int Rank)> waiting = new();
    readonly List<StoryboardComponentRenderer> begun = [];

    public void Add(StoryboardComponentRenderer renderer) =>
        waiting.Enqueue(renderer, (renderer.Component.StartTime, renderer.Rank));

    /// <summary>Updates those that have begun, in the order of spawning, and lists the ones that are to be destroyed.</summary>
    public void Update(float time, List<StoryboardComponentRenderer> ended)
    {
        while (waiting.TryPeek(out var renderer, out var start) && !(start.Time > time))
        {
            waiting.Dequeue();
            begun.Insert(~begun.BinarySearch(renderer, ByRank), renderer);
        }

        var kept = 0;
        for (var i = 0; i < begun.Count; i++)
        {
            var renderer = begun[i];
            if (renderer.IsDisposed)
                continue;
            if (kept++ != i)
                begun[kept - 1] = renderer;
            if (!renderer.Update(time))
                ended.Add(renderer);
        }
        begun.RemoveRange(kept, begun.Count - kept);
    }

    /// <summary>Lets all wait again, for a time that may lie before their start.</summary>
    public void Rewind()
    {
        foreach (var renderer in begun)
            Add(renderer);
        begun.Clear();
    }
}
