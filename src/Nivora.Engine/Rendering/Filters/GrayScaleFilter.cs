/*
 * Blends each pixel with its weighted luma by fade: 0 keeps the colour, and at 1 pure red becomes
 * a grey of 0.299.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Takes the colour out of the picture.</summary>
public sealed class GrayScaleFilter : CameraFilter
{
    public float Fade { get; set; } = 1;

    internal override string Source => """
        uniform float fade;

        float3 shade(float2 uv) {
            float3 color = at(uv);
            return mix(color, float3(luma(color)), fade);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["fade"] = Fade;
}
