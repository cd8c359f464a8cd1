namespace Nivora.Gameplay.Field;

/// <summary>The words that float up from a note that was played too early or too late.</summary>
sealed class TimingMarkers : Component
{
    const int Capacity = 12;
    const float Duration = 0.7f;

    readonly Queue<TextRenderer> markers = new();
    readonly string early = "GAME_EARLY".Get(), late = "GAME_LATE".Get();

    /// <summary>Takes the marker that was shown longest ago.</summary>
    public void Show(Vector2 place, bool isEarly, Color color)
    {
        var marker = markers.Dequeue();
        markers.Enqueue(marker);

        marker.SetText(isEarly ? early : late);
        marker.KillTweens();
        marker.Color = color;
        marker.TweenAlpha(0, Duration).WithEase(Ease.InCubic);
        marker.Node.LocalPosition = new Vector3(place, 0);
        marker.Node.TweenLocalPosition(new Vector3(place + new Vector2(0, 0.5f), 0), Duration);
    }

    protected override void Build()
    {
        for (var i = 0; i < Capacity; i++)
            markers.Enqueue(Node.AddPart(new TextRenderer(FontWeight.ExtraBold) { Size = 0.34f, Alpha = 0 }, FieldOrder.Marker));
    }
}
