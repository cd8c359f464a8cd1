using System.Collections;
using System.Reflection;
using LiteDB.Engine;

namespace Nivora.Core.Storage;

/// <summary>
/// A transaction whose pages the disk refused halfway cannot be ended: its rollback and its end both throw, since some of
/// its pages were already handed to the file. LiteDB then leaves it to its finalizer, which throws again on the finalizer's
/// thread, and that ends the process, minutes later and whatever the game was doing. Once its engine is closed, such a
/// transaction holds nothing but memory, so it is kept from the finalizer.
/// </summary>
static class UnfinishedTransactions
{
    const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    // The engine keeps its transactions, ended or not, in a monitor of its own, which it does not show.
    static readonly FieldInfo Monitor = typeof(LiteEngine).GetField("_monitor", Hidden)
        ?? throw new MissingFieldException(nameof(LiteEngine), "_monitor");

    static readonly PropertyInfo Transactions = Monitor.FieldType.GetProperty("Transactions")
        ?? throw new MissingMemberException(Monitor.FieldType.Name, "Transactions");

    /// <summary>Call only once the engine is closed: a live one may still end its transactions.</summary>
    public static void KeepFromFinalizer(LiteEngine engine)
    {
        if (Monitor.GetValue(engine) is not { } monitor || Transactions.GetValue(monitor) is not ICollection transactions)
            return;

        foreach (var transaction in transactions.Cast<object>().ToList())
            GC.SuppressFinalize(transaction);
    }
}
