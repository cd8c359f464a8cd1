using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// Storyboards are written by hand in a looser JSON than the standard: names without quotes, texts in single quotes, comments,
/// trailing commas and a byte-order mark. The first two are rewritten into standard JSON on the way to UTF-8; the reader skips
/// the comments and accepts the commas.
/// </summary>
sealed class LenientJson : IDisposable
{
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static readonly SearchValues<char> StringEnds = SearchValues.Create("\"\\");
    static readonly SearchValues<char> SingleQuotedEnds = SearchValues.Create("'\\\"");

    byte[] buffer = [];
    int length;

    public JsonDocument Document { get; }

    /// <exception cref="JsonException">The text is no JSON, even by the looser rules.</exception>
    public LenientJson(string text)
    {
        var content = text.AsMemory().TrimStart('\uFEFF');
        if (Standard(content) is { } document)
        {
            Document = document;
            return;
        }

        buffer = ArrayPool<byte>.Shared.Rent(content.Length + content.Length / 8 + 16);
        try
        {
            Rewrite(content.Span);
            Document = JsonDocument.Parse(buffer.AsMemory(0, length), Options);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    /// <summary>Where the standard reader takes the text as it is, there is nothing to rewrite.</summary>
    static JsonDocument? Standard(ReadOnlyMemory<char> text)
    {
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        Document.Dispose();
        if (buffer.Length > 0)
            ArrayPool<byte>.Shared.Return(buffer);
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
