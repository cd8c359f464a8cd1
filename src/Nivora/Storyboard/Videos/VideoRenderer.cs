using Nivora.Engine.Video;
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard.Videos;

/// <summary>Keeps a video at the chart time, so that it stands still whenever the play does.</summary>
sealed class VideoRenderer(StoryboardRenderer main, Video video) : StageObjectRenderer<VideoState, VideoPlayer>(main, video)
{
    const float PrepareTimeout = 5;

    /// <summary>The chart time of the video's first frame: that of the first state to be shown.</summary>
    readonly float startTime = video.FindStates(0).Current?.Time ?? video.StartTime;

    /// <summary>A parent takes a video along when it is destroyed, but does not move it.</summary>
    protected override Node ParentTransform => Provider.Canvas.Node;

    public override void Clear()
    {
        base.Clear();
        Graphic.Color = Color.White.WithAlpha(0);
    }

    protected override VideoPlayer CreateGraphic() => new(Display.Width / 2, Display.Height / 2);

    protected override async Task Load()
    {
        var name = PathIn(state => state.Path);
        if (Game.Level.FindFile(name) is { } path)
        {
            Graphic.Open(path);
            var deadline = Clock.Now + PrepareTimeout;
            await Wait.Until(() => Graphic.IsPrepared || Graphic.HasEnded || IsDisposed || Clock.Now > deadline);
        }
        if (Graphic.IsPrepared || IsDisposed)
            return;

        Log.Info($"Android version code: {Context.AndroidVersionCode}");
        Log.Info($"Video path: {Game.Level.Path}{name}");
        Log.Error("Could not load video. Are you using Android Q or above?");
    }

    protected override void Apply(VideoState from, VideoState to, in StateEaser ease)
    {
        base.Apply(from, to, ease);
        Graphic.Color = ease.Color(from.Color, to.Color) ?? Graphic.Color;
        Graphic.Alpha = ease.Float(from.Opacity, to.Opacity) ?? Graphic.Alpha;
        if (Component.TargetId == null)
            Graphic.ShowAt(Game.Time - startTime);
    }
}
