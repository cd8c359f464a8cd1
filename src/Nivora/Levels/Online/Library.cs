using LiteDB;

namespace Nivora.Levels.Online;

/// <summary>The levels that the service has granted to the account. The database mirrors them for offline play.</summary>
public sealed class Library
{
    const string CollectionName = "library";

    readonly Dictionary<string, LibraryLevel> levels = [];

    /// <summary>By level id.</summary>
    public IReadOnlyDictionary<string, LibraryLevel> Levels => levels;

    /// <summary>Raised when an answer of the service has been stored.</summary>
    public Event OnLibraryFetched { get; } = new();

    /// <summary>Raised when <see cref="Levels"/> has been refilled, from either source.</summary>
    public Event OnLibraryLoaded { get; } = new();

    public void Initialize()
    {
        LoadFromLocal();
        Context.OnlinePlayer.OnAuthenticated.AddListener(() => Refresh().Forget());
    }

    public void LoadFromLocal() => OnLevelsLoaded(Context.Database.Read(database => Stored(database).FindAll().ToList()));

    /// <summary>A <see cref="Fetch"/> that nobody waits for: if the service refuses, the stored library stays in use.</summary>
    public async Task Refresh()
    {
        try
        {
            await Fetch();
        }
        catch (RequestException error)
        {
            Log.Error(error.Message);
        }
    }

    /// <summary>Replaces the library by the service's. Without a network it stays as it is, and the result is empty.</summary>
    public async Task<List<LibraryLevel>> Fetch()
    {
        List<LibraryLevel> answer;
        try
        {
            answer = await Api.Get<List<LibraryLevel>>($"/library?granted=true", Context.OnlinePlayer.UntilSignOut);
        }
        catch (RequestException error) when (error.IsNetworkError)
        {
            Log.Warning(error.Message);
            return [];
        }

        Log.Info($"Fetched {answer.Count} library levels");

        // Oldest first. Of a level that was granted twice, the later grant counts.
        var entries = answer.OrderBy(entry => entry.Date).Reverse().DistinctBy(entry => entry.Level.Uid).Reverse().ToList();
        Context.Database.Write(database =>
        {
            var stored = Stored(database);
            stored.DeleteAll();
            stored.EnsureIndex(entry => entry.Level.Uid, unique: true);
            stored.Insert(entries);
        });
        OnLibraryFetched.Invoke();

        var countBefore = levels.Count;
        OnLevelsLoaded(entries);
        if (levels.Count != countBefore)
            Toast.Next(Toast.Status.Success, "TOAST_OFFICIAL_LIBRARY_SYNCHRONIZED".Get());

        return entries;
    }

    public void Clear()
    {
        levels.Clear();
        Context.Database.Drop(CollectionName);
    }

    static ILiteCollection<LibraryLevel> Stored(ILiteDatabase database) => database.GetCollection<LibraryLevel>(CollectionName);

    void OnLevelsLoaded(List<LibraryLevel> entries)
    {
        levels.Clear();
        foreach (var entry in entries)
            levels[entry.Level.Uid] = entry;

        OnLibraryLoaded.Invoke();
    }
}
