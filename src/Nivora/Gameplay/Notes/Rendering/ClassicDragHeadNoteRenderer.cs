using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>Stays while it slides along its chain. One that must be tapped fills up like a click and bears an arrow.</summary>
sealed class ClassicDragHeadNoteRenderer : ClassicNoteRenderer
{
    static readonly VectorSprite Arrow = VectorSprite.Filled("M12 1 L22 21 L12 16 L2 21 Z", new Vector2(24));

    readonly DragHeadNote head;
    readonly SpriteRenderer arrow;

    public ClassicDragHeadNoteRenderer(DragHeadNote note) : base(note, RoundRing(), RoundFill())
    {
        head = note;
        arrow = Body.AddPart(new SpriteRenderer { Sprite = Arrow, Size = new Vector2(0.32f) });
    }

    protected override bool IsShown =>
        Note.HasEmerged && (!Game.State.IsJudged(head.EndNoteModel.Id) || Game.Time < head.EndNoteModel.StartTime);

    protected override float FillSize => head.IsCDrag ? base.FillSize : 1;

    protected override void RenderParts(bool shown) =>
        (arrow.Enabled, arrow.Color, arrow.Order) = (shown && head.IsCDrag, RingColor, Order + 2);
}
