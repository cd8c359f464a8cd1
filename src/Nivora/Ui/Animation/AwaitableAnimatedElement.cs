namespace Nivora.Ui.Animation;

/// <summary>A splash that is hidden except while its entry and its exit play.</summary>
public abstract class AwaitableAnimatedElement : InteractableElement
{
    CanvasGroup group = null!;
    CancellationTokenSource? playing;

    /// <summary>
    /// Shows the element and plays its entry and then its exit, or only the exit. When a later call overtakes this one, its task
    /// completes at once and the element stays shown.
    /// </summary>
    public async Task Animate(bool entry)
    {
        playing?.Cancel();
        using var own = playing = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        SetShown(true);
        try
        {
            if (entry)
                await PlayEntry(own.Token);
            own.Token.ThrowIfCancellationRequested();
            await PlayExit(own.Token);
        }
        catch (OperationCanceledException)
        {
            // Overtaken or destroyed: whoever waits may go on.
        }
        finally
        {
            if (playing == own)
            {
                playing = null;
                SetShown(false);
            }
        }
    }

    protected abstract Task PlayEntry(CancellationToken cancellation);

    protected abstract Task PlayExit(CancellationToken cancellation);

    protected override void Build()
    {
        group = Node.GetOrAdd<CanvasGroup>();
        SetShown(false);
    }

    void SetShown(bool shown) => (group.Alpha, group.BlocksInput) = (shown ? 1 : 0, shown);
}
