namespace Nivora.Screens;

/// <summary>A request that the player waits for under the spinner. A failure gives null, and a dialog that says so.</summary>
public static class BlockingRequest
{
    /// <summary>For what a screen cannot do without: the dialog's button leads back.</summary>
    public static Task<T?> OrGoBack<T>(Func<Task<T>> request) where T : class => Send(request, text => Dialog.PromptGoBack(text));

    /// <summary>For what a button has asked for: the screen stays.</summary>
    public static Task<T?> OrAlert<T>(Func<Task<T>> request) where T : class => Send(request, text => Dialog.PromptAlert(text));

    static async Task<T?> Send<T>(Func<Task<T>> request, Action<string> report) where T : class
    {
        try
        {
            return await SpinnerOverlay.During(request);
        }
        catch (RequestException error)
        {
            Log.Exception(error);
            report("DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get());
            return null;
        }
    }
}
