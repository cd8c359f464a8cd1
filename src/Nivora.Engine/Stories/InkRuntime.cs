using Acornima.Ast;
using Jint;
using Nivora.Engine.Tasks;

namespace Nivora.Engine.Stories;

/// <summary>Runs inkjs 2.4.0 (ink-full.js beside this file; its licence is in assets/licenses) in a script interpreter.</summary>
public static class InkRuntime
{
    const string SilentConsole = "var console = { log() {}, warn() {}, error() {}, trace() {} };";

    const string CompileFunction = """
        source => {
            const compiler = new inkjs.Compiler(source);
            try { return compiler.Compile().ToJson(); }
            catch (error) { throw new Error(compiler.errors.join('\n') || error.message); }
        }
        """;

    // Parsed when the first story is wanted, and then shared: a prepared script is safe on any thread.
    static readonly Lazy<Prepared<Script>> Library = new(() => Jint.Engine.PrepareScript(ReadLibrary()));

    /// <summary>Turns ink source into the JSON that a <see cref="Story"/> is made from. Throws the compiler's errors.</summary>
    public static string Compile(string source)
    {
        using var interpreter = Start();
        return interpreter.Evaluate(CompileFunction).Call(source).AsString();
    }

    /// <summary>Does on a worker what the first story of a run would otherwise have to wait a second or more for.</summary>
    public static Task WarmUp() => Worker.Run(() => Start().Dispose());

    /// <summary>An interpreter with the library loaded. Too slow for the main thread.</summary>
    internal static Jint.Engine Start() => new Jint.Engine().Execute(SilentConsole).Execute(Library.Value);

    static string ReadLibrary()
    {
        using var reader = new StreamReader(typeof(InkRuntime).Assembly.GetManifestResourceStream("ink-full.js")!);
        return reader.ReadToEnd();
    }
}
