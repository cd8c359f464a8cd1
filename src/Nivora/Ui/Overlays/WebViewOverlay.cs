namespace Nivora.Ui.Overlays;

/// <summary>
/// Shows a page of the service over the game. A desktop has no web view to embed, so the system's browser serves.
/// </summary>
public static class WebViewOverlay
{
    /// <summary>The browser may open behind the game, so a toast says where the page went, or that no browser started.</summary>
    /// <returns>False, with nothing opened or said, for anything but a web address.</returns>
    public static bool Show(string? url)
    {
        if (!Opener.Open(url, out var opened))
            return false;

        Tell(opened).Forget();
        return true;
    }

    static async Task Tell(Task<bool> opened)
    {
        if (await opened)
            Toast.Next(Toast.Status.Success, "TOAST_OPENED_IN_BROWSER".Get());
        else
            Toast.Next(Toast.Status.Failure, "TOAST_COULD_NOT_OPEN_BROWSER".Get());
    }
}
