using System.Runtime.CompilerServices;

namespace Nivora.Core.Common;

/// <summary>A result that arrives through a callback and is awaited. A rejected one completes with no value.</summary>
public class PromiseTask<T>
{
    public T? Result { get; private set; }
    public bool IsDone { get; private set; }

    public void Resolve(T? result)
    {
        Result = result;
        IsDone = true;
    }

    public void Reject() => IsDone = true;

    public TaskAwaiter<T?> GetAwaiter() => WhenDone().GetAwaiter();

    async Task<T?> WhenDone()
    {
        await Wait.Until(() => IsDone);
        return Result;
    }
}
