/*
 * Animates a fixed set of rings from the clock alone, so no state is carried from one update to
 * the next.
 */
namespace Nivora.Screens.Initialization;

/// <summary>Rings that spread from a point without end, like sound.</summary>
sealed class Ripples : Component, ScreenUpdateListener
{
    const int Count = 5;
    const float SmallestSize = 240;
    const float LargestSize = 2000;
    const float SecondsToSpread = 14;
    const float PeakAlpha = 0.3f;

    readonly Arc[] rings = [.. Enumerable.Range(0, Count).Select(_ => new Arc { Color = Theme.AccentColor, Thickness = 2 })];

    public void OnScreenUpdate()
    {
        for (var i = 0; i < Count; i++)
        {
            // Ring i is i/5 of a cycle ahead. At 7 seconds ring 0 has age 0.5, and ring 3 has
            // wrapped to 0.1.
            var age = (float)((Clock.Now / SecondsToSpread + (double)i / Count) % 1);
            rings[i].Node.SetSize(new Vector2(float.Lerp(SmallestSize, LargestSize, age)));
            // Alpha is 0 at both ends of a life, which hides the jump from largest back to
            // smallest. It peaks at age 0.2 with 0.3 * 1 * 0.8 = 0.24.
            rings[i].Alpha = PeakAlpha * Math.Min(age * Count, 1) * (1 - age);
        }
    }

    protected override void Build() => Node.AddChildren([.. rings.Select(ring => ring.Node)]);
}
