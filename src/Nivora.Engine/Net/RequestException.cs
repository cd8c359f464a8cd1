namespace Nivora.Engine.Net;

/// <summary>
/// A request that gave no usable answer: the server sent an error status, it could not be reached, or (with neither flag set)
/// what it sent could not be read or stored. The message holds no header, query or body.
/// </summary>
public class RequestException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The server answered with an error status.</summary>
    public bool IsHttpError { get; init; }

    /// <summary>There was no address, no connection, or no complete answer in time.</summary>
    public bool IsNetworkError { get; init; }

    /// <summary>No complete answer came in the time that the request allows.</summary>
    public bool IsTimedOut { get; init; }

    /// <summary>The answer was larger than its kind may be.</summary>
    public bool IsTooLarge { get; init; }

    /// <summary>The error status, or 0.</summary>
    public int StatusCode { get; init; }

    /// <summary>The body of an error answer. Outside text: not for the log.</summary>
    public string? Response { get; init; }
}
