namespace Nivora.DevService.Endpoints;

/// <summary>Ends a call with an error status and a message for the player.</summary>
sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status => status;

    public static Refusal BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);

    public static Refusal Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);

    public static Refusal NotFound(string what) => new(StatusCodes.Status404NotFound, $"There is no such {what}.");
}
