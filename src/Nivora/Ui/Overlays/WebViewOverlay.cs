namespace Nivora.Ui.Overlays;

/// <summary>
/// Shows a page of the service over the game. A desktop has no web view to embed, so the system's browser serves.
/// </summary>
public static class WebViewOverlay
{
    /// <summary>The browser may open behind the game, so a toast says where the page went.</summary>
    /// <returns>False, with nothing opened or said, for anything but a web address.</returns>
    public static bool Show(string? url)
    {
        if (!Opener.Open(url))
            return false;

        Toast.Next(Toast.Status.Success, "TOAST_OPENED_IN_BROWSER".Get());
        return true;
    }
}
