using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Notes.Rendering;
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Notes;

/// <summary>
/// A chart note while it is on screen: it follows its place in the chart, and judges itself when it is touched or missed.
/// The object is pooled and stands for many chart notes in turn.
/// </summary>
public abstract class Note(Game game) : Component
{
    public Game Game => game;
    public NoteRenderer Renderer { get; private set; } = null!;
    public ChartModel.Note Model { get; private set; } = null!;
    public ChartModel.Page Page => game.Chart.Model.PageList[Model.PageIndex];
    public NoteType Type => Model.Type;

    public bool IsCleared { get; private set; }

    /// <summary>Seconds by which the player wants every window moved later.</summary>
    public float JudgmentOffset { get; private set; }
    public float MissThreshold => Type.GetDefaultMissThreshold();

    /// <summary>The size of the chart, the note and the storyboard. Charts rely on theirs counting here once more.</summary>
    public float SizeFactor => (float)game.Chart.Model.Size * Model.SizeFactor * Model.Override.SizeMultiplier;

    public bool HasEmerged => game.Time >= Model.IntroTime;
    public float TimeUntilStart => Model.StartTime - game.Time;
    public float TimeUntilEnd => Model.EndTime - game.Time;

    /// <summary>Whether the note has nothing more to show, and may go back to the pool.</summary>
    internal virtual bool IsSpent => IsCleared;

    /// <summary>What the timing windows measure: positive while a touch would be early.</summary>
    protected float Earliness => TimeUntilStart + JudgmentOffset;

    /// <summary>The mod, besides Auto, under which this kind of note plays itself.</summary>
    protected virtual Mod AutoMod => Mod.Auto;
    protected virtual HapticType Haptic => HapticType.LightImpact;
    protected virtual bool SoundsWhenCleared => true;
    protected bool IsAutoEnabled => game.State.Mods.Contains(Mod.Auto) || game.State.Mods.Contains(AutoMod);

    /// <summary>Whether a finger at a point of the world is on this note, and the note is there to be played.</summary>
    public bool DoesCollide(Vector2 point) => HasEmerged && !IsCleared && Renderer.Collider.Contains(point);

    public virtual void OnTouch()
    {
        if (game.State.IsPlaying)
            TryClear();
    }

    internal virtual void SetData(ChartModel.Note model)
    {
        Model = model;
        IsCleared = false;
        JudgmentOffset = game.Settings.JudgmentOffset;
        Renderer.OnNoteLoaded();
    }

    internal virtual void OnGameUpdate()
    {
        if (game.CanRewind && TimeUntilStart >= 0)
            IsCleared = false;
        if (IsCleared)
            return;

        Node.LocalPosition = Model.CalculatePosition(game.Chart);
        if (TimeUntilStart < 0 && IsAutoEnabled)
            PlayAutomatically();
        if (ShouldMiss())
            Clear(NoteGrade.Miss);
    }

    /// <summary>Turns the note towards the next of its chain, once every note has its place for this frame.</summary>
    internal virtual void OnGameLateUpdate()
    {
        var own = Model.Next is { } next
            ? new Vector3(0, 0, Heading(game.ObjectPool.PositionOf(next) - Node.LocalPosition))
            : Model.Rotation;
        var forced = Model.Override;
        Node.LocalEulerAngles = Model.Rotation = new Vector3(forced.RotX ?? own.X, forced.RotY ?? own.Y, forced.RotZ ?? own.Z);
    }

    protected override void Build() => Renderer = CreateRenderer();

    protected abstract NoteRenderer CreateRenderer();

    /// <summary>The grade for a judgement now; <see cref="NoteGrade.None"/> outside every window.</summary>
    protected virtual (NoteGrade Grade, float GreatWeight) CalculateGrade() =>
        TimingWindows.Click(Earliness, game.State.IsRanked);

    protected virtual bool ShouldMiss() => game.Time - (Model.StartTime + JudgmentOffset) > MissThreshold;

    protected virtual void PlayAutomatically() => Clear(NoteGrade.Perfect);

    protected void TryClear()
    {
        if (IsAutoEnabled)
            Clear(NoteGrade.Perfect);
        else if (ShouldMiss())
            Clear(NoteGrade.Miss);
        else if (CalculateGrade() is (not NoteGrade.None and var grade, var weight))
            Clear(grade, weight);
    }

    protected void Clear(NoteGrade grade, float greatWeight = 0)
    {
        if (IsCleared)
            return;

        IsCleared = true;

        var verdict = new JudgeData(grade, Error: -TimeUntilEnd, greatWeight);
        game.EffectController.PlayClearEffect(this, grade);
        game.State.Judge(Model, verdict);
        game.onNoteJudged.Invoke(this, verdict);
        if (grade != NoteGrade.Miss && SoundsWhenCleared)
            PlayHitSound();
        game.onNoteClear.Invoke(this);
    }

    /// <summary>
    /// On the mixer the sound follows the frame's own time, which for a touch is the touch's, by a fixed delay: however late
    /// the frame ran, and wherever the device was in its block.
    /// </summary>
    protected void PlayHitSound()
    {
        if (game.HitSound is AudioManager.EngineController sound)
            sound.PlayScheduled(delay: App.Current.Mixer.ScheduleLead);
        else
            game.HitSound?.Play();
        Context.Haptic(Haptic, menu: false);
    }

    /// <summary>Whether a finger that passes over a drag note now cannot be meant for it yet.</summary>
    protected bool IsTooFarAheadToDrag() =>
        TimeUntilStart > 0.31f || (Model.PageIndex > game.Chart.CurrentPageId && TimeUntilStart > Page.Duration / 2);

    /// <summary>The turn, in degrees anticlockwise, that makes "up" point along a way.</summary>
    static float Heading(Vector3 way) => way.LengthSquared() < 1e-10f ? 0 : -float.RadiansToDegrees(MathF.Atan2(way.X, way.Y));
}
