namespace Nivora.Adventure.Tiers.Break;

/// <summary>Counts down the break between two stages by the wall clock, so that time spent in the background counts.</summary>
/// <param name="onElapsed">The time is up.</param>
/// <param name="onTimedOut">The player has come back from the background after the time was up.</param>
sealed class Intermission(Action onElapsed, Action onTimedOut) : Component, ScreenUpdateListener
{
    const int IntermissionSeconds = 30;

    /// <summary>The seconds left at which the player is reminded.</summary>
    static readonly int[] Reminders = [IntermissionSeconds, 15, 5];

    DateTimeOffset? deadline;
    int remindersDone;
    bool isInBackground;

    double? SecondsLeft => (deadline - Clock.UtcNow)?.TotalSeconds;

    public void Begin() => (deadline, remindersDone) = (Clock.UtcNow.AddSeconds(IntermissionSeconds), 0);

    public void OnScreenUpdate()
    {
        if (isInBackground || SecondsLeft is not { } left)
            return;

        if (left < 0)
            End(onElapsed);
        else if (IsReminderDue(left))
            Remind(left);
    }

    protected override void Awake() => App.Current.Paused.AddListener(OnApplicationPause);

    void OnApplicationPause(bool paused)
    {
        isInBackground = paused;
        if (!paused && SecondsLeft < 0 && this.GetScreenParent() is { State: ScreenState.Active })
            End(onTimedOut);
    }

    bool IsReminderDue(double left) => remindersDone < Reminders.Length && left <= Reminders[remindersDone];

    void Remind(double left)
    {
        while (IsReminderDue(left))
            remindersDone++;
        Toast.Next(Toast.Status.Loading, "TOAST_TIER_PROCEEDING_TO_NEXT_STAGE_X".Get((int)Math.Ceiling(left)));
    }

    void End(Action outcome)
    {
        deadline = null;
        outcome();
    }
}
