using System.Buffers;
using Newtonsoft.Json;

namespace Nivora.Engine.Net;

/// <summary>
/// Lends the JSON reader its buffers from the shared pool: a buffer that has grown to hold a long text would otherwise be
/// made anew for every answer, on the large-object heap, whose filling sets off full collections.
/// </summary>
sealed class WireBuffers : IArrayPool<char>
{
    public static readonly WireBuffers Shared = new();

    public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

    public void Return(char[]? array)
    {
        if (array is not null)
            ArrayPool<char>.Shared.Return(array);
    }
}
