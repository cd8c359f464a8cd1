using Nivora.Gameplay.Notes;
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay;

public partial class Game
{
    /// <summary>Work that holds the music back until it is done. Add to it by <see cref="OnGameLoaded"/> at the latest.</summary>
    public List<Task> BeforeStartTasks { get; } = [];

    /// <summary>Work that keeps a completed play in its scene until it is done.</summary>
    public List<Task> BeforeExitTasks { get; } = [];

    /// <summary>The level and the difficulty are known, and nothing else yet.</summary>
    public Event OnGameReadyToLoad { get; } = new();
    public Event OnGameLoaded { get; } = new();
    public Event OnGameStarted { get; } = new();

    /// <summary>Every frame from the start on, except while paused, after the notes have had their turn.</summary>
    public Event OnGameUpdate { get; } = new();
    public Event OnGameLateUpdate { get; } = new();

    public Event<Note, JudgeData> OnNoteJudged { get; } = new();
    public Event<Note> OnNoteClear { get; } = new();

    public Event OnGameSpeedUp { get; } = new();
    public Event OnGameSpeedDown { get; } = new();
    public Event OnTopBoundaryBounded { get; } = new();
    public Event OnBottomBoundaryBounded { get; } = new();

    /// <summary>Also raised when a pause cuts the resume countdown short.</summary>
    public Event OnGamePaused { get; } = new();

    /// <summary>The resume countdown begins.</summary>
    public Event OnGameWillUnpause { get; } = new();
    public Event OnGameUnpaused { get; } = new();

    public Event OnGameFailed { get; } = new();
    public Event OnGameCompleted { get; } = new();

    /// <summary>A completed play is about to leave its scene.</summary>
    public Event OnGameBeforeExit { get; } = new();
    public Event OnGameAborted { get; } = new();
    public Event OnGameRetried { get; } = new();
    public Event OnGameDisposed { get; } = new();
}
