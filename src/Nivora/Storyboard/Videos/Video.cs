namespace Nivora.Storyboard.Videos;

/// <summary>A video from the level's folder, on the storyboard canvas. It plays from the object's start, without sound.</summary>
public sealed class Video : Object<VideoState>
{
    internal override StoryboardComponentRenderer CreateRenderer(StoryboardRenderer main) => new VideoRenderer(main, this);
}
