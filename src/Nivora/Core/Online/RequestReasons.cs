namespace Nivora.Core.Online;

/// <summary>Why a request failed, in the player's words.</summary>
public static class RequestReasons
{
    const int UriTooLong = 414;

    public static string Reason(this RequestException error) => error switch
    {
        { IsTimedOut: true } => "REQUEST_TIMED_OUT".Get(),
        { IsTooLarge: true } => "REQUEST_ANSWER_TOO_LARGE".Get(),
        { IsNetworkError: true } => "TOAST_CHECK_NETWORK_CONNECTION".Get(),
        { IsHttpError: false } => "REQUEST_ANSWER_UNREADABLE".Get(),
        { StatusCode: >= 300 and < 400 } => "REQUEST_REDIRECT_REFUSED".Get(),
        { StatusCode: 403 } => "REQUEST_FORBIDDEN".Get(),
        { StatusCode: 404 } => "REQUEST_NOT_FOUND".Get(),
        { StatusCode: UriTooLong } => "REQUEST_ADDRESS_TOO_LONG".Get(),
        { StatusCode: >= 500 } => "TOAST_SERVER_INTERNAL_ERROR".Get(),
        _ => "REQUEST_REFUSED_X".Get(error.StatusCode),
    };
}
