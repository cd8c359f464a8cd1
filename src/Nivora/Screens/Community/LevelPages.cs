using Nivora.Levels.Online;

namespace Nivora.Screens.Community;

/// <summary>A query and the pages loaded for it so far. The history keeps it, so coming back asks for nothing.</summary>
public abstract class LevelPages : ScreenPayload
{
    public const int PageSize = 12;

    public OnlineLevelQuery Query { get; set; } = new();

    public List<OnlineLevel> Levels { get; } = [];

    /// <summary>The last page that was asked for, counted from 0.</summary>
    public int LastPage { get; private set; }

    public bool IsLastPageLoaded { get; private set; }

    /// <summary>The last answer was a full page, so another may follow.</summary>
    public bool CanLoadMore { get; private set; }

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float ScrollPosition { get; set; }

    public void Reset()
    {
        Levels.Clear();
        (LastPage, IsLastPageLoaded, CanLoadMore, ScrollPosition) = (0, false, false, 0);
    }

    public void TurnPage() => (LastPage, IsLastPageLoaded, CanLoadMore) = (LastPage + 1, false, false);

    /// <summary>Takes the answer for <see cref="LastPage"/>.</summary>
    public void Add(List<OnlineLevel> page)
    {
        Levels.AddRange(page);
        (IsLastPageLoaded, CanLoadMore) = (true, page.Count == PageSize);
    }
}
