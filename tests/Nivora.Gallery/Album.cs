namespace Nivora.Gallery;

/// <summary>Takes one scene's pictures.</summary>
/// <param name="folder">Where they go.</param>
/// <param name="scene">What their names start with.</param>
public sealed class Album(string folder, string scene)
{
    /// <summary>Lets animations run for a while, then saves the screen and names the texts that did not fit.</summary>
    public void Take(TestEngine app, string name = "", double after = 1)
    {
        app.Run(after);
        var path = Path.Combine(folder, name.Length > 0 ? $"{scene}-{name}.png" : $"{scene}.png");
        app.SavePicture(path);

        var cutOff = app.App.Scenes.FindAll<TextLabel>().Where(label => TestEngine.IsSeen(label) && label.IsTruncated)
            .Select(label => $"\n  cut off: {label.PlainText}").Distinct();
        Console.WriteLine(Path.GetRelativePath(Environment.CurrentDirectory, path) + string.Concat(cutOff));
    }
}
