using System.Text;

namespace Nivora.Benchmarks.Fuzz.Answers;

/// <summary>
/// Answers of one shape at any size, each as large as asked and within the limits of its kind: what a hostile service would
/// send to cost the game the most.
/// </summary>
enum AnswerShape
{
    Nulls,
    DeepNesting,
    LongTexts,
    SmallObjects,
}

static class AnswerShapes
{
    /// <summary>Under the deepest nesting that an answer may have, with the record and its list around it.</summary>
    const int Depth = 60;

    /// <summary>Under the longest text that an answer may hold.</summary>
    const int TextLength = 60_000;

    /// <summary>An object for a little more than every 64 bytes, as many as an answer may hold.</summary>
    const string SmallObject = "{\"type\":\"easy\",\"name\":\"aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\"}";

    public static readonly AnswerShape[] All = Enum.GetValues<AnswerShape>();

    /// <summary>A level record whose lists carry the shape, of about this many bytes.</summary>
    /// <param name="withinLimits">With no more objects and lists than an answer of its size may hold.</param>
    public static string Level(AnswerShape shape, long bytes, bool withinLimits = true) =>
        $"{{\"uid\":\"answer\",{Filling(shape, bytes - 32, withinLimits)}}}";

    /// <summary>A page of one such level.</summary>
    public static string Page(AnswerShape shape, long bytes) => $"[{Level(shape, bytes - 2)}]";

    /// <summary>An error body with the service's message and the shape beside it.</summary>
    public static string Error(AnswerShape shape, long bytes) =>
        $"{{\"message\":\"The service is having a bad day.\",{Filling(shape, bytes - 64, withinLimits: true)}}}";

    /// <summary>Items of the shape up to the size or to the most objects and lists that an answer of that size may hold.</summary>
    static string Filling(AnswerShape shape, long bytes, bool withinLimits)
    {
        var text = new StringBuilder((int)bytes + 1024);
        var (name, item, parts) = shape switch
        {
            AnswerShape.Nulls => ("tags", "null", 0),
            AnswerShape.DeepNesting => ("extra", new string('[', Depth) + new string(']', Depth), Depth),
            AnswerShape.LongTexts => ("tags", $"\"{new string('t', TextLength)}\"", 0),
            _ => ("charts", SmallObject, 1),
        };
        var partsLeft = withinLimits ? AnswerLimits.Of(bytes).Parts - 8 : long.MaxValue;
        text.Append('"').Append(name).Append("\":[");
        while (text.Length + item.Length + 2 < bytes && (partsLeft -= parts) >= 0)
            text.Append(item).Append(',');
        text.Length--;
        text.Append(']');
        return text.Append(' ', (int)Math.Max(0, bytes - text.Length - 2)).ToString();
    }
}
