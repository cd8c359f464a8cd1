/*
 * Goes through the ink files in name order, compiles those asked for and prints each name once its
 * JSON is written.
 */
using Nivora.Engine.Stories;

namespace Nivora.Content.Stories;

/// <summary>Compiles the ink sources in assets/stories to the JSON files beside them.</summary>
static class StoryMaker
{
    public static void Write(string[] names)
    {
        foreach (var source in Directory.GetFiles(Repository.Asset("stories"), "*.ink").Order())
        {
            var name = Path.GetFileNameWithoutExtension(source);
            // No names means all stories; otherwise the file name without extension decides,
            // whatever its case.
            if (names.Length > 0 && !names.Contains(name, StringComparer.OrdinalIgnoreCase))
                continue;

            File.WriteAllText(Path.ChangeExtension(source, ".json"), InkRuntime.Compile(File.ReadAllText(source)) + "\n");
            Console.WriteLine(name);
        }
    }
}
