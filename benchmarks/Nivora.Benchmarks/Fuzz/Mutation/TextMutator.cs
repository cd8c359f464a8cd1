/*
 * Changes JSON and line-based text, taking and returning UTF-8 bytes. The two JSON methods parse
 * the sample, list its values with ValuesIn, edit the tree in place and write it out again.
 * MutateJson makes a few changes of any kind, while MutateValues makes many that keep to similar
 * values. MutateLines treats a file as lines of words parted by spaces. KeyOf groups values, so
 * that a key which a long list repeats doesn't draw most of the changes.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nivora.Benchmarks.Fuzz.Mutation;

/// <summary>Changes text files mostly within their grammar, so that the damage gets past the parser.</summary>
static class TextMutator
{
    public static byte[] MutateJson(this Random random, byte[] original)
    {
        if (random.OneIn(6))
            return random.MutateBytes(original);

        var root = Json.Parse(Encoding.UTF8.GetString(original));
        for (var left = random.Pick(1, 1, 2, 3, 6); left > 0; left--)
        {
            // The list is made anew each round, because the last change may have detached some
            // values or added others. An empty or scalar root has none and is replaced whole.
            var values = ValuesIn(root);
            if (values.Count == 0)
                root = AnyValue(random, [root]);
            else
                Change(random, PickByKey(random, values), values);
        }
        return Encoding.UTF8.GetBytes(root.ToString(Formatting.None));
    }

    /// <summary>Many changes, none of which changes a value's type: a strict reader lets all of them through.</summary>
    public static byte[] MutateValues(this Random random, byte[] original)
    {
        var root = Json.Parse(Encoding.UTF8.GetString(original));
        // The groups are complete before the loop starts, so editing the tree can't disturb the
        // enumeration.
        var keys = ValuesIn(root).GroupBy(KeyOf).ToList();
        var share = random.Pick(0.03, 0.1, 0.3);
        foreach (var value in keys.Where(_ => random.NextDouble() < share).SelectMany(key => key.Where(_ => !random.OneIn(3))))
        {
            // Remove and Replace throw on a value without a parent. A value inside a branch that
            // is already detached still has its parent, so its change succeeds but doesn't reach
            // the output.
            if (value.Parent == null)
                continue;
            if (random.OneIn(3))
                (value.Parent as JProperty ?? value).Remove();
            else
                value.Replace(OfSameType(random, value));
        }
        return Encoding.UTF8.GetBytes(root.ToString(Formatting.None));
    }

    /// <summary>For files of one record a line.</summary>
    public static byte[] MutateLines(this Random random, byte[] original)
    {
        if (random.OneIn(4))
            return random.MutateBytes(original);

        var lines = Encoding.UTF8.GetString(original).Split('\n').Select(line => line.Split(' ')).ToArray();
        for (var left = random.Pick(1, 2, 5); left > 0; left--)
        {
            // This is the line's own array, so setting a word changes the line. A doubled line
            // gets a copy, or later changes would show in both.
            var words = random.Pick<string[]>(lines);
            if (random.OneIn(4))
                lines[random.Next(lines.Length)] = random.OneIn(2) ? [""] : [.. words];
            else
                words[random.Next(words.Length)] = random.Pick(random.OneIn(4) ? random.Pick<string[]>(lines) : Hostile.Numbers);
        }
        return Encoding.UTF8.GetBytes(string.Join('\n', lines.Select(words => string.Join(' ', words))));
    }

    /// <summary>
    /// The root is left out, so each value listed has a parent and can be removed or replaced.
    /// </summary>
    static List<JToken> ValuesIn(JToken root) =>
        [.. (root as JContainer)?.Descendants().Where(token => token is not JProperty) ?? []];

    /// <summary>Each key has the same chance, however often a long list repeats it.</summary>
    static JToken PickByKey(Random random, List<JToken> values) =>
        random.Pick<JToken>([.. random.Pick(values.GroupBy(KeyOf).ToList())]);

    /// <summary>
    /// The nearest property name and the list depth below it: in {"notes":[{"x":1},{"x":2}]} both
    /// numbers have the key "x" and both records "notes[]".
    /// </summary>
    static string KeyOf(JToken value) => value.Parent switch
    {
        JProperty property => property.Name,
        JArray list => KeyOf(list) + "[]",
        _ => "",
    };

    static void Change(Random random, JToken value, List<JToken> values)
    {
        // Draws 3 and 4 fall through to the default when the value isn't of the kind they need,
        // such as 4 on an empty list, which has nothing to copy.
        switch (random.Next(8), value)
        {
            // A property can't lose its value alone, so the whole property goes; a list's element
            // goes by itself.
            case (0, _):
                (value.Parent as JProperty ?? value).Remove();
                break;
            case (1, _):
                value.Replace(AnyValue(random, values));
                break;
            case (2, _):
                value.Replace(random.Pick(values.FindAll(other => KeyOf(other) == KeyOf(value))).DeepClone());
                break;
            case (3, JObject record) when random.Pick(values).Parent is JProperty stranger:
                record[stranger.Name] = stranger.Value.DeepClone();
                break;
            case (3 or 4, JArray { Count: > 0 } list):
                for (var left = random.Pick(1, 20); left > 0; left--)
                    list.Add(list[random.Next(list.Count)].DeepClone());
                break;
            default:
                value.Replace(Like(random, value));
                break;
        }
    }

    /// <summary>
    /// Integers stay whole and within int, and texts that parse as dates stay dates, where Like
    /// could give 0.5 or plain text.
    /// </summary>
    static JToken OfSameType(Random random, JToken value) => value.Type switch
    {
        JTokenType.Integer => random.Pick(0, -1, 1, 100_000, int.MaxValue, int.MinValue),
        JTokenType.String when DateTimeOffset.TryParse((string?)value, out _) => random.Pick(Hostile.Dates),
        _ => Like(random, value),
    };

    static JToken Like(Random random, JToken value) => value.Type switch
    {
        JTokenType.Integer or JTokenType.Float => new JRaw(random.Pick(Hostile.Numbers)),
        JTokenType.String => random.Pick(Hostile.Texts),
        JTokenType.Boolean => !(bool)value,
        _ => random.OneIn(2) ? JValue.CreateNull() : value is JArray ? new JArray() : new JObject(),
    };

    /// <summary>
    /// Raw text isn't parsed here, so broken pieces such as "undefined" or 5000 open brackets leave
    /// the tree usable and show only in the output.
    /// </summary>
    static JToken AnyValue(Random random, List<JToken> values) => random.Next(4) switch
    {
        0 => random.Pick(values).DeepClone(),
        1 => random.Pick(Hostile.Texts),
        2 => new JRaw(random.Pick(Hostile.Numbers)),
        _ => new JRaw(random.Pick("null", "true", "[]", "{}", "[null]", "[{}]", "[[]]", "undefined", new string('[', 5000))),
    };
}
