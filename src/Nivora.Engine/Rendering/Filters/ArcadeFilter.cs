/*
 * Bends each point outwards by its squared distance from the centre, then reads the picture there
 * with scan lines and a moving band on top. SetUniforms hands the properties to the shader that
 * Source declares, before each draw.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>An arcade cabinet's tube: curved glass, scan lines and a rolling band of interference.</summary>
public sealed class ArcadeFilter : CameraFilter
{
    /// <summary>
    /// Scales the curvature and the final mix alike, so 0 gives back the plain picture.
    /// </summary>
    public float Fade { get; set; } = 1;
    public float InterferenceSize { get; set; } = 1;

    /// <summary>How many times a second the band crosses the screen.</summary>
    public float InterferenceSpeed { get; set; } = 0.5f;
    public float Contrast { get; set; } = 1;

    /// <summary>
    /// At full fade a corner is read at 0.5 + 0.5 * 1.11 = 1.055, outside the picture, so edge
    /// turns it black. The lower bound on the band's width avoids a division by zero at size 0.
    /// </summary>
    internal override string Source => """
        uniform float fade, interferenceSize, interferenceSpeed, contrast;

        float3 shade(float2 uv) {
            float2 away = uv - 0.5;
            float2 glass = 0.5 + away * (1 + dot(away, away) * 0.22 * fade);
            float across = (fract(glass.y - time * interferenceSpeed + 0.2) - 0.5) / max(0.07 * interferenceSize, 0.0001);
            float band = exp(-across * across);
            float3 color = split(glass + float2(band * sin(glass.y * 160) * 0.003, 0), float2(0.001, 0));
            color = mix(float3(0.5), color * 1.25 + 0.03 + band * 0.1, contrast) * (0.78 + 0.22 * sin(glass.y * 1131));
            float2 edge = saturate(min(glass, 1 - glass) * aspect * 40);
            return mix(at(glass), color * edge.x * edge.y * (1 - dot(away, away)), fade);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms)
    {
        uniforms["fade"] = Fade;
        uniforms["interferenceSize"] = InterferenceSize;
        uniforms["interferenceSpeed"] = InterferenceSpeed;
        uniforms["contrast"] = Contrast;
    }
}
