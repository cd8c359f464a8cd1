using Nivora.Engine.Net;
using Nivora.Engine.Tasks;

namespace Nivora.Engine.Platform;

/// <summary>The one way to the system's browser.</summary>
public static class Opener
{
    /// <summary>
    /// Opens an http or https address and tells whether it was one. Anything else could start a program or open a local
    /// file, and addresses come from level authors and from the service. A browser that cannot be started is logged.
    /// </summary>
    public static bool Open(string? address)
    {
        if (!Open(address, out var opened))
            return false;

        opened.Forget();
        return true;
    }

    /// <inheritdoc cref="Open(string?)"/>
    /// <param name="opened">Whether a browser took the address; false at once for an address that was refused.</param>
    public static bool Open(string? address, out Task<bool> opened)
    {
        if (Address.ParseWeb(address?.Trim()) is not { } uri)
        {
            Log.Warning("Refused to open an address that is not http or https");
            opened = Task.FromResult(false);
            return false;
        }

        opened = App.Current.Host.OpenInBrowser(uri);
        return true;
    }
}
