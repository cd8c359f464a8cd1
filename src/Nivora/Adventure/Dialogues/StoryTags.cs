namespace Nivora.Adventure.Dialogues;

/// <summary>The tags of a line or of a whole story: flags such as "Word", and values such as "Word: a/b".</summary>
readonly struct StoryTags(IReadOnlyList<string> tags)
{
    /// <summary>The value that takes a picture, portrait or speaker away again.</summary>
    public const string None = "null";

    /// <summary>The value of the first tag with this word.</summary>
    public string? this[string word] => All(word).FirstOrDefault();

    public bool Has(string flag) => tags.Any(tag => tag.Trim() == flag);

    public IEnumerable<string> All(string word) => tags
        .Select(tag => tag.Trim())
        .Where(tag => tag.StartsWith(word + ":", StringComparison.Ordinal))
        .Select(tag => tag[(word.Length + 1)..].Trim());
}
