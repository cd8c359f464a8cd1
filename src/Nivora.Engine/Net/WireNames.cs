using Newtonsoft.Json;

namespace Nivora.Engine.Net;

/// <summary>
/// The names of one answer's members, each made once: an answer of many records repeats a few names thousands of times. It
/// keeps at most a few hundred, so that an answer of ever new names costs no more than one without the table.
/// </summary>
sealed class WireNames : JsonNameTable
{
    const int MostNames = 512;

    readonly DefaultJsonNameTable names = new();
    int count;

    public override string? Get(char[] key, int start, int length)
    {
        if (names.Get(key, start, length) is { } known)
            return known;
        if (count == MostNames)
            return null;

        count++;
        return names.Add(new string(key, start, length));
    }
}
