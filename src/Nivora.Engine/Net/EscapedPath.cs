using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Nivora.Engine.Net;

/// <summary>
/// A path and query, written as an interpolated string whose holes are percent-encoded. A plain string does not convert to
/// it, so outside text cannot be joined into an address by mistake.
/// </summary>
[InterpolatedStringHandler]
public sealed class EscapedPath(int literalLength, int formattedCount)
{
    readonly StringBuilder text = new(literalLength + 16 * formattedCount);
    bool inQuery;

    public void AppendLiteral(string literal)
    {
        inQuery |= literal.Contains('?');
        text.Append(literal);
    }

    /// <summary>A piece that is escaped already goes in as it is.</summary>
    public void AppendFormatted(EscapedPath? piece) => AppendLiteral(piece?.ToString() ?? "");

    public void AppendFormatted<T>(T value)
    {
        var escaped = Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

        // "." and ".." climb the path even when percent-encoded, so they are encoded twice and name nothing.
        text.Append(!inQuery && escaped is "." or ".." ? escaped.Replace(".", "%252E") : escaped);
    }

    public override string ToString() => text.ToString();
}
