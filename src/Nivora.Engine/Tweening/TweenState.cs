namespace Nivora.Engine.Tweening;

/// <summary>The pooled data behind a <see cref="Tween"/>.</summary>
sealed class TweenState
{
    /// <summary>Keeps a tween that lasts a whole number of frames from taking one more through rounding.</summary>
    const double Tolerance = 1e-6;

    TweenProperty? property;
    Vector4? start;
    Vector4 end;
    float duration;
    double elapsed;

    /// <summary>Counts the uses of this object, so that an old handle cannot touch a new tween.</summary>
    public int Generation { get; private set; }

    public ILifetime? Target { get; private set; }
    public bool HasEnded { get; set; }
    public Ease Ease { get; set; }
    public float Delay { get; set; }
    public TweenLoop Loop { get; set; }
    public Action? Completed { get; set; }
    public TaskCompletionSource? Ended { get; set; }

    public double Remaining => Delay + duration - elapsed;

    public void Begin(ILifetime target, TweenProperty tweened, Vector4 endValue, float seconds)
    {
        (Target, property, start, end, duration, elapsed) = (target, tweened, null, endValue, seconds, 0);
        (HasEnded, Ease, Delay, Loop) = (false, Ease.OutCubic, 0, TweenLoop.None);
    }

    public void Advance(double delta)
    {
        if (!Target.Exists())
            HasEnded = true;
        if (HasEnded)
            return;

        elapsed += delta;
        if (elapsed < Delay)
            return;

        start ??= property!.Read(Target!);
        var turns = duration > 0 ? (elapsed - Delay + Tolerance) / duration : 1;
        HasEnded = turns >= 1 && (Loop == TweenLoop.None || duration <= 0);
        var fraction = Loop == TweenLoop.Yoyo ? 1 - Math.Abs(turns % 2 - 1) : turns % 1;
        property!.Write(Target!, HasEnded ? end : Vector4.Lerp(start.Value, end, Ease.At((float)fraction)));
        if (HasEnded)
            Completed?.Invoke();
    }

    public void Retire()
    {
        var ended = Ended;
        Generation++;
        (Target, property, Completed, Ended) = (null, null, null, null);
        ended?.SetResult();
    }
}
