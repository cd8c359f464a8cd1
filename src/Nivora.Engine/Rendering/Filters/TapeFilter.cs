namespace Nivora.Engine.Rendering.Filters;

/// <summary>A worn video tape that has lost its vertical hold, so that the picture rolls.</summary>
public sealed class TapeFilter : CameraFilter
{
    internal override string Source => """
        float3 shade(float2 uv) {
            float y = fract(uv.y + (time - 1) * 0.9);
            float seam = smoothstep(0.06, 0.02, min(y, 1 - y));
            float line = random(float2(floor(uv.y * 270), tick(30)));
            float3 color = split(float2(uv.x + (line - 0.5) * (0.003 + 0.05 * seam), y), float2(0.002, 0));
            float snow = random(floor(uv * float2(160, 270)) + tick(30) * 5);
            return mix(color * (0.92 + 0.08 * line), float3(snow * snow * 0.4), seam);
        }
        """;
}
