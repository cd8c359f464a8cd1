using Nivora.Storyboard.Sprites;

namespace Nivora.Storyboard;

/// <summary>A storyboard's timeline: it spawns a renderer for each object, updates it every frame and destroys it.</summary>
public sealed class StoryboardRenderer
{
    readonly Dictionary<string, StoryboardComponentRenderer> componentRenderers = [];
    readonly OrderedDictionary<Type, Track> tracks = [];
    readonly List<StoryboardComponentRenderer> ended = [];
    int lastRank;

    internal StoryboardRenderer(Storyboard storyboard)
    {
        Storyboard = storyboard;
        Units = new UnitConverter(storyboard.Game.Chart, storyboard.Game.Camera.OrthographicSize);
        Pictures = new SpritePictures(storyboard.Game.Level);
    }

    public Storyboard Storyboard { get; }
    public StoryboardRendererProvider Provider => Storyboard.Game.StoryboardProvider;

    /// <summary>The ids of the objects that are spawned, whether or not they have begun.</summary>
    public IReadOnlyCollection<string> SpawnedIds => componentRenderers.Keys;

    /// <summary>What is destroyed stays so, even if the time is set back.</summary>
    internal bool HasDestroyedObjects { get; private set; }

    internal UnitConverter Units { get; }
    internal SpritePictures Pictures { get; }

    /// <summary>Hides every object until the next frame, and resets the camera and the effects: for a jump in time.</summary>
    public void Clear()
    {
        foreach (var renderer in componentRenderers.Values)
            renderer.Clear();
        foreach (var track in tracks.Values)
            track.Rewind();
        Provider.ResetCamera();
        Provider.Effects.ResetCameraFilters();
    }

    internal int NextRank() => ++lastRank;

    internal async Task Initialize()
    {
        Clear();
        var document = Storyboard.Document;
        var timer = new BenchmarkTimer("StoryboardRenderer initialization");

        // Frames keep this order too. An object's parent or target must come before it.
        await SpawnObjects(document.NoteControllers.Values, timer);
        await SpawnObjects(document.Texts.Values, timer);
        await SpawnObjects(document.Sprites.Values, timer);
        await SpawnObjects(document.Lines.Values, timer);
        await SpawnObjects(document.Videos.Values, timer);
        await SpawnObjects(document.Controllers.Values, timer);
        if (Storyboard.Config.UseEffects)
            await Provider.Effects.WarmUp(document.Controllers.Values);
        timer.Time();
    }

    internal void OnGameUpdate()
    {
        var game = Storyboard.Game;
        if (game.Time < 0 || game.State.IsReadyToExit)
            return;

        foreach (var track in tracks.Values)
            track.Update(game.Time, ended);
        foreach (var renderer in ended)
            Destroy(renderer.Component.TargetId == null ? renderer : renderer.Parent ?? renderer);
        ended.Clear();
    }

    internal void OnTrigger(Trigger trigger)
    {
        foreach (var id in trigger.Spawn)
            SpawnObjectById(id).Forget();
        foreach (var id in trigger.Destroy)
            DestroyObjectsById(id);
    }

    internal void Dispose()
    {
        // From the last to the first, since lists are cheapest to empty from their end.
        foreach (var renderer in componentRenderers.Values.OrderByDescending(renderer => renderer.Rank))
            renderer.Dispose();
        componentRenderers.Clear();
        tracks.Clear();
        Clear();
    }

    async Task SpawnObjects<T>(IEnumerable<T> objects, BenchmarkTimer timer) where T : Object
    {
        tracks[typeof(T)] = new Track();
        await Task.WhenAll(objects.Where(each => !each.IsManuallySpawned()).Select(Spawn));
        if (!Storyboard.IsAlive)
            throw new OperationCanceledException();

        timer.Time(typeof(T).Name);
    }

    /// <summary>Its parent may be gone by now, or its file missing: the rest of the storyboard plays on without it.</summary>
    async Task SpawnObjectById(string id)
    {
        if (Storyboard.Document.Find(id) is not { } found)
            return;

        try
        {
            await Spawn(found.RecalculateTime(Storyboard.Game.Time));
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException)
        {
            Log.Error($"Storyboard: Could not spawn {id}: {error.Message}");
        }
    }

    async Task Spawn(Object spawned)
    {
        if (componentRenderers.ContainsKey(spawned.Id))
        {
            Log.Warning($"Storyboard: Object {spawned.Id} is already spawned");
            return;
        }

        var renderer = spawned.CreateRenderer(this);
        Link(renderer);
        componentRenderers.Add(spawned.Id, renderer);
        tracks[spawned.GetType()].Add(renderer);
        try
        {
            await renderer.Initialize();
        }
        catch
        {
            Destroy(renderer);
            throw;
        }
    }

    void Link(StoryboardComponentRenderer renderer)
    {
        var spawned = renderer.Component;
        if ((spawned.ParentId ?? spawned.TargetId) is not { } id)
            return;

        var key = spawned.ParentId != null ? "parent_id" : "target_id";
        if (!componentRenderers.TryGetValue(id, out var parent))
            throw new InvalidOperationException($"Storyboard: {key} \"{id}\" does not exist");
        if (spawned.ParentId == null && parent.GetType() != renderer.GetType())
            throw new InvalidOperationException($"Storyboard: {key} \"{id} does not have type {renderer.GetType().Name}");

        renderer.LinkTo(parent);
    }

    void DestroyObjectsById(string id)
    {
        if (componentRenderers.TryGetValue(id, out var renderer))
            Destroy(renderer);
    }

    /// <summary>Its dependants go with it.</summary>
    void Destroy(StoryboardComponentRenderer renderer)
    {
        if (renderer.IsDisposed)
            return;

        HasDestroyedObjects = true;
        renderer.Dispose();
        componentRenderers.Remove(renderer.Component.Id);
        foreach (var child in renderer.Children)
            Destroy(child);
    }
}
