namespace Nivora.Ui.Navigation;

/// <summary>
/// What a link asks for: a level to open, or the text key of the toast that refuses it. Scheme and host are compared as in any
/// address, whatever their case; the level id is taken as it stands, since the address builder escapes it.
/// </summary>
public readonly record struct DeepLink(string? LevelId, string Refusal)
{
    /// <summary>Longer than any level id with its scheme; a longer link was not made by the game.</summary>
    public const int LongestLink = 2048;

    const string Scheme = "nivora://";
    const string LevelsHost = "levels";

    /// <summary>How much of a refused link its toast shows.</summary>
    const int ShownLength = 64;

    public static DeepLink Parse(string url)
    {
        if (url.Length > LongestLink)
            return Refuse("TOAST_LINK_TOO_LONG");
        if (!url.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
            return Refuse("TOAST_LINK_NOT_NIVORA_X");

        var rest = url.AsSpan(Scheme.Length);
        var slash = rest.IndexOf('/');
        if (slash < 0 || !rest[..slash].Equals(LevelsHost, StringComparison.OrdinalIgnoreCase))
            return Refuse("TOAST_LINK_UNSUPPORTED_X");

        var id = rest[(slash + 1)..].ToString();
        return id.Length == 0 ? Refuse("TOAST_LINK_NO_LEVEL_X") : new DeepLink(id, "");
    }

    /// <summary>The start of a link, on one line, for a toast.</summary>
    public static string ForDisplay(string url)
    {
        var shown = new string([.. url.Take(ShownLength).Select(letter => char.IsControl(letter) ? ' ' : letter)]);
        return url.Length > ShownLength ? shown + "…" : shown;
    }

    static DeepLink Refuse(string key) => new(null, key);
}
