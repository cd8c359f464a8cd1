namespace Nivora.Storyboard;

public sealed class StoryboardConfig
{
    /// <summary>Whether controllers may switch screen effects on. All else that they steer follows them regardless.</summary>
    public bool UseEffects { get; set; } = true;
}
