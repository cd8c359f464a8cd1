using System.Globalization;

namespace Nivora.Screens.Account;

/// <summary>How the rating, level and experience of a player or a character are written. A gain is added in markup.</summary>
public static class StandingFormat
{
    public const string Unknown = "???";

    public static string Rating(double rating) => $"{"PROFILE_WIDGET_RATING".Get()} {rating:N2}";

    /// <summary>With the whole hundredths that were gained, if any.</summary>
    public static string Rating(float rating, float before) =>
        Rating(rating) + Gain((MathF.Floor(rating * 100) - MathF.Floor(before * 100)) / 100, "0.00");

    public static string Level(Experience? exp) => $"{"PROFILE_WIDGET_LEVEL".Get()} {(exp is null ? Unknown : exp.CurrentLevel)}";

    public static string Level(Experience exp, Experience before) => Level(exp) + Gain(exp.CurrentLevel - before.CurrentLevel);

    public static string Exp(Experience? exp) =>
        ExpLine(exp is null ? Unknown : $"{(long)exp.TotalExp}/{(long)exp.NextLevelExp}");

    public static string Exp(Experience exp, Experience before) => exp.TotalExp - before.TotalExp is > 1e-6f and var gained
        ? ExpLine($"{(long)exp.TotalExp}{Marked($"{MathF.Round(gained):0}")} /{(long)exp.NextLevelExp}")
        : Exp(exp);

    static string ExpLine(string amount) => $"{"PROFILE_WIDGET_EXP".Get()} {amount}";

    static string Gain(float amount, string format = "0") =>
        amount > 0 ? Marked(amount.ToString(format, CultureInfo.CurrentCulture)) : "";

    static string Marked(string gain) => $" <color=#9BC53D>(+{gain})</color>";
}
