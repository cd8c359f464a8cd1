using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>A diamond between two arrows, which close in on it until just before its time.</summary>
sealed class ClassicFlickNoteRenderer : ClassicNoteRenderer
{
    const float Side = 0.47f;

    /// <summary>The arrows come to rest this far from the centre, this many seconds before the note's time.</summary>
    const float ArrowRest = 0.46f, ArrowLead = 0.25f;

    /// <summary>How much further out the arrows start, as a share of the camera's size.</summary>
    const float MaxArrowOffset = 0.3f;

    static readonly Vector2 ArrowBox = new(20, 36);
    static readonly VectorSprite LeftArrow = VectorSprite.Stroked("M17 3 L3 18 L17 33", ArrowBox, strokeWidth: 5);
    static readonly VectorSprite RightArrow = VectorSprite.Stroked("M3 3 L17 18 L3 33", ArrowBox, strokeWidth: 5);

    readonly SpriteRenderer leftArrow, rightArrow;

    public ClassicFlickNoteRenderer(FlickNote note)
        : base(note, Diamond(Side, thickness: 0.048f), Diamond(Side - 0.06f, thickness: 0))
    {
        leftArrow = Body.AddPart(new SpriteRenderer { Sprite = LeftArrow, Size = ArrowBox / 90 });
        rightArrow = Body.AddPart(new SpriteRenderer { Sprite = RightArrow, Size = ArrowBox / 90 });
    }

    protected override void RenderParts(bool shown)
    {
        var remaining = 1 - Game.Progress(Model.IntroTime, Model.StartTime - ArrowLead);
        var distance = ArrowRest + remaining * MaxArrowOffset * Game.Camera.OrthographicSize;
        Place(leftArrow, -distance, shown);
        Place(rightArrow, distance, shown);
    }

    void Place(SpriteRenderer arrow, float x, bool shown)
    {
        (arrow.Enabled, arrow.Alpha, arrow.Order) = (shown, EasedOpacity, Order);
        arrow.Node.SetLocalX(x);
    }

    static SquareRenderer Diamond(float side, float thickness)
    {
        var square = new SquareRenderer { Side = side, Thickness = thickness, CornerRadius = 0.03f };
        square.Node.SetLocalEulerAnglesZ(45);
        return square;
    }
}
