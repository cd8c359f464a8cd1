using Nivora.Gameplay;
using Nivora.Gameplay.Notes;

namespace Nivora.Storyboard;

/// <summary>A storyboard that accompanies one play, from <see cref="Initialize"/> until it or the play is disposed.</summary>
public sealed class Storyboard : IDisposable, ILifetime
{
    public Storyboard(Game game, StoryboardDocument document, StoryboardConfig config)
    {
        (Game, Document, Config) = (game, document, config);
        Renderer = new StoryboardRenderer(this);
    }

    public Game Game { get; }
    public StoryboardDocument Document { get; }
    public StoryboardConfig Config { get; }
    public StoryboardRenderer Renderer { get; }
    public bool IsAlive { get; private set; } = true;

    /// <summary>
    /// Loads the pictures and videos and joins the play. If that fails, nothing of the storyboard stays behind.
    /// </summary>
    public async Task Initialize()
    {
        Game.onGameDisposed.AddListener(this, Dispose);
        try
        {
            await Renderer.Initialize();
        }
        catch
        {
            Dispose();
            throw;
        }
        Game.onNoteClear.AddListener(this, OnNoteClear);
        Game.onGameLateUpdate.AddListener(this, Renderer.OnGameUpdate);
    }

    /// <summary>Also lets go of the play's events at once, so that a storyboard loaded again leaves none of the old behind.</summary>
    public void Dispose()
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        Game.onGameDisposed.RemoveListener(Dispose);
        Game.onNoteClear.RemoveListener(OnNoteClear);
        Game.onGameLateUpdate.RemoveListener(Renderer.OnGameUpdate);
        Renderer.Dispose();
    }

    void OnNoteClear(Note note)
    {
        foreach (var trigger in Document.Triggers)
        {
            if (trigger.IsSpent || !trigger.IsMetBy(note.Model.Id, Game.State))
                continue;

            Renderer.OnTrigger(trigger);
            trigger.CurrentUses++;
        }
    }
}
