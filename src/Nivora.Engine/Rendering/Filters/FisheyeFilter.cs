using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Bends the picture as a wide lens does. The corners stay where they are.</summary>
public sealed class FisheyeFilter : CameraFilter
{
    /// <summary>Above 0 the centre bulges, and below 0 it recedes.</summary>
    public float Distortion { get; set; } = 0.5f;

    internal override string Source => """
        uniform float distortion;

        float3 shade(float2 uv) {
            float2 away = uv - 0.5;
            float radius = length(away * aspect) / length(aspect / 2);
            float2 bent = away * exp(distortion * (radius * radius - 1));
            return max(abs(bent.x), abs(bent.y)) > 0.5 ? float3(0) : at(0.5 + bent);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["distortion"] = Distortion;
}
