namespace Nivora.Gameplay.Field;

/// <summary>The dashed line at the top or the bottom of the play area. It gives way when the scanner turns at it.</summary>
sealed class Boundary(bool isBottom) : Component
{
    const float Reach = 12;
    const float Recoil = 0.07f;

    DashRenderer dashes = null!;
    float pulse = 1;

    public void Bound() => pulse = 0;

    /// <param name="speed">How fast a pulse passes; at 1 it takes a quarter of a second.</param>
    public void Render(float y, float opacity, float speed)
    {
        pulse = Math.Min(1, pulse + 4 * speed * Clock.Delta);
        var strength = 1 - Ease.OutQuad.At(pulse);
        Node.SetLocalY(y + (isBottom ? -Recoil : Recoil) * strength);
        dashes.Alpha = opacity * (1 + strength);
    }

    protected override void Build()
    {
        dashes = Node.AddPart(new DashRenderer { Period = 0.24f, Duty = 0.58f, Width = 0.035f }, FieldOrder.Boundary);
        (dashes.From, dashes.To, dashes.Alpha) = (-Reach, Reach, 0);
        dashes.Node.SetLocalEulerAnglesZ(90);
    }
}
