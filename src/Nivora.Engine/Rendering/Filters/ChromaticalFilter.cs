/*
 * Offsets red and blue in opposite directions, by a distance that swings between 0.4 and 1 times
 * its full size, and blends the result with the plain picture by fade.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Pulls red and blue apart in pulses, the more the further from the centre.</summary>
public sealed class ChromaticalFilter : CameraFilter
{
    public float Fade { get; set; } = 1;
    public float Intensity { get; set; } = 1;
    public float Speed { get; set; } = 1;

    /// <summary>
    /// The constant 0.003 keeps some split at the centre; at the right edge the full offset is 0.01
    /// + 0.003 = 0.013 of the width.
    /// </summary>
    internal override string Source => """
        uniform float fade, intensity, speed;

        float3 shade(float2 uv) {
            float pulse = 0.7 + 0.3 * sin((time - 1) * speed * 6.2831853);
            return mix(at(uv), split(uv, ((uv - 0.5) * 0.02 + float2(0.003, 0)) * intensity * pulse), fade);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms)
    {
        uniforms["fade"] = Fade;
        uniforms["intensity"] = Intensity;
        uniforms["speed"] = Speed;
    }
}
