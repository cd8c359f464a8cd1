namespace Nivora.Ui.Kit;

/// <summary>A light veil over its node while the pointer is on it, so that a mouse can tell what is clickable.</summary>
public sealed class HoverHighlight(float radius) : Component, IPointerHandler
{
    const float Strength = 0.1f;

    Shape veil = null!;

    public bool TakesPresses => false;

    public void OnPointerEnter(PointerEventData eventData) => veil.TweenAlpha(Strength, Theme.Quick);

    public void OnPointerExit(PointerEventData eventData) => veil.TweenAlpha(0, Theme.Quick);

    protected override void Build() =>
        Node.AddChild(Use(out veil, new Shape { Color = Color.White.WithAlpha(0), Radius = radius }).Fill());

    protected override void OnDisable()
    {
        veil.KillTweens();
        veil.Alpha = 0;
    }
}
