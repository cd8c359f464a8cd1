/*
 * Moves a ring outwards with the filter's clock, displacing, splitting and brightening the picture
 * around it.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Sends a ripple from the centre to the corners, again and again.</summary>
public sealed class ShockwaveFilter : CameraFilter
{
    /// <summary>Ripples a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>
    /// The front runs to 1.2, past the corners at about 1.02, so the ring has left before it
    /// restarts. The smoothstep fades it in at the centre, and the bound of 0.001 avoids dividing
    /// by zero there.
    /// </summary>
    internal override string Source => """
        uniform float speed;

        float3 shade(float2 uv) {
            float front = fract((time - 1) * speed) * 1.2;
            float2 away = (uv - 0.5) * aspect;
            float across = (length(away) - front) / 0.07;
            float swell = exp(-across * across) * smoothstep(0.01, 0.15, front);
            float2 push = away / max(length(away), 0.001) / aspect * across * swell * 0.06;
            return split(uv - push, push * 0.12) * (1 + 0.35 * swell);
        }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["speed"] = Speed;
}
