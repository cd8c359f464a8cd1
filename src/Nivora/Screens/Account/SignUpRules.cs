using System.Globalization;
using System.Text.RegularExpressions;

namespace Nivora.Screens.Account;

/// <summary>What a new account's name, password and e-mail address must look like.</summary>
public static partial class SignUpRules
{
    const int ShortestPassword = 9;

    // Quoted, or words joined by single dots.
    const string LocalPart = """(?(")(".+?(?<!\\)"@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))""";

    // An address in brackets, or two labels at least.
    const string Domain =
        """(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|(([0-9a-z][-0-9a-z]*[0-9a-z]*\.)+[a-z0-9][\-a-z0-9]{0,22}[a-z0-9]))""";

    [GeneratedRegex(@"^[a-z0-9_-]{3,16}\z")]
    private static partial Regex IdPattern { get; }

    [GeneratedRegex($@"^{LocalPart}{Domain}\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 250)]
    private static partial Regex EmailPattern { get; }

    /// <summary>The key of the text that tells what is wrong, or null if nothing is.</summary>
    public static string? FindProblem(string id, string password, string email)
    {
        if (!IdPattern.IsMatch(id))
            return "TOAST_INCORRECT_ID_FORMAT";
        if (password.Length < ShortestPassword)
            return "TOAST_INCORRECT_PASSWORD_FORMAT";

        return IsValidEmail(email) ? null : "TOAST_INVALID_EMAIL_ADDRESS";
    }

    public static bool IsValidEmail(string email)
    {
        if (email.Split('@', 2) is not [var user, var domain])
            return false;

        try
        {
            return EmailPattern.IsMatch($"{user}@{new IdnMapping().GetAscii(domain)}");
        }
        catch (Exception error) when (error is ArgumentException or RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
