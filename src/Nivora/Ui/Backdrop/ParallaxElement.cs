namespace Nivora.Ui.Backdrop;

/// <summary>A stack of pictures that shift against the pointer, each by its own amount, so that the scene seems deep.</summary>
public sealed class ParallaxElement(IReadOnlyList<ParallaxElement.Layer> layers) : Component, IUpdate, ILateUpdate
{
    /// <summary>From 1 at an aspect of 13:6 to 1.2 at 4:3. What overhangs the screen is the layers' room to move.</summary>
    public const float CurrentScale = 1 + 0.2f * (Display.Aspect - 13f / 6) / (4f / 3 - 13f / 6);

    /// <summary>The tilt that the pointer stands for at the screen's edge. More would pull buttons away from under it.</summary>
    const float PointerTilt = 12;

    const float GyroscopeMultiplier = 36;
    const float Multiplier = -540;
    const float FollowTime = 0.4f;

    /// <summary>A tilt this close to its goal has arrived: no layer is a tenth of a unit off.</summary>
    const float RestingDistance = 0.02f;

    Vector2 tilt;

    public IReadOnlyList<Layer> Layers => layers;

    public ParallaxAnimation? Animation { get; init; }

    /// <summary>How strongly the layers follow the pointer, from 0 to 1.</summary>
    public float ExtraMultiplier { get; set; } = 1;

    /// <summary>Whether the layers moved in the latest frame.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>How far the layers are out of their places now, on average, in the units of the scene's parent.</summary>
    public Vector2 Drift
    {
        get
        {
            var sum = Vector2.Zero;
            for (var i = 0; i < layers.Count; i++)
                sum += layers[i].Image.Node.Offset;
            return layers.Count == 0 ? sum : sum / layers.Count * CurrentScale;
        }
    }

    /// <summary>How far something at that speed is out of its place now.</summary>
    public Vector2 ShiftAt(float speed) => speed == 0 ? default : tilt * GyroscopeMultiplier / speed / Multiplier * Display.Size;

    public void Update() => Animation?.OnUpdate(this);

    public void LateUpdate()
    {
        var pointer = App.Current.Input.Pointer ?? Display.Center;
        var fromCenter = Vector2.Clamp(pointer / Display.Center - Vector2.One, -Vector2.One, Vector2.One);
        var goal = fromCenter * PointerTilt * ExtraMultiplier;
        IsMoving = Vector2.Distance(tilt, goal) > RestingDistance;
        if (!IsMoving)
            return;

        // The first step of an out-cubic move, taken afresh every frame, smooths the pointer's jumps.
        tilt = Vector2.Lerp(goal, tilt, MathF.Pow(Math.Max(0, 1 - Clock.Delta / FollowTime), 3));
        for (var i = 0; i < layers.Count; i++)
            layers[i].Image.Node.Offset = ShiftAt(layers[i].Speed);
    }

    protected override void Build()
    {
        Node.SetLocalScale(CurrentScale);
        foreach (var layer in layers)
            Node.AddChild(layer.Image);
    }

    protected override void OnDisable() => IsMoving = false;

    /// <param name="Speed">The divisor of the layer's movement: a larger one moves it less, and 0 keeps it still.</param>
    public sealed record Layer(Image Image, float Speed);
}
