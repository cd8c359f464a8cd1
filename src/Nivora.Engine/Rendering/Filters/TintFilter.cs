/*
 * Multiplies each channel by the colour's own, so white changes nothing and black blanks the
 * picture; the colour's alpha has no effect here.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Multiplies the picture by a colour.</summary>
public sealed class TintFilter : CameraFilter
{
    public Color Color { get; set; } = Color.White;

    internal override string Source => """
        uniform float4 color;

        float3 shade(float2 uv) { return at(uv) * color.rgb; }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["color"] = ToSkia(Color);
}
