using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Mixes flickering snow into the picture.</summary>
public sealed class NoiseFilter : CameraFilter
{
    /// <summary>At 1 there is nothing but snow.</summary>
    public float Amount { get; set; } = 0.2f;

    internal override string Source => """
        uniform float amount;

        float3 shade(float2 uv) {
            float snow = random(floor(uv * aspect * 540) + tick(30) * float2(37, 17));
            return mix(at(uv), float3(snow), amount);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["amount"] = Amount;
}
