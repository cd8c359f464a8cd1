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

    /// <summary>The runtime and its compiler need a few dozen; 300 still fit in a stack of 1 MB.</summary>
    const int DeepestCalls = 200;

    /// <summary>Allocated in one call; loading the library takes about 15 MB, a story a few.</summary>
    const long MostBytesACall = 64L << 20;

    /// <summary>Loading the library takes about a second on a busy machine.</summary>
    static readonly TimeSpan LongestCall = TimeSpan.FromSeconds(20);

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
    internal static Jint.Engine Start() => new Jint.Engine(Limit).Execute(SilentConsole).Execute(Library.Value);

    /// <summary>
    /// Bounds each call into the interpreter, so that a story that loops, recurses or grows without end fails as an error,
    /// instead of hanging the game, filling its memory or overflowing the stack of the thread that runs it (1 MB on a worker).
    /// </summary>
    static void Limit(Options options) => options
        .LimitRecursion(DeepestCalls)
        .LimitMemory(MostBytesACall)
        .TimeoutInterval(LongestCall);

    static string ReadLibrary()
    {
        using var reader = new StreamReader(typeof(InkRuntime).Assembly.GetManifestResourceStream("ink-full.js")!);
        return reader.ReadToEnd();
    }
}
