/*
 * Draws new random bands and blocks twelve times a second, shifts them sideways and splits red and
 * blue further where the tear is larger.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Tears the picture into bands and blocks that jump sideways and lose their colours' register.</summary>
public sealed class GlitchFilter : CameraFilter
{
    public float Amount { get; set; } = 1;

    /// <summary>
    /// About 28 percent of bands move, by up to 0.07 of the width, and 5 percent of blocks by 0.04.
    /// The fract wraps what leaves one side to the other.
    /// </summary>
    internal override string Source => """
        uniform float amount;

        float3 shade(float2 uv) {
            float now = tick(12);
            float band = random(float2(floor(uv.y * 14 + random(float2(now, 3)) * 9), now));
            float block = random(floor(uv * float2(9, 40)) + now * 13);
            float tear = (step(0.72, band) * (fract(band * 53) - 0.5) * 0.14 + step(0.95, block) * 0.04) * amount;
            return split(float2(fract(uv.x + tear), uv.y), float2(0.003 * amount + tear * 0.2, 0));
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["amount"] = Amount;
}
