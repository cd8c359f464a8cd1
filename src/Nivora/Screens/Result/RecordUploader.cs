namespace Nivora.Screens.Result;

/// <summary>Sends a result to the service, and after each failure lets the player try again or go on without.</summary>
/// <param name="RejectedKey">The toast for a result that the service could not verify.</param>
/// <param name="NotFoundKey">The toast for a level or tier that the service does not rank.</param>
/// <param name="RetryKey">The question that follows a failure.</param>
public sealed record RecordUploader(string RejectedKey, string NotFoundKey, string RetryKey)
{
    /// <returns>The service's answer, or null if the player gave up.</returns>
    public async Task<OnlinePlayerStateChange?> Upload(Func<Task<OnlinePlayerStateChange>> send, CancellationToken cancellation)
    {
        do
        {
            try
            {
                return await send().WaitAsync(cancellation);
            }
            catch (Exception error) when (!cancellation.IsCancellationRequested)
            {
                // Whatever went wrong, the player must get to the dialog: the screen has no other way on.
                Log.Warning($"Could not upload the record. {error.Message}");
                if (Reason(error) is { } reason)
                    Toast.Next(Toast.Status.Failure, reason);
                Context.Haptic(HapticType.Failure, menu: true);
            }
        }
        while (await AskToRetry().WaitAsync(cancellation));

        return null;
    }

    string? Reason(Exception error) => error switch
    {
        RequestException { IsNetworkError: true } => "TOAST_CHECK_NETWORK_CONNECTION".Get(),
        RequestException { StatusCode: 400 } => RejectedKey.Get(),
        RequestException { StatusCode: 404 } => NotFoundKey.Get(),
        RequestException { StatusCode: 500 } => "TOAST_SERVER_INTERNAL_ERROR".Get(),
        RequestException { IsHttpError: true } refusal => $"Status code: {refusal.StatusCode}",
        _ => null,
    };

    Task<bool> AskToRetry()
    {
        var answer = new TaskCompletionSource<bool>();
        Dialog.Prompt(RetryKey.Get(), () => answer.TrySetResult(true), () => answer.TrySetResult(false));
        return answer.Task;
    }
}
