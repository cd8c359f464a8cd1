using Nivora.Gameplay.Charts;

namespace Nivora.Gameplay.Preview;

public sealed partial class PlayerGame
{
    const string CompiledName = "storyboard_compiled.json";

    /// <summary>Seconds of quiet before a reload: an editor saves in several steps, and a drag seeks many times.</summary>
    const double ReloadDelay = 0.15;

    FileSystemWatcher? watcher;
    Dictionary<int, ChartModel.Note> originalNotes = [];
    double? reloadAt;
    Task reloading = Task.CompletedTask;

    /// <summary>Undoes what the storyboard has changed and reads its file again, while the music plays on.</summary>
    public void ReloadStoryboard() => reloadAt = Clock.Now + ReloadDelay;

    /// <summary>Writes the compiled form beside the level's other files.</summary>
    /// <returns>The file's name, or null if there is no storyboard.</returns>
    public string? CompileStoryboard()
    {
        if (Storyboard == null)
            return null;

        SafeFile.WriteAllText(Path.Join(Level.Path, CompiledName), Json.Write(Storyboard.Document.Compile()));
        return CompiledName;
    }

    public override void Update()
    {
        base.Update();
        if (!(Clock.Now >= reloadAt) || !IsUnderWay || !reloading.IsCompleted)
            return;

        reloadAt = null;
        (reloading = ReplaceStoryboard()).Forget();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        watcher?.Dispose();
    }

    /// <summary>A storyboard that failed to load is watched too: the next save may mend it.</summary>
    void WatchStoryboard()
    {
        originalNotes = Chart.Model.NoteList.ToDictionary(
            note => note.Id, note => new ChartModel.Note { Direction = note.Direction, Style = note.Style });
        if (StoryboardPath is not { } path)
            return;

        Log.Info("Enabling file watcher on " + path);
        var mainThread = App.Current.MainThread;
        watcher = new FileSystemWatcher(Path.GetDirectoryName(path)!, Path.GetFileName(path));

        // Many editors write another file and then rename it.
        watcher.Changed += OnSaved;
        watcher.Created += OnSaved;
        watcher.Renamed += OnSaved;
        watcher.EnableRaisingEvents = true;

        void OnSaved(object sender, FileSystemEventArgs change) => mainThread.Post(() =>
        {
            Log.Info("Detected storyboard change!");
            ReloadStoryboard();
        });
    }

    async Task ReplaceStoryboard()
    {
        Storyboard?.Dispose();
        Storyboard = null;
        UndoStoryboard();
        await LoadStoryboard();
        if (Storyboard == null && StoryboardPath != null)
            Toast.Next(Toast.Status.Failure, "PREVIEW_STORYBOARD_FAILED".Get());
    }

    void UndoStoryboard()
    {
        foreach (var (id, note) in Chart.Model.NoteMap)
            note.PasteFrom(originalNotes[id]);
        Chart.UseScannerSmoothing = true;
        (Scanner.Opacity, Scanner.PositionOverride, Scanner.ColorOverride) = (1, null, Color.Clear);
        (Renderer.OpacityMultiplier, Renderer.Cover.Alpha) = (1, Settings.CoverOpacity);
        (StoryboardProvider.CanvasGroup.Alpha, UiCanvasGroup.Alpha) = (1, HideInterface ? 0 : 1);
        Config.ResetOverrides();
    }
}
