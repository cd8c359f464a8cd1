/*
 * Signs players in, renews their sessions and creates accounts, and tells clients which versions
 * are current and supported. SignIn, Renew and SignUp each spend a request proof through Guard
 * before anything else and end in Session, which issues a new token. New accounts live in the
 * world's list of players.
 */
using System.Text.RegularExpressions;
using Nivora.DevService.Data;

namespace Nivora.DevService.Endpoints;

/// <summary>Signing in and up, and what the service tells every client.</summary>
sealed partial class SessionEndpoints(World world)
{
    const string ClientVersion = "2.1.1";

    /// <summary>
    /// The \z matters: $ would also accept a name followed by a line break.
    /// </summary>
    [GeneratedRegex(@"^[a-z0-9_-]{3,16}\z")]
    private static partial Regex UserName { get; }

    public void Map(Routes routes)
    {
        routes.Post("/session", SignIn);
        routes.Get("/session", Renew);
        routes.Put("/session", SignUp);
        routes.Get("/announcements", _ => new { currentVersion = ClientVersion, minSupportedVersion = "2.0.0" });
    }

    object SignIn(Call call)
    {
        world.Guard.CheckProof(call.Field<string>("captcha"));
        var player = world.FindPlayer(call.Field<string>("username"));
        // An unknown name and a wrong password get the same answer, which does not tell which it
        // was.
        return player != null && player.Password == call.Field<string>("password")
            ? Session(player)
            : throw Refusal.Unauthorized("The user name or the password is wrong.");
    }

    object Renew(Call call)
    {
        world.Guard.CheckProof(call.Query("captcha"));
        return Session(call.SignedIn);
    }

    object SignUp(Call call)
    {
        world.Guard.CheckProof(call.Query("captcha"));
        var (uid, password) = (call.Field<string>("uid"), call.Field<string>("password"));
        if (!UserName.IsMatch(uid) || password.Length < 9 || !call.Field<string>("email").Contains('@'))
            throw Refusal.BadRequest("The user name, the password or the e-mail address is not acceptable.");
        // Routes runs endpoints under one lock, so no other call can take the name between this
        // check and the Add.
        if (world.FindPlayer(uid) != null)
            throw new Refusal(StatusCodes.Status409Conflict, "That user name is taken.");

        var player = new Player(uid) { Password = password };
        world.Players.Add(player);
        return Session(player);
    }

    object Session(Player player) => new { token = world.Guard.IssueToken(player), user = world.Wire.User(player) };
}
