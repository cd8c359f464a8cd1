using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Draws the flickering speed lines of a comic, from the edges towards the centre.</summary>
public sealed class FocusFilter : CameraFilter
{
    /// <summary>How far in the lines reach.</summary>
    public float Size { get; set; } = 1;
    public Color Color { get; set; } = Color.White;

    /// <summary>How fast they flicker.</summary>
    public float Speed { get; set; } = 5;

    /// <summary>The share of directions that have a line.</summary>
    public float Intensity { get; set; } = 0.25f;

    internal override string Source => """
        uniform float reach, speed, intensity;
        uniform float4 color;

        float3 shade(float2 uv) {
            float2 away = (uv - 0.5) * aspect;
            float spoke = (atan(away.y, away.x) / 6.2831853 + 0.5) * 220;
            float2 seed = float2(floor(spoke), tick(speed * 3));
            float tip = (0.3 + 0.35 * random(seed + 71)) / max(reach, 0.001);
            float width = saturate((length(away) - tip) * 1.2) * 0.45;
            float line = saturate((width - abs(fract(spoke) - 0.5)) * 12);
            return mix(at(uv), color.rgb, random(seed) < intensity ? line * color.a : 0);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms)
    {
        uniforms["reach"] = Size;
        uniforms["color"] = ToSkia(Color);
        uniforms["speed"] = Speed;
        uniforms["intensity"] = Intensity;
    }
}
