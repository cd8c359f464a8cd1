using Nivora.Engine.Scenes;
using Nivora.Engine.Timing;
using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>
/// A shader over all that the <see cref="Camera"/> on the same node shows. Several work in the order in which they were added.
/// A window without OpenGL leaves them out.
/// </summary>
public abstract class CameraFilter : Component, IUpdate
{
    public const float StartTime = 1;

    /// <summary>
    /// What every filter's source can use. Points run from 0 to 1 across the picture, from its upper left corner.
    /// </summary>
    const string Prelude = """
        uniform shader image;
        uniform float2 size;
        uniform float time;

        const float2 aspect = float2(16.0 / 9.0, 1);

        float3 at(float2 uv) { return image.eval(uv * size).rgb; }
        float3 split(float2 uv, float2 by) { return float3(at(uv + by).r, at(uv).g, at(uv - by).b); }
        float luma(float3 color) { return dot(color, float3(0.299, 0.587, 0.114)); }
        float random(float2 seed) {
            float3 p = fract(seed.xyx * 0.1031);
            p += dot(p, p.yzx + 33.33);
            return fract((p.x + p.y) * p.z);
        }
        // Counts up so many times a second, and stays small enough to be a seed.
        float tick(float rate) { return mod(floor(time * rate), 997); }

        """;

    const string Main = "\nhalf4 main(float2 pixel) { return half4(saturate(shade(pixel / size)), 1); }";

    SKRuntimeShaderBuilder? builder;

    /// <summary>Seconds on the filter's own clock, which runs while it is enabled.</summary>
    public float Time { get; set; } = StartTime;

    /// <summary>Set this to have the next picture compile the shader, which can take a second. That picture clears it.</summary>
    public bool NeedsWarmUp { get; set; }

    /// <summary>Its uniforms and a function <c>float3 shade(float2 uv)</c>, in Skia's shading language.</summary>
    internal abstract string Source { get; }

    public void Update() => Time += (float)Clock.Delta;

    /// <summary>Draws the filtered picture at the canvas's origin.</summary>
    internal virtual void Apply(SKImage picture, SKCanvas target, FilterSurfaces surfaces) =>
        Shade(picture, null, target, surfaces);

    internal virtual void SetUniforms(SKRuntimeEffectUniforms uniforms) { }

    /// <param name="picture">The source's <c>image</c>.</param>
    /// <param name="extra">The source's shader <c>extra</c>, if it declares one.</param>
    /// <param name="target">Where the result goes.</param>
    /// <param name="surfaces">Lends the paint.</param>
    internal void Shade(SKImage picture, SKShader? extra, SKCanvas target, FilterSurfaces surfaces)
    {
        builder ??= SKRuntimeEffect.BuildShader(Prelude + Source + Main);
        builder.Uniforms["size"] = new SKPoint(picture.Width, picture.Height);
        builder.Uniforms["time"] = Time;
        SetUniforms(builder.Uniforms);

        using var image = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, FilterSurfaces.Smooth);
        builder.Children["image"] = image;
        if (extra != null)
            builder.Children["extra"] = extra;
        using var shader = builder.Build();
        surfaces.Fill(target, SKRect.Create(picture.Width, picture.Height), shader);
    }

    internal static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    protected override void Release()
    {
        base.Release();
        builder?.Dispose();
    }
}
