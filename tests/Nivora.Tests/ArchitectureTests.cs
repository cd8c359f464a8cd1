/*
 * Reflects over the two assemblies that hold App and Context and fails with the names of static
 * fields that can be reassigned, apart from constants, readonly and per-thread fields.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Nivora.Tests;

public class ArchitectureTests
{
    [Fact]
    public void No_state_is_shared_between_games()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Compiler-made types are skipped because they cache lambdas in writable static fields. A
        // static property with a setter is still reported through its backing field.
        var mutable =
            from assembly in new[] { typeof(App).Assembly, typeof(Context).Assembly }
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<')
            from field in type.GetFields(Statics)
            where !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute))
            select $"{type.Name}.{field.Name}";

        Assert.Empty(mutable);
    }
}
