/*
 * Applies brightness first, then saturation around the lit colour's luma, then contrast around
 * middle grey, so the order affects the result.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Changes brightness, saturation and contrast. At 1 each leaves the picture as it is.</summary>
public sealed class ColorAdjustmentFilter : CameraFilter
{
    public float Brightness { get; set; } = 1;
    public float Saturation { get; set; } = 1;
    public float Contrast { get; set; } = 1;

    /// <summary>
    /// A grey of 0.4 at brightness 2 becomes 0.8, and contrast 0.5 then brings it to 0.65. Factors
    /// above 1 push colours away from the grey; the shared main clamps them.
    /// </summary>
    internal override string Source => """
        uniform float brightness, saturation, contrast;

        float3 shade(float2 uv) {
            float3 lit = at(uv) * brightness;
            return mix(float3(0.5), mix(float3(luma(lit)), lit, saturation), contrast);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms)
    {
        uniforms["brightness"] = Brightness;
        uniforms["saturation"] = Saturation;
        uniforms["contrast"] = Contrast;
    }
}
