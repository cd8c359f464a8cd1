using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Notes.Rendering;
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Notes;

/// <summary>A note that is pressed and then swiped to either side. It is judged at the swipe.</summary>
public sealed class FlickNote(Game game) : Note(game)
{
    /// <summary>How far sideways a swipe must go, as a share of the camera's size.</summary>
    const float SwipeDistance = 0.01f;

    float? flickingStartX;

    protected override Mod AutoMod => Mod.AutoFlick;

    public void StartFlicking(Vector2 point)
    {
        if (Game.State.IsPlaying)
            flickingStartX ??= point.X;
    }

    /// <returns>Whether the finger is done with this note.</returns>
    public bool UpdateFingerPosition(Vector2 point)
    {
        if (!Game.State.IsPlaying)
            return false;
        if (IsCleared)
            return true;

        // A finger that landed during a pause starts its swipe where it is when the play goes on.
        flickingStartX ??= point.X;
        if (Math.Abs(point.X - flickingStartX.Value) <= SwipeDistance * Game.Camera.OrthographicSize)
            return false;

        TryClear();
        return true;
    }

    internal override void SetData(ChartModel.Note model)
    {
        flickingStartX = null;
        base.SetData(model);
    }

    protected override NoteRenderer CreateRenderer() => new ClassicFlickNoteRenderer(this);

    protected override (NoteGrade, float) CalculateGrade() => (TimingWindows.Flick(Earliness, Game.State.IsRanked), 0);
}
