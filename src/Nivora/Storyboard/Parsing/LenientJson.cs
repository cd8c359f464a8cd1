using System.Buffers;
using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// A storyboard file, read into a list of its values. Storyboards are written by hand in a looser JSON than the standard: names
/// without quotes, texts in single quotes, comments, trailing commas and a byte-order mark. The first two are rewritten into
/// standard JSON on the way to UTF-8; the reader skips the comments and accepts the commas. Each name is numbered as it is read
/// where the code knows it, so that the objects' keys need no comparing after that.
/// </summary>
sealed class LenientJson : IDisposable
{
    static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static readonly SearchValues<char> StringEnds = SearchValues.Create("\"\\");
    static readonly SearchValues<char> SingleQuotedEnds = SearchValues.Create("'\\\"");

    byte[] buffer = [];
    int length;
    Token[] tokens = [];
    int count;

    /// <summary>The number of values noted.</summary>
    internal int Count => count;

    /// <summary>The whole file's value.</summary>
    public JsonValue Root => new(this, 0);

    /// <exception cref="JsonException">The text is no JSON, even by the looser rules.</exception>
    public LenientJson(string text)
    {
        var content = text.AsSpan().TrimStart('\uFEFF');
        try
        {
            buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(content));
            length = Encoding.UTF8.GetBytes(content, buffer);
            tokens = ArrayPool<Token>.Shared.Rent(Math.Max(16, length / 12));
            if (TryRead())
                return;

            // Where the standard reader refuses the text as it is, it is rewritten, and the rewritten one must be read.
            length = 0;
            Rewrite(content);
            Read();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (buffer.Length > 0)
            ArrayPool<byte>.Shared.Return(buffer);
        if (tokens.Length > 0)
            ArrayPool<Token>.Shared.Return(tokens);
        (buffer, tokens) = ([], []);
    }

    internal ref readonly Token TokenAt(int index) => ref tokens[index];

    internal ReadOnlySpan<byte> Bytes(int start, int length) => buffer.AsSpan(start, length);

    bool TryRead()
    {
        try
        {
            Read();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Notes every value of the UTF-8 text, each container with where it ends.</summary>
    void Read()
    {
        count = 0;
        var reader = new Utf8JsonReader(buffer.AsSpan(0, length), Options);
        Span<int> open = stackalloc int[(Options.MaxDepth > 0 ? Options.MaxDepth : 64) + 1];
        var depth = 0;
        var named = false;
        while (reader.Read())
        {
            var start = (int)reader.TokenStartIndex;
            if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                ref var container = ref tokens[open[--depth]];
                (container.Length, container.End) = (start + 1 - container.Start, count);
                continue;
            }

            if (count == tokens.Length)
                Grow();
            ref var token = ref tokens[count];
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                Name(ref token, ref reader, start);
                named = true;
                continue;
            }
            if (!named)
                (token.NameStart, token.NameLength, token.NameIsEscaped, token.Key, token.Bit) = (0, 0, false, Token.Unnamed, 0);
            named = false;

            (token.Start, token.End, token.IsEscaped) = (start, count + 1, false);
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    token.Kind = reader.TokenType == JsonTokenType.StartObject ? JsonValueKind.Object : JsonValueKind.Array;
                    open[depth++] = count;
                    break;
                case JsonTokenType.String:
                    (token.Kind, token.Length, token.IsEscaped) = (JsonValueKind.String, reader.ValueSpan.Length + 2, reader.ValueIsEscaped);
                    break;
                case JsonTokenType.Number:
                    (token.Kind, token.Length, token.Number) = (JsonValueKind.Number, reader.ValueSpan.Length, Number(reader.ValueSpan));
                    break;
                default:
                    token.Kind = reader.TokenType switch
                    {
                        JsonTokenType.True => JsonValueKind.True,
                        JsonTokenType.False => JsonValueKind.False,
                        _ => JsonValueKind.Null,
                    };
                    token.Length = reader.ValueSpan.Length;
                    break;
            }
            count++;
        }
    }

    /// <summary>
    /// Notes the name of the value that follows, with its number among those that the code knows. A name that is known as it
    /// stands has no escapes.
    /// </summary>
    static void Name(ref Token token, ref Utf8JsonReader reader, int start)
    {
        var name = reader.ValueSpan;
        var bit = KeyNames.Bit(name);
        var number = KeyNames.Known.Find(name, bit);
        if (number < 0 && reader.ValueIsEscaped)
        {
            // A name whose escapes make no text, such as half a surrogate pair, is refused only where its object is read.
            if (TryGetString(ref reader) is { } unescaped)
                number = KeyNames.Known.Find(unescaped, bit = KeyNames.Bit(unescaped.AsSpan()));
            else
                number = Token.Unreadable;
        }
        (token.NameStart, token.NameLength, token.NameIsEscaped) = (start + 1, (ushort)Math.Min(name.Length, Token.LongName), reader.ValueIsEscaped);
        (token.Key, token.Bit) = ((short)number, (byte)bit);
    }

    /// <summary>Null for a text whose escapes make none, such as half of a surrogate pair.</summary>
    static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// A number as the standard reader would give it, read while its text is at hand. One of at most 15 digits and no exponent
    /// is exact in a double, and so is a power of ten up to 22, so that their quotient is rounded once, correctly: this is most
    /// numbers of a storyboard, and far quicker than the general case. Beyond the range of a double a number is infinite.
    /// </summary>
    static double Number(ReadOnlySpan<byte> text)
    {
        var i = text[0] == '-' ? 1 : 0;
        var mantissa = 0L;
        var whole = i;
        while (i < text.Length && (uint)(text[i] - '0') <= 9)
            mantissa = mantissa * 10 + (text[i++] - '0');
        var digits = i - whole;
        var fraction = 0;
        if (i < text.Length && text[i] == '.')
        {
            var start = ++i;
            while (i < text.Length && (uint)(text[i] - '0') <= 9)
                mantissa = mantissa * 10 + (text[i++] - '0');
            fraction = i - start;
        }
        if (i < text.Length || digits + fraction > 15)
            return Utf8Parser.TryParse(text, out double value, out _) ? value : throw new JsonException("A number cannot be read");
        var exact = mantissa / PowersOfTen[fraction];
        return text[0] == '-' ? -exact : exact;
    }

    static readonly double[] PowersOfTen = [.. Enumerable.Range(0, 16).Select(power => Math.Pow(10, power))];

    void Grow()
    {
        var larger = ArrayPool<Token>.Shared.Rent(tokens.Length * 2);
        tokens.AsSpan(0, count).CopyTo(larger);
        ArrayPool<Token>.Shared.Return(tokens);
        tokens = larger;
    }

    /// <summary>A value as the file has it, and the name that it stands under in its object.</summary>
    [StructLayout(LayoutKind.Auto)]
    internal struct Token
    {
        /// <summary>The <see cref="Key"/> of a value that stands under no name.</summary>
        public const short Unnamed = -2;

        /// <summary>The <see cref="Key"/> of a name whose escapes make no text.</summary>
        public const short Unreadable = -3;

        /// <summary>The <see cref="NameLength"/> of a name at least that long, which is measured again where it is asked for.</summary>
        public const ushort LongName = ushort.MaxValue;

        /// <summary>Where its bytes are; a text's with its quotes.</summary>
        public int Start, Length;

        /// <summary>The index of the value that follows it and all inside it.</summary>
        public int End;

        /// <summary>Where its name's bytes start, after the quote.</summary>
        public int NameStart;

        /// <summary>The value of a number.</summary>
        public double Number;

        public ushort NameLength;

        /// <summary>Its name's number among the names that the code knows, -1 for another name, <see cref="Unreadable"/>,
        /// or <see cref="Unnamed"/>.</summary>
        public short Key;

        /// <summary>Its name's bit in an object's sketch.</summary>
        public byte Bit;

        byte kind;

        public bool IsEscaped, NameIsEscaped;

        public JsonValueKind Kind
        {
            readonly get => (JsonValueKind)kind;
            set => kind = (byte)value;
        }
    }

    /// <summary>A name's bytes, without its quotes and with any escapes.</summary>
    internal ReadOnlySpan<byte> NameOf(in Token token)
    {
        if (token.NameLength < Token.LongName)
            return Bytes(token.NameStart, token.NameLength);
        var end = token.NameStart;
        while (buffer[end] != (byte)'"')
            end += buffer[end] == (byte)'\\' ? 2 : 1;
        return Bytes(token.NameStart, end - token.NameStart);
    }

    /// <summary>
    /// Copies the text through, quoting the bare names and turning single quotes into double ones. What is no JSON is left for
    /// the reader to refuse.
    /// </summary>
    void Rewrite(ReadOnlySpan<char> text)
    {
        var copied = 0;
        for (var i = 0; i < text.Length;)
        {
            var c = text[i];
            if (c == '"')
                i = EndOfString(text, i);
            else if (c == '/' && i + 1 < text.Length && text[i + 1] is '/' or '*')
                i = EndOfComment(text, i);
            else if (c == '\'')
            {
                Append(text[copied..i]);
                i = copied = AppendSingleQuoted(text, i);
            }
            else if (IsNameChar(c))
            {
                var end = i + 1;
                while (end < text.Length && IsNameChar(text[end]))
                    end++;
                var next = end;
                while (next < text.Length && char.IsWhiteSpace(text[next]))
                    next++;
                if (next < text.Length && text[next] == ':')
                {
                    Append(text[copied..i]);
                    Append('"');
                    Append(text[i..end]);
                    Append('"');
                    copied = end;
                }
                i = end;
            }
            else
                i++;
        }
        Append(text[copied..]);
    }

    /// <summary>Letters, digits, '_' and '$' may make a bare name; the literals and numbers are made of them too.</summary>
    static bool IsNameChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '$' || (c > 127 && char.IsLetterOrDigit(c));

    /// <summary>Just after the closing quote, or the end of the text for a string that is never closed.</summary>
    static int EndOfString(ReadOnlySpan<char> text, int start)
    {
        for (var i = start + 1; i < text.Length;)
        {
            var found = text[i..].IndexOfAny(StringEnds);
            if (found < 0)
                break;
            i += found;
            if (text[i] == '"')
                return i + 1;
            i += 2;
        }
        return text.Length;
    }

    static int EndOfComment(ReadOnlySpan<char> text, int start)
    {
        var rest = text[(start + 2)..];
        var end = text[start + 1] == '/' ? rest.IndexOfAny('\n', '\r') : rest.IndexOf("*/");
        return end < 0 ? text.Length : start + 2 + end + (text[start + 1] == '/' ? 0 : 2);
    }

    /// <summary>Writes the text in double quotes, with its double quotes escaped and its escaped single quotes bare.</summary>
    int AppendSingleQuoted(ReadOnlySpan<char> text, int start)
    {
        Append('"');
        var i = start + 1;
        while (i < text.Length)
        {
            var found = text[i..].IndexOfAny(SingleQuotedEnds);
            if (found < 0)
                break;
            Append(text.Slice(i, found));
            i += found;
            switch (text[i])
            {
                case '\'':
                    Append('"');
                    return i + 1;
                case '"':
                    Append("\\\"");
                    i++;
                    break;
                default:
                    if (i + 1 < text.Length && text[i + 1] == '\'')
                        Append('\'');
                    else
                        Append(text.Slice(i, Math.Min(2, text.Length - i)));
                    i += 2;
                    break;
            }
        }
        Append(text[Math.Min(i, text.Length)..]);
        return text.Length;
    }

    void Append(char c) => Append(new ReadOnlySpan<char>(in c));

    void Append(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return;
        var needed = length + Encoding.UTF8.GetByteCount(text);
        if (needed > buffer.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, buffer.Length * 2));
            buffer.AsSpan(0, length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(buffer);
            buffer = larger;
        }
        length += Encoding.UTF8.GetBytes(text, buffer.AsSpan(length));
    }
}
