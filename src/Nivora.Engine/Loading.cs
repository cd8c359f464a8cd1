namespace Nivora.Engine;

/// <summary>
/// Whether the game is at work that the player waits through, such as starting, loading a level or changing screens. Such work
/// may fill every core for a moment, and a sound that drops out meanwhile is its doing, not a sign that the sound card's
/// blocks are too small. Safe on any thread.
/// </summary>
public sealed class Loading
{
    int underWay;

    public bool IsUnderWay => Volatile.Read(ref underWay) > 0;

    /// <summary>Marks the work as under way until the returned scope is disposed. Scopes may overlap.</summary>
    public IDisposable Begin()
    {
        Interlocked.Increment(ref underWay);
        return new Scope(this);
    }

    sealed class Scope(Loading loading) : IDisposable
    {
        int isOver;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isOver, 1) == 0)
                Interlocked.Decrement(ref loading.underWay);
        }
    }
}
