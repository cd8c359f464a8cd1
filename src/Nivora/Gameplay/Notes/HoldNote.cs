using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Notes.Rendering;
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Notes;

/// <summary>A note that is held from its start to its end. It is judged at its end, or when its last finger lets go.</summary>
public class HoldNote(Game game) : Note(game)
{
    /// <summary>The finger of the auto mods, which no real finger can lift.</summary>
    const int AutoFinger = -1;

    readonly HashSet<int> holdingFingers = new(capacity: 4);
    float holdingStartTime;
    bool playedHitSoundAtBegin;

    public bool IsHolding => holdingFingers.Count > 0;

    /// <summary>The share of the hold that has passed: negative before its start, and 0 while no finger holds it.</summary>
    public float HoldProgress => !IsHolding ? 0 : Model.Duration > 0 ? SinceStart / Model.Duration : SinceStart < 0 ? -1 : 1;

    /// <summary>Whether the hold has begun and a finger is on it.</summary>
    public bool IsUnderWay => IsHolding && SinceStart > 0;

    protected override Mod AutoMod => Mod.AutoHold;
    protected override bool SoundsWhenCleared => Game.Settings.HoldHitSoundTiming != HoldHitSoundTiming.Begin;

    float Beginning => Model.StartTime + JudgmentOffset;
    float SinceStart => Game.Time - Beginning;
    float HeldDuration => Game.Time - Math.Max(Beginning, holdingStartTime);

    /// <summary>A hold takes a tap from the notes behind it, but only a resting finger plays it.</summary>
    public override void OnTouch()
    {
    }

    public void UpdateFinger(int finger, bool isHolding)
    {
        if (isHolding)
        {
            if (!IsHolding)
                holdingStartTime = Game.Time;
            holdingFingers.Add(finger);
        }
        else if (holdingFingers.Remove(finger) && !IsHolding)
        {
            Finish();
        }
    }

    internal override void SetData(ChartModel.Note model)
    {
        holdingFingers.Clear();
        playedHitSoundAtBegin = false;
        base.SetData(model);
    }

    internal override void OnGameUpdate()
    {
        base.OnGameUpdate();
        if (!IsHolding)
            return;

        if (!playedHitSoundAtBegin && SinceStart >= 0)
        {
            playedHitSoundAtBegin = true;
            if (Game.Settings.HoldHitSoundTiming != HoldHitSoundTiming.End)
                PlayHitSound();
        }
        if (Game.Time >= Model.EndTime + JudgmentOffset && SinceStart > 0)
        {
            holdingFingers.Clear();
            Finish();
        }
    }

    protected override NoteRenderer CreateRenderer() => new ClassicHoldNoteRenderer(this);

    protected override bool ShouldMiss() => !IsHolding && base.ShouldMiss();

    protected override void PlayAutomatically() => UpdateFinger(AutoFinger, true);

    protected override (NoteGrade, float) CalculateGrade() =>
        TimingWindows.Hold(Model.Duration, HeldDuration, pressedLate: holdingStartTime - Beginning, Game.State.IsRanked);

    /// <summary>A hold that is let go before its start, or during a pause, stays and can be taken again.</summary>
    void Finish()
    {
        if (SinceStart <= 0 || !Game.State.IsPlaying)
            return;

        var (grade, weight) = IsAutoEnabled ? (NoteGrade.Perfect, 0) : CalculateGrade();
        Clear(grade, weight);
    }
}
