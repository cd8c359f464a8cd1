using System.Globalization;

namespace Nivora.Adventure.Dialogues;

/// <summary>What a story can name in brackets, to have it filled in when the line is shown.</summary>
static class StoryPlaceholders
{
    static readonly (string Name, Func<string> Value)[] PlaceholderFunctions =
    [
        ("[BADGE_TITLE]", () => Badge.Title),
        ("[BADGE_DATE]", () => Badge.Date.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture)),
        ("[BADGE_DESCRIPTION]", () => Badge.Description),
        ("[BADGE_IMAGE_URL]", () => Badge.Type == BadgeType.Event ? Badge.GetImageUrl() ?? "" : ""),
        ("[RATING]", () => Context.OnlinePlayer.LastProfile?.Rating.ToString("N2") ?? "N/A"),
    ];

    static Badge Badge => DialogueOverlay.CurrentBadge ?? throw new InvalidOperationException("The story needs a badge");

    /// <summary>Cuts a text into the story's own words and the values of its placeholders.</summary>
    public static IEnumerable<(string Text, bool IsValue)> Split(string text)
    {
        var start = 0;
        for (var index = text.IndexOf('['); index >= 0; index = text.IndexOf('[', index + 1))
        {
            foreach (var (name, value) in PlaceholderFunctions)
            {
                if (!text.AsSpan(index).StartsWith(name))
                    continue;

                yield return (text[start..index], false);
                yield return (value() ?? "", true);
                start = index + name.Length;
            }
        }
        yield return (text[start..], false);
    }

    public static string Replace(string text) => string.Concat(Split(text).Select(part => part.Text));
}
