using Nivora.Engine.Net;

namespace Nivora.Engine.Platform;

/// <summary>The one way to the system's browser.</summary>
public static class Opener
{
    /// <summary>
    /// Opens an http or https address and tells whether it was one. Anything else could start a program or open a local
    /// file, and addresses come from level authors and from the service.
    /// </summary>
    public static bool Open(string? address)
    {
        if (Address.ParseWeb(address?.Trim()) is not { } uri)
        {
            Log.Warning("Refused to open an address that is not http or https");
            return false;
        }

        App.Current.Host.OpenInBrowser(uri);
        return true;
    }
}
