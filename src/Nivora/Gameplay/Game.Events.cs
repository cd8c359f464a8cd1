using Nivora.Gameplay.Notes;
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay;

public partial class Game
{
    /// <summary>Work that holds the music back until it is done. Add to it by <see cref="onGameLoaded"/> at the latest.</summary>
    public List<Task> BeforeStartTasks { get; } = [];

    /// <summary>Work that keeps a completed play in its scene until it is done.</summary>
    public List<Task> BeforeExitTasks { get; } = [];

    /// <summary>The level and the difficulty are known, and nothing else yet.</summary>
    public Event onGameReadyToLoad { get; } = new();
    public Event onGameLoaded { get; } = new();
    public Event onGameStarted { get; } = new();

    /// <summary>Every frame from the start on, except while paused, after the notes have had their turn.</summary>
    public Event onGameUpdate { get; } = new();
    public Event onGameLateUpdate { get; } = new();

    public Event<Note, JudgeData> onNoteJudged { get; } = new();
    public Event<Note> onNoteClear { get; } = new();

    public Event onGameSpeedUp { get; } = new();
    public Event onGameSpeedDown { get; } = new();
    public Event onTopBoundaryBounded { get; } = new();
    public Event onBottomBoundaryBounded { get; } = new();

    /// <summary>Also raised when a pause cuts the resume countdown short.</summary>
    public Event onGamePaused { get; } = new();

    /// <summary>The resume countdown begins.</summary>
    public Event onGameWillUnpause { get; } = new();
    public Event onGameUnpaused { get; } = new();

    public Event onGameFailed { get; } = new();
    public Event onGameCompleted { get; } = new();

    /// <summary>A completed play is about to leave its scene.</summary>
    public Event onGameBeforeExit { get; } = new();
    public Event onGameAborted { get; } = new();
    public Event onGameRetried { get; } = new();
    public Event onGameDisposed { get; } = new();
}
