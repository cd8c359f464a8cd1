using System.Buffers.Text;
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// A value of a storyboard file, where the file was read into a <see cref="LenientJson"/>; the default one stands for a key
/// that is absent. It is good until the file is released.
/// </summary>
readonly struct JsonValue
{
    readonly LenientJson? json;
    readonly int index;

    internal JsonValue(LenientJson json, int index) => (this.json, this.index) = (json, index);

    public JsonValueKind ValueKind => json == null ? JsonValueKind.Undefined : Token.Kind;

    /// <summary>The value as the file has it: a text with its quotes, a list or an object through its end.</summary>
    public ReadOnlySpan<byte> Utf8
    {
        get
        {
            ref readonly var token = ref Token;
            return json!.Bytes(token.Start, token.Length);
        }
    }

    /// <summary>The name that the value stands under in its object; none for an element of a list.</summary>
    public string? Name => Token.Key == LenientJson.Token.Unnamed ? null
        : Token.NameIsEscaped ? Unescaped(json!.Bytes(Token.NameStart - 1, RawName.Length + 2))
        : Encoding.UTF8.GetString(RawName);

    /// <summary>The name as the file has it, without its quotes and with any escapes.</summary>
    internal ReadOnlySpan<byte> RawName => json!.NameOf(in Token);

    internal ref readonly LenientJson.Token Token => ref json!.TokenAt(index);

    /// <summary>The same value of the same file.</summary>
    public bool Is(JsonValue other) => json == other.json && index == other.index;

    /// <summary>The value is this one, or inside it.</summary>
    public bool Holds(JsonValue other) =>
        json != null && json == other.json && other.index >= index && other.index < Token.End;

    public string GetString() => ValueKind != JsonValueKind.String ? throw NotA("text")
        : Token.IsEscaped ? Unescaped(Utf8) : Encoding.UTF8.GetString(Utf8[1..^1]);

    public bool TryGetInt64(out long value)
    {
        value = 0;
        return ValueKind == JsonValueKind.Number && Utf8Parser.TryParse(Utf8, out value, out var read) && read == Utf8.Length;
    }

    /// <summary>As the standard reader gives it: a number beyond the range of a double is infinite.</summary>
    public double GetDouble() => ValueKind == JsonValueKind.Number ? Token.Number : throw NotA("number");

    public int GetArrayLength()
    {
        var length = 0;
        foreach (var _ in EnumerateArray())
            length++;
        return length;
    }

    public Children EnumerateArray() => ValueKind == JsonValueKind.Array ? new(json!, index) : throw NotA("list");

    /// <summary>The values of the object's properties, each with its <see cref="Name"/>, in the order of the file.</summary>
    public Children EnumerateObject() => ValueKind == JsonValueKind.Object ? new(json!, index) : throw NotA("object");

    InvalidOperationException NotA(string kind) => new($"The value is {ValueKind}, not a {kind}");

    /// <summary>A text or a name with its escapes, in its quotes.</summary>
    static string Unescaped(ReadOnlySpan<byte> quoted)
    {
        var reader = new Utf8JsonReader(quoted);
        reader.Read();
        return reader.GetString()!;
    }

    /// <summary>The values directly inside a list or an object. The default one has none.</summary>
    public struct Children : IEnumerable<JsonValue>, IEnumerator<JsonValue>
    {
        readonly LenientJson? json;
        readonly int end;
        int next;

        internal Children(LenientJson json, int container) =>
            (this.json, next, end) = (json, container + 1, json.TokenAt(container).End);

        public JsonValue Current { get; private set; }

        object IEnumerator.Current => Current;

        public readonly Children GetEnumerator() => this;

        public bool MoveNext()
        {
            if (next >= end)
                return false;
            Current = new JsonValue(json!, next);
            next = json!.TokenAt(next).End;
            return true;
        }

        readonly IEnumerator<JsonValue> IEnumerable<JsonValue>.GetEnumerator() => this;

        readonly IEnumerator IEnumerable.GetEnumerator() => this;

        readonly void IEnumerator.Reset() => throw new NotSupportedException();

        readonly void IDisposable.Dispose()
        {
        }
    }
}
