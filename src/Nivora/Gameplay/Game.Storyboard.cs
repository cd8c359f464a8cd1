using Nivora.Storyboard;

namespace Nivora.Gameplay;

public partial class Game
{
    const string DefaultStoryboardName = "storyboard.json";

    /// <summary>Null if the chart has none, or if it could not be loaded.</summary>
    public Storyboard.Storyboard? Storyboard { get; protected set; }

    /// <summary>The storyboard's file, if there is one.</summary>
    public string? StoryboardPath { get; private set; }

    public StoryboardRendererProvider StoryboardProvider { get; }

    /// <summary>While this is set, a storyboard does not bring the HUD back.</summary>
    public bool HideInterface { get; protected set; }

    protected virtual bool UsesStoryboardEffects => Settings.DisplayStoryboardEffects;

    /// <summary>A storyboard that is unsound is logged, and the play goes on without it.</summary>
    protected async Task LoadStoryboard()
    {
        StoryboardPath = Level.FindFile(StoryboardName() ?? DefaultStoryboardName);
        if (StoryboardPath is not { } path)
            return;

        try
        {
            var document = await Worker.Run(() => StoryboardDocument.Parse(File.ReadAllText(path), Chart.Model));
            Lifetime.ThrowIfCancellationRequested();
            Storyboard = new(this, document, new StoryboardConfig { UseEffects = UsesStoryboardEffects });
            await Storyboard.Initialize();
            Log.Info("Loaded storyboard from " + path);
        }
        catch (Exception error) when (IsAlive)
        {
            Storyboard = null;
            Log.Exception(error);
            Log.Error("Could not load storyboard.");
        }
    }

    string? StoryboardName()
    {
        var section = Level.Meta.GetChartSection(Difficulty.Id)?.Storyboard;
        if (section is not { Localizations.Count: > 0 })
            return section?.Path;

        Log.Info("Using localized storyboard");
        var language = ((Language)Settings.Language).ToString();
        if (section.Localizations.GetValueOrDefault(language) is { } localized)
            return localized;

        Log.Info($"Localized storyboard for language {language} does not exist");
        return section.Path;
    }
}
