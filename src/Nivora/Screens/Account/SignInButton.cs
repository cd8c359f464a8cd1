/*
 * A click runs the form's task without blocking; an exception that the form let through is logged
 * and shown as a toast, except a cancellation.
 */
namespace Nivora.Screens.Account;

/// <summary>Sends a form, and spins until that has ended, however it ends.</summary>
public sealed class SignInButton(string key, Func<Task> send) : SpinnerButton(key, accented: true)
{
    protected override void OnClick() => Send().Forget();

    async Task Send()
    {
        try
        {
            await send();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            Toast.Next(Toast.Status.Failure, "TOAST_COULD_NOT_SIGN_IN".Get());
        }
        finally
        {
            // The screen may have closed during the wait.
            if (IsAlive)
                IsSpinning = false;
        }
    }
}
