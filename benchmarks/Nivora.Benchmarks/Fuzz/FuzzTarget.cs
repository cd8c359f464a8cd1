using Nivora.Benchmarks.Fuzz.Targets;

namespace Nivora.Benchmarks.Fuzz;

/// <summary>One kind of outside input. Its cases share a game, which is started afresh after a fault.</summary>
abstract class FuzzTarget(string name, int cases) : IDisposable
{
    TestApp? game;

    public static IReadOnlyList<FuzzTarget> All =>
    [
        new PackageTarget(), new LevelFileTarget(), ChartTarget.Json(), ChartTarget.Legacy(), new StoryboardTarget(),
        new SoundTarget(), new PictureTarget(), new BundleTarget(), new AnswerTarget(), new OnlineScreenTarget(),
        new LinkTarget(),
    ];

    public string Name => name;
    public int Cases => cases;
    public ErrorWatch Errors { get; } = new();

    /// <summary>The file that holds the running case's input.</summary>
    public string Evidence { get; set; } = "";

    protected TestApp Game
    {
        get
        {
            if (game != null)
                return game;

            game = StartGame();
            Errors.Attach();
            return game;
        }
    }

    /// <summary>Makes one input and feeds it to the game. Anything that it throws is a fault.</summary>
    public void Run(Random random)
    {
        game?.ClearLog();
        Feed(random);
    }

    public virtual void EndGame()
    {
        game?.ClearLog();
        game?.Dispose();
        game = null;
    }

    public void Dispose() => EndGame();

    protected static byte[] Sample(string name) =>
        File.ReadAllBytes(Path.Join(TestHost.Repository, "benchmarks/Nivora.Benchmarks/Fuzz/Samples", name));

    /// <summary>The loader's result, or null if it refuses the input in the way that it promises.</summary>
    protected static T? UnlessRefused<T>(Func<T> load) where T : class
    {
        try
        {
            return load();
        }
        catch (InvalidDataException error) when (error.GetBaseException() is not OutOfMemoryException)
        {
            return null;
        }
    }

    protected abstract void Feed(Random random);

    protected virtual TestApp StartGame() => TestApp.AtMainMenu();

    /// <summary>Writes the input down before it can take the process with it.</summary>
    protected byte[] Keep(byte[] input)
    {
        File.WriteAllBytes(Evidence, input);
        return input;
    }
}
