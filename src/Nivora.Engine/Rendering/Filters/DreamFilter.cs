/*
 * Blends a swaying picture with the average of two copies that drift to opposite sides of it, all
 * driven by the filter's clock.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Makes the picture swim and double, in a soft haze.</summary>
public sealed class DreamFilter : CameraFilter
{
    public float Distortion { get; set; } = 1;

    /// <summary>
    /// Distortion 0 gives the plain picture. The added haze stops growing at 1, where it brightens
    /// by about 15 percent, but the displacement keeps growing.
    /// </summary>
    internal override string Source => """
        uniform float distortion;

        float3 shade(float2 uv) {
            float2 sway = float2(sin(uv.y * 11 + time * 1.7), cos(uv.x * 14 + time * 1.3)) * 0.007 * distortion;
            float2 drift = float2(cos(time * 0.9), sin(time * 1.1)) / aspect * 0.018 * distortion;
            float3 ghost = (at(uv - sway + drift) + at(uv - sway - drift)) / 2;
            return mix(at(uv + sway), ghost, 0.35) + ghost * 0.15 * saturate(distortion);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["distortion"] = Distortion;
}
