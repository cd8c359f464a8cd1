/*
 * Scales a pixel's luma into a warm tone and blends it in by fade; at 1 a middle grey of 0.5
 * becomes (0.66, 0.52, 0.36).
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Gives the picture the browns of an old photograph.</summary>
public sealed class SepiaFilter : CameraFilter
{
    public float Fade { get; set; } = 1;

    internal override string Source => """
        uniform float fade;

        float3 shade(float2 uv) {
            float3 color = at(uv);
            return mix(color, luma(color) * float3(1.2, 0.98, 0.72) + float3(0.06, 0.03, 0), fade);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["fade"] = Fade;
}
