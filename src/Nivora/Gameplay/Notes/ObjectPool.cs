using Nivora.Gameplay.Charts;

namespace Nivora.Gameplay.Notes;

/// <summary>
/// The notes and drag lines on screen, and the idle ones that wait to be used. All that a chart is likely to need at once are
/// made while the play loads; should they run out, more are made.
/// </summary>
public sealed class ObjectPool
{
    /// <summary>Notes are on screen for about this many pages.</summary>
    const int PagesInView = 3;

    readonly Game game;
    readonly Dictionary<NoteType, Queue<Note>> idleNotes = [];
    readonly Queue<DragLineElement> idleLines = new();
    readonly SortedList<int, Note> notes = [];
    readonly SortedList<int, DragLineElement> lines = [];

    internal ObjectPool(Game game)
    {
        this.game = game;
        foreach (var type in Enum.GetValues<NoteType>())
        {
            var count = PagesInView * game.Chart.MaxSamePageNoteCount(each => each == type);
            idleNotes[type] = new Queue<Note>(Enumerable.Range(0, count).Select(_ => MakeNote(type)));
            notes.Capacity += count;
            for (var i = 0; i < count && type.IsChainLink(); i++)
                idleLines.Enqueue(Idle(new DragLineElement(game)));
        }
        lines.Capacity = idleLines.Count;
    }

    /// <summary>The notes on screen by id, lowest first.</summary>
    public IReadOnlyDictionary<int, Note> SpawnedNotes => notes;

    /// <summary>The same notes, for walking by index without an allocation.</summary>
    internal IList<Note> InOrder => notes.Values;

    public Note? Find(ChartModel.Note model) => notes.TryGetValue(model.Id, out var note) ? note : null;

    /// <summary>Where a chart note is: where its object is while it has one, else where that would be.</summary>
    public Vector3 PositionOf(ChartModel.Note model) => Find(model)?.Node.LocalPosition ?? model.CalculatePosition(game.Chart);

    /// <summary>Brings a note on screen unless it is there already; a drag head brings the lines of its whole chain.</summary>
    public void SpawnNote(ChartModel.Note model)
    {
        for (var link = model; model.Type.IsDragHead() && link.Next != null; link = link.Next)
            SpawnDragLine(link);
        if (notes.ContainsKey(model.Id))
            return;

        var note = idleNotes[model.Type].TryDequeue(out var idle) ? idle : MakeNote(model.Type);
        note.SetData(model);
        note.Node.Active = true;
        notes.Add(model.Id, note);
    }

    /// <summary>Takes everything off the screen.</summary>
    public void CollectAll()
    {
        while (notes.Count > 0)
            CollectNote(notes.Count - 1);
        while (lines.Count > 0)
            CollectDragLine(lines.Count - 1);
    }

    internal void OnGameUpdate()
    {
        for (var i = notes.Count - 1; i >= 0; i--)
        {
            if (notes.GetValueAtIndex(i).IsSpent)
                CollectNote(i);
        }
        for (var i = 0; i < notes.Count; i++)
            notes.GetValueAtIndex(i).OnGameUpdate();
        for (var i = 0; i < notes.Count; i++)
            notes.GetValueAtIndex(i).OnGameLateUpdate();
        for (var i = 0; i < notes.Count; i++)
            notes.GetValueAtIndex(i).Renderer.Render();

        for (var i = lines.Count - 1; i >= 0; i--)
        {
            var line = lines.GetValueAtIndex(i);
            if (line.IsSpent)
                CollectDragLine(i);
            else
                line.OnGameUpdate();
        }
    }

    void SpawnDragLine(ChartModel.Note from)
    {
        if (lines.ContainsKey(from.Id))
            return;

        var line = idleLines.TryDequeue(out var idle) ? idle : Idle(new DragLineElement(game));
        line.SetData(from);
        line.Node.Active = true;
        lines.Add(from.Id, line);
    }

    void CollectNote(int index)
    {
        var note = notes.GetValueAtIndex(index);
        notes.RemoveAt(index);
        game.InputController.OnNoteCollected(note);
        note.Node.Active = false;
        idleNotes[note.Type].Enqueue(note);
    }

    void CollectDragLine(int index)
    {
        var line = lines.GetValueAtIndex(index);
        lines.RemoveAt(index);
        line.Node.Active = false;
        idleLines.Enqueue(line);
    }

    Note MakeNote(NoteType type) => Idle<Note>(type switch
    {
        NoteType.Click => new ClickNote(game),
        NoteType.Hold => new HoldNote(game),
        NoteType.LongHold => new LongHoldNote(game),
        NoteType.Flick => new FlickNote(game),
        NoteType.DragHead or NoteType.CDragHead => new DragHeadNote(game),
        _ => new DragChildNote(game),
    });

    T Idle<T>(T item) where T : Component
    {
        item.Node.Active = false;
        return game.ContentParent.AddChild(item);
    }
}
