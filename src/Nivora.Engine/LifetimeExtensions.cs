/*
 * Lets callers test a possibly null object for life in one call.
 */
using System.Diagnostics.CodeAnalysis;

namespace Nivora.Engine;

public static class LifetimeExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this ILifetime? value) => value is { IsAlive: true };
}
