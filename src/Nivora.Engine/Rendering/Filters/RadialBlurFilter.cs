using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Smears the picture outwards from its centre.</summary>
public sealed class RadialBlurFilter : CameraFilter
{
    /// <summary>The length of the smear, as a share of the distance from the centre.</summary>
    public float Intensity { get; set; } = 0.025f;

    internal override string Source => """
        uniform float intensity;

        float3 shade(float2 uv) {
            // Each pixel starts at a point of its own, which turns the steps between the samples into fine grain.
            float jitter = random(uv * size);
            float3 sum = float3(0);
            for (int i = 0; i < 8; i++) sum += at(mix(uv, float2(0.5), intensity * (float(i) + jitter) / 8));
            return sum / 8;
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["intensity"] = Intensity;
}
