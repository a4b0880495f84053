/*
 * Builds a Skia shader that draws an image with points faded out and samples snapped to coarse
 * blocks. The program is compiled once and shared; each call turns a material's settings into
 * uniforms and binds them with the image as a child shader. Noise, sweep and blocks are measured
 * over the whole area, not the target piece.
 */
using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>The shader for the two looks that a colour filter cannot give: dissolving and coarse pixels.</summary>
internal static class SurfaceEffects
{
    private const float CoarsestBlocks = 24;

    /// <summary>
    /// The factor 1.02 is one plus the 0.02 fade width, so a dissolve of 0 shows every point and 1
    /// shows none; an away of 1 swaps the two.
    /// </summary>
    private const string Source = """
        uniform shader picture;
        uniform float4 area;
        uniform float block;
        uniform float dissolve;
        uniform float away;
        uniform float2 sweep;

        float hash(float2 p) { return fract(sin(dot(p, float2(12.9, 78.2))) * 437.5); }

        float noise(float2 p) {
            float2 cell = floor(p);
            float2 t = smoothstep(0.0, 1.0, fract(p));
            return mix(mix(hash(cell), hash(cell + float2(1, 0)), t.x),
                       mix(hash(cell + float2(0, 1)), hash(cell + float2(1, 1)), t.x), t.y);
        }

        half4 main(float2 p) {
            float2 inArea = p - area.xy;
            float grain = noise(inArea / max(area.z, area.w) * 24.0);
            float along = dot(inArea / area.zw - 0.5, sweep) + 0.5;
            float order = mix(grain, along, sweep == float2(0) ? 0.0 : 0.93);
            float shown = abs(away - saturate(((1.0 - dissolve) * 1.02 - order) / 0.02));
            return picture.eval(block > 0.0 ? area.xy + (floor(inArea / block) + 0.5) * block : p) * half(shown);
        }
        """;

    private static readonly SKRuntimeEffect Effect =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    public static SKShader Shader(SKImage image, SKRect source, SKRect target, SKRect whole, Material material)
    {
        // A source from 10 to 20 placed at 100 to 140 gives a scale of 4 and an offset of 100 - 10
        // * 4 = 60.
        var (across, down) = (target.Width / source.Width, target.Height / source.Height);
        var fit = SKMatrix.CreateScaleTranslation(
            across, down, target.Left - source.Left * across, target.Top - source.Top * down);
        using var picture = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), fit);

        var direction = material.DissolveSweep;
        // Dividing by the sum of the parts keeps the shader's along within 0 to 1 up to the
        // corners: (3, 1) becomes (0.75, 0.25). A zero direction stays zero, which avoids 0 / 0
        // and leaves the order to the grain.
        var sweep = direction == default ? default : direction / (MathF.Abs(direction.X) + MathF.Abs(direction.Y));
        using var uniforms = new SKRuntimeEffectUniforms(Effect)
        {
            ["area"] = new[] { whole.Left, whole.Top, whole.Width, whole.Height },
            ["block"] = Math.Clamp(material.Pixelate, 0, 1) * MathF.Max(whole.Width, whole.Height) / CoarsestBlocks,
            ["dissolve"] = Math.Clamp(material.Dissolve, 0, 1),
            ["away"] = material.DissolvesAway ? 1f : 0f,
            ["sweep"] = sweep.ToSkia(),
        };
        using var children = new SKRuntimeEffectChildren(Effect) { ["picture"] = picture };
        return Effect.ToShader(uniforms, children);
    }
}
