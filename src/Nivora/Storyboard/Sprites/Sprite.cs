namespace Nivora.Storyboard.Sprites;

/// <summary>A picture from the level's folder, on the storyboard canvas.</summary>
public sealed class Sprite : Object<SpriteState>
{
    internal override StoryboardComponentRenderer CreateRenderer(StoryboardRenderer main) => new SpriteObjectRenderer(main, this);
}
