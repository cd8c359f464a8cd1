namespace Nivora.Engine.Ui.Scrolling;

/// <summary>
/// How far content has scrolled along one axis, and how it goes on moving: dragged, gliding to a place or coasting.
/// </summary>
sealed class ScrollMotion
{
    /// <summary>The share of its speed that coasting content still has after a second.</summary>
    const float SpeedKept = 0.135f;

    // Rates, per second, at which the remaining distance or speed falls by a factor of e.
    const float GlideRate = 16, SpringRate = 12, EdgeBrakeRate = 28, DragSmoothingRate = 24;

    const float RestingSpeed = 16;
    const float Stretchiness = 0.55f, LongestStretch = 720;

    /// <summary>How far a wheel may push the content past an end.</summary>
    const float WheelStretch = 200;

    float dragged;
    float offsetLastStep;
    float? target;
    float targetSpeed;

    /// <summary>0 at the start and <see cref="Range"/> at the end; beyond them while stretched.</summary>
    public float Offset { get; private set; }

    public float Range { get; set; }

    /// <summary>In units a second, positive towards the end.</summary>
    public float Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    public bool IsGliding => target != null;

    /// <summary>Negative before the start, positive after the end.</summary>
    public float Overscroll => Offset - Clamp(Offset);

    public void JumpTo(float offset)
    {
        Stop();
        Offset = offsetLastStep = dragged = offset;
    }

    public void Stop() => (Velocity, target) = (0, null);

    /// <param name="speed">The highest speed on the way.</param>
    public void GlideTo(float offset, float speed) => (target, targetSpeed) = (Clamp(offset), speed);

    /// <returns>Whether the turn reached past an end.</returns>
    public bool Wheel(float distance)
    {
        var from = target is { } pending && Math.Sign(pending - Offset) == Math.Sign(distance) ? pending : Offset;
        var wanted = from + distance;

        // The content first stops at an end; only a turn made there stretches it.
        var atEnd = distance > 0 ? Offset >= Range - 1 : Offset <= 1;
        target = atEnd ? Clamp(wanted) + Math.Sign(distance) * WheelStretch : Clamp(wanted);
        targetSpeed = float.PositiveInfinity;
        return wanted != Clamp(wanted);
    }

    public void BeginDrag()
    {
        Stop();
        IsDragging = true;
        var stretch = Math.Min(Math.Abs(Overscroll), LongestStretch - 1);
        dragged = Clamp(Offset) + Math.Sign(Overscroll) * stretch * LongestStretch / (LongestStretch - stretch) / Stretchiness;
        offsetLastStep = Offset;
    }

    public void Drag(float distance)
    {
        dragged += distance;
        var excess = (dragged - Clamp(dragged)) * Stretchiness;
        Offset = Clamp(dragged) + excess * LongestStretch / (Math.Abs(excess) + LongestStretch);
    }

    public void EndDrag() => IsDragging = false;

    public void Step(float seconds)
    {
        if (seconds <= 0)
            return;

        if (IsDragging)
            Velocity = float.Lerp((Offset - offsetLastStep) / seconds, Velocity, MathF.Exp(-DragSmoothingRate * seconds));
        else if (target is { } place)
            Glide(place, seconds);
        else
            Coast(seconds);
        offsetLastStep = Offset;
    }

    void Glide(float place, float seconds)
    {
        var limit = targetSpeed * seconds;
        var step = Math.Clamp(place - Offset - Decay(place - Offset, GlideRate, seconds), -limit, limit);
        Offset += step;
        Velocity = step / seconds;

        // A stretch turns back before it is complete, or it would seem to hang there.
        if (place != Clamp(place) && Math.Abs(place - Offset) < WheelStretch / 4)
            Stop();
        else if (Offset == place)
            JumpTo(place);
    }

    void Coast(float seconds)
    {
        Velocity *= Overscroll == 0 ? MathF.Pow(SpeedKept, seconds) : MathF.Exp(-EdgeBrakeRate * seconds);
        if (Math.Abs(Velocity) < RestingSpeed)
            Velocity = 0;
        Offset += Velocity * seconds;
        Offset = Clamp(Offset) + Decay(Overscroll, SpringRate, seconds);
    }

    /// <summary>
    /// What is left of a distance that falls off exponentially, with a slow steady pull so that it does reach 0.
    /// </summary>
    static float Decay(float distance, float rate, float seconds) =>
        Math.Sign(distance) * Math.Max(0, Math.Abs(distance) * MathF.Exp(-rate * seconds) - RestingSpeed * seconds);

    float Clamp(float offset) => Math.Clamp(offset, 0, Range);
}
