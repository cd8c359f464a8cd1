using System.Buffers;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

sealed partial class LenientJson
{
    /// <summary>The deepest nesting that the quick reader takes on; the standard reader's limit is the same.</summary>
    const int ScanDepth = 64;

    /// <summary>What ends the plain run of a text: its quote, an escape, or a control character, which no text may hold.</summary>
    static readonly SearchValues<byte> TextStops = SearchValues.Create([(byte)'"', (byte)'\\', .. Enumerable.Range(0, 0x20).Select(b => (byte)b)]);

    /// <summary>
    /// Notes the values as <see cref="Read"/> does, several times quicker, where the text is plain JSON with comments and
    /// trailing commas, as nearly every storyboard is: once comments are allowed, the standard reader takes its slowest path
    /// for every value. Whatever this is not sure of, from a bare or escaped name to a text that is no JSON at all, it leaves
    /// to the standard reader, and says so with false.
    /// </summary>
    bool TryScan()
    {
        var text = buffer.AsSpan(0, length);
        Span<int> open = stackalloc int[ScanDepth];
        var depth = 0;
        count = 0;
        var i = 0;
        if (!Skip(text, ref i))
            return false;
        while (true)
        {
            if (count == tokens.Length)
                Grow();
            ref var token = ref tokens[count];
            if (depth == 0 || tokens[open[depth - 1]].Kind != JsonValueKind.Object)
                (token.NameStart, token.NameLength, token.NameIsEscaped, token.Key, token.Bit) = (0, 0, false, Token.Unnamed, 0);
            else if (!ScanName(text, ref i, ref token))
                return false;

            if (i >= text.Length)
                return false;
            (token.Start, token.End, token.IsEscaped) = (i, count + 1, false);
            if (text[i] is (byte)'{' or (byte)'[')
            {
                if (depth == ScanDepth)
                    return false;
                token.Kind = text[i] == '{' ? JsonValueKind.Object : JsonValueKind.Array;
                open[depth++] = count++;
                i++;
                if (!Skip(text, ref i))
                    return false;
                if (i >= text.Length || text[i] != CloserOf(open[depth - 1]))
                    continue;
                Close(open[--depth], ref i);
            }
            else if (ScanValue(text, ref i, ref token))
                count++;
            else
                return false;

            // After a value: its list or object goes on, or ends, and perhaps ends the one around it too.
            while (true)
            {
                if (!Skip(text, ref i))
                    return false;
                if (depth == 0)
                    return i == text.Length;
                if (i >= text.Length)
                    return false;
                if (text[i] == ',')
                {
                    i++;
                    if (!Skip(text, ref i))
                        return false;
                    if (i >= text.Length || text[i] != CloserOf(open[depth - 1]))
                        break;
                }
                else if (text[i] != CloserOf(open[depth - 1]))
                    return false;
                Close(open[--depth], ref i);
            }
        }
    }

    byte CloserOf(int container) => tokens[container].Kind == JsonValueKind.Object ? (byte)'}' : (byte)']';

    void Close(int container, ref int i)
    {
        ref var token = ref tokens[container];
        (token.Length, token.End) = (i + 1 - token.Start, count);
        i++;
    }

    /// <summary>A name as <see cref="Name"/> notes it, through the colon after it; one with escapes is left alone.</summary>
    static bool ScanName(ReadOnlySpan<byte> text, ref int i, ref Token token)
    {
        if (i >= text.Length || text[i] != '"')
            return false;
        var start = i + 1;
        var end = text[start..].IndexOfAny(TextStops);
        if (end < 0 || text[start + end] != '"')
            return false;

        var name = text.Slice(start, end);
        var bit = KeyNames.Bit(name);
        (token.NameStart, token.NameLength, token.NameIsEscaped) = (start, (ushort)Math.Min(name.Length, Token.LongName), false);
        (token.Key, token.Bit) = ((short)KeyNames.Known.Find(name, bit), (byte)bit);

        i = start + end + 1;
        while (i < text.Length && IsSpace(text[i]))
            i++;
        if (i >= text.Length || text[i] != ':')
            return false;
        i++;
        return Skip(text, ref i);
    }

    /// <summary>A text, a number or a literal. What follows it is the caller's to check.</summary>
    static bool ScanValue(ReadOnlySpan<byte> text, ref int i, ref Token token)
    {
        var start = i;
        switch (text[i])
        {
            case (byte)'"':
                if (!ScanText(text, ref i, out token.IsEscaped))
                    return false;
                (token.Kind, token.Length) = (JsonValueKind.String, i - start);
                return true;
            case (byte)'-' or (>= (byte)'0' and <= (byte)'9'):
                if (!ScanNumber(text, ref i))
                    return false;
                (token.Kind, token.Length, token.Number) = (JsonValueKind.Number, i - start, Number(text[start..i]));
                return true;
            default:
                token.Kind = text[i] switch
                {
                    (byte)'t' => JsonValueKind.True,
                    (byte)'f' => JsonValueKind.False,
                    (byte)'n' => JsonValueKind.Null,
                    _ => JsonValueKind.Undefined,
                };
                var word = token.Kind switch
                {
                    JsonValueKind.True => "true"u8,
                    JsonValueKind.False => "false"u8,
                    JsonValueKind.Null => "null"u8,
                    _ => [],
                };
                if (word.IsEmpty || !text[i..].StartsWith(word))
                    return false;
                i += token.Length = word.Length;
                return true;
        }
    }

    /// <summary>From the opening quote to just after the closing one.</summary>
    static bool ScanText(ReadOnlySpan<byte> text, ref int i, out bool escaped)
    {
        escaped = false;
        for (i++; ;)
        {
            var run = text[i..].IndexOfAny(TextStops);
            if (run < 0)
                return false;
            i += run;
            if (text[i] == '"')
            {
                i++;
                return true;
            }
            if (text[i] != '\\' || i + 1 >= text.Length)
                return false;

            escaped = true;
            if (text[i + 1] == 'u')
            {
                if (i + 6 > text.Length || text.Slice(i + 2, 4).ContainsAnyExcept(HexDigits))
                    return false;
                i += 6;
            }
            else if (text[i + 1] is (byte)'"' or (byte)'\\' or (byte)'/' or (byte)'b' or (byte)'f' or (byte)'n' or (byte)'r' or (byte)'t')
                i += 2;
            else
                return false;
        }
    }

    /// <summary>The standard form: no leading zeros, a point and an exponent each with digits after them.</summary>
    static bool ScanNumber(ReadOnlySpan<byte> text, ref int i)
    {
        if (text[i] == '-')
            i++;
        if (i < text.Length && text[i] == '0')
            i++;
        else if (!Digits(text, ref i))
            return false;
        if (i < text.Length && text[i] == '.')
        {
            i++;
            if (!Digits(text, ref i))
                return false;
        }
        if (i < text.Length && (text[i] | 0x20) == 'e')
        {
            i++;
            if (i < text.Length && text[i] is (byte)'+' or (byte)'-')
                i++;
            if (!Digits(text, ref i))
                return false;
        }
        return true;
    }

    /// <summary>At least one.</summary>
    static bool Digits(ReadOnlySpan<byte> text, ref int i)
    {
        var start = i;
        while (i < text.Length && char.IsAsciiDigit((char)text[i]))
            i++;
        return i > start;
    }

    static bool IsSpace(byte c) => c is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r';

    /// <summary>Past white space and comments. A comment of anything but plain ASCII is left to the standard reader.</summary>
    static bool Skip(ReadOnlySpan<byte> text, ref int i)
    {
        while (i < text.Length)
        {
            if (IsSpace(text[i]))
            {
                i++;
                continue;
            }
            if (text[i] != '/')
                return true;
            if (i + 1 >= text.Length)
                return false;

            var body = text[(i + 2)..];
            int end;
            if (text[i + 1] == '/')
            {
                end = body.IndexOfAny((byte)'\n', (byte)'\r');
                if (end < 0)
                    end = body.Length;
                i += 2 + end;
            }
            else if (text[i + 1] == '*')
            {
                end = body.IndexOf("*/"u8);
                if (end < 0)
                    return false;
                i += 2 + end + 2;
            }
            else
                return false;
            if (body[..end].ContainsAnyExcept(PlainComment))
                return false;
        }
        return true;
    }

    static readonly SearchValues<byte> HexDigits = SearchValues.Create("0123456789abcdefABCDEF"u8);

    static readonly SearchValues<byte> PlainComment =
        SearchValues.Create([(byte)'\t', (byte)'\n', (byte)'\r', .. Enumerable.Range(0x20, 0x7F - 0x20).Select(b => (byte)b)]);
}
