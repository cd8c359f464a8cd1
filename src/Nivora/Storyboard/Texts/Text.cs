namespace Nivora.Storyboard.Texts;

/// <summary>A text on the storyboard canvas.</summary>
public sealed class Text : Object<TextState>
{
    internal override StoryboardComponentRenderer CreateRenderer(StoryboardRenderer main) => new TextRenderer(main, this);
}
