/*
 * Keeps a single due time that Update compares with the clock: starting sets it InitialDelay
 * ahead, and stopping sets it to infinity, which the clock never reaches.
 */
namespace Nivora.Ui.Animation;

/// <summary>Pulses its node's <see cref="PulseElement"/> again and again. Missed pulses are not made up.</summary>
public sealed class ScheduledPulse : Component, IUpdate, ScreenBecameActiveListener, ScreenBecameInactiveListener
{
    double nextPulseTime = double.PositiveInfinity;

    public float InitialDelay { get; init; } = 0.4f;
    public float Interval { get; init; } = 2;
    public bool StartPulsingOnScreenBecameActive { get; init; } = true;

    public void StartPulsing() => nextPulseTime = Clock.Now + InitialDelay;

    public void StopPulsing() => nextPulseTime = double.PositiveInfinity;

    public void OnScreenBecameActive()
    {
        if (StartPulsingOnScreenBecameActive)
            StartPulsing();
    }

    public void OnScreenBecameInactive() => StopPulsing();

    public void Update()
    {
        if (Clock.Now < nextPulseTime)
            return;

        // Counted from now and not from the missed due time, so a stall of 10 seconds yields one
        // pulse, not five.
        nextPulseTime = Clock.Now + Interval;
        Node.Get<PulseElement>()?.Pulse();
    }
}
