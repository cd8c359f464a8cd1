/*
 * Breaks clustered blocks of a 48 by 27 grid into coarse, shifted, tinted samples, then lays grain
 * over the whole picture. The seeds change with tick, so blocks hold still for an eighth of a
 * second and grain for a twenty-fourth.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>The faults of a bad digital signal.</summary>
public sealed class ArtifactFilter : CameraFilter
{
    public float Fade { get; set; } = 1;

    /// <summary>How far the broken blocks stray from their colour.</summary>
    public float Colorisation { get; set; } = 1;

    /// <summary>How many blocks break up.</summary>
    public float Parasite { get; set; } = 1;

    /// <summary>How grainy the lines are.</summary>
    public float Noise { get; set; } = 1;

    /// <summary>
    /// Damage is the product of a random number for a group of 6 by 2 blocks and one for the block
    /// itself, which bunches the faults. It stays below 1, so parasite 0 breaks nothing, while 1
    /// breaks blocks above 0.5. Colours there are rounded to eighths.
    /// </summary>
    internal override string Source => """
        uniform float fade, colorisation, parasite, noise;

        float3 shade(float2 uv) {
            float now = tick(8);
            float2 grid = float2(48, 27);
            float2 cell = floor(uv * grid);
            float damage = random(floor(cell / float2(6, 2)) + now * 7) * random(cell + now);
            float3 color = at(uv);
            if (damage > 1 - 0.5 * parasite) {
                float2 coarse = (floor(uv * grid * 3) + 0.5) / (grid * 3);
                color = floor(at(coarse + float2(fract(damage * 91) - 0.5, 0) * 0.04) * 8 + 0.5) / 8;
                color += (fract(damage * 37) < 0.5 ? float3(-0.1, 0.2, -0.05) : float3(0.2, -0.1, 0.2)) * colorisation;
            }
            color += (random(floor(uv * float2(240, 360)) + tick(24) * 11) - 0.5) * 0.12 * noise;
            return mix(at(uv), color, fade);
        }
        """;

    /// <summary>
    /// Each key must match a uniform's name in Source.
    /// </summary>
    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms)
    {
        uniforms["fade"] = Fade;
        uniforms["colorisation"] = Colorisation;
        uniforms["parasite"] = Parasite;
        uniforms["noise"] = Noise;
    }
}
