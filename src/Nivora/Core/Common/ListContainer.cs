namespace Nivora.Core.Common;

/// <summary>A short list of one row per item, which fades in when filled. A layout group on its node places the rows.</summary>
public class ListContainer<T, TEntry> : Component where TEntry : ContainerEntry<T>, new()
{
    readonly List<TEntry> entries = [];

    public IReadOnlyList<TEntry> Entries => entries;

    public virtual void SetData(IEnumerable<T> items)
    {
        Clear();
        foreach (var item in items)
        {
            var entry = Node.AddChild(new TEntry());
            entries.Add(entry);
            entry.SetModel(item);
        }

        var group = Node.GetOrAdd<CanvasGroup>();
        group.KillTweens();
        group.Alpha = 0;
        group.TweenAlpha(1, 0.4f).WithDelay(0.1f);
    }

    public virtual void Clear()
    {
        foreach (var entry in entries)
            entry.Node.DestroyImmediate();
        entries.Clear();
    }
}
