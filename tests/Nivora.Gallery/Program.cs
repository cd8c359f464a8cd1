using System.Reflection;
using Nivora.Gallery;

// Renders the scenes whose names start with any of the arguments, or all of them, into out/gallery.
var folder = Path.Combine(TestHost.Repository, "out", "gallery");
if (Array.IndexOf(args, "--language") is >= 0 and var option)
{
    var code = args.ElementAtOrDefault(option + 1) ?? "";
    if (!ShippedTexts.Codes.Contains(code))
    {
        Console.Error.WriteLine("The languages are: " + string.Join(", ", ShippedTexts.Codes));
        return 2;
    }
    TestLanguage.Use(code);
    folder = Path.Combine(folder, code);
    args = [.. args[..option], .. args[(option + 2)..]];
}

var scenes = (
    from type in Assembly.GetExecutingAssembly().GetTypes()
    from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
    let scene = method.GetCustomAttribute<SceneAttribute>()
    where scene != null
    orderby scene.Name
    select (scene.Name, Show: method.CreateDelegate<Action<Album>>())).ToList();

var chosen = scenes.FindAll(scene => args.Length == 0 || args.Any(scene.Name.StartsWith));
if (chosen.Count == 0)
{
    Console.Error.WriteLine("The scenes are: " + string.Join(", ", scenes.Select(scene => scene.Name)));
    return 2;
}

var failures = 0;
Parallel.ForEach(chosen, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, scene =>
{
    // A thread of its own, since a game blocks its main thread while it waits for the pool.
    var thread = new Thread(() =>
    {
        try
        {
            scene.Show(new Album(folder, scene.Name));
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{scene.Name}: {error}");
            Interlocked.Increment(ref failures);
        }
    });
    thread.Start();
    thread.Join();
});
return failures == 0 ? 0 : 1;
