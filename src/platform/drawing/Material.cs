/*
 * Lets a picture be painted through a filter or shader instead of being copied as it is. A caller
 * hands Draw the canvas, the target and a paint already set up, and the material adds its own
 * effect to that paint before drawing. Look stays 0 for a material with nothing to vary, and
 * otherwise changes with its settings.
 */
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>A way of painting a picture other than as it is.</summary>
public abstract class Material
{
    public static Material GrayScale { get; } = new Grey();

    /// <summary>What besides the picture shapes the painting, as one number.</summary>
    internal virtual int Look => 0;

    internal abstract void Draw(SKCanvas canvas, SKImage image, SKRect target, SKSamplingOptions sampling, SKPaint paint);

    sealed class Grey : Material
    {
        /// <summary>
        /// The three colour rows are alike and their weights add up to 1, so white stays white and
        /// pure red, 255, becomes a grey of about 77; the last row keeps alpha.
        /// </summary>
        readonly SKColorFilter filter = SKColorFilter.CreateColorMatrix(
            [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);

        internal override void Draw(SKCanvas canvas, SKImage image, SKRect target, SKSamplingOptions sampling, SKPaint paint)
        {
            paint.ColorFilter = filter;
            canvas.DrawImage(image, target, sampling, paint);
        }
    }
}

/// <summary>Burns holes into a picture, with a glowing rim.</summary>
public sealed class Dissolve : Material
{
    /// <summary>
    /// Grain runs from about -0.01 to 1.01. At level 0, left is at least 0.19, so nothing is cut,
    /// and step keeps the rim dark; at level 1 it is at most -0.04, so nothing remains. Ember is
    /// multiplied by the picture's alpha, as its colours are premultiplied.
    /// </summary>
    static readonly SKRuntimeEffect Effect = SKRuntimeEffect.CreateShader(
        """
        uniform shader picture;
        uniform float level;
        uniform float edges;

        half4 main(float2 p) {
            float2 q = p / 22 + 0.9 * sin(p.yx / 15 + float2(1.3, 4.1));
            float grain = 0.5 + 0.17 * (sin(q.x) + sin(q.y * 1.2 + 2) + sin((q.x + q.y) * 0.55));
            float left = grain - (level * 1.25 - 0.2);
            half4 colour = picture.eval(p);
            half glow = half(1 - smoothstep(0, 0.06 + 0.14 * edges, left)) * half(step(0.001, level));
            half3 ember = mix(half3(0.9, 0.25, 0.05), half3(1, 0.9, 0.4), glow * glow);
            return half4(mix(colour.rgb, ember * colour.a, glow), colour.a) * half(smoothstep(0, 0.015, left));
        }
        """,
        out _);

    /// <summary>0 whole, 1 gone.</summary>
    public float Level { get; set; }

    /// <summary>How wide the rim is, from 0 to 1.</summary>
    public float Edges { get; set; }

    /// <summary>
    /// Hash codes differ between runs of the program, so this may only be compared within one.
    /// </summary>
    internal override int Look => HashCode.Combine(Level, Edges);

    internal override void Draw(SKCanvas canvas, SKImage image, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        // The shader works in canvas coordinates, so the picture is fitted to the target here: 200
        // pixels shown 100 wide from 50 are scaled by 0.5 and end at 150.
        var place = SKMatrix.CreateScaleTranslation(target.Width / image.Width, target.Height / image.Height, target.Left,
            target.Top);
        using var picture = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, place);
        // The keys here and below must match the uniform names in the shader's text.
        using var uniforms = new SKRuntimeEffectUniforms(Effect) { ["level"] = Level, ["edges"] = Edges };
        using var children = new SKRuntimeEffectChildren(Effect) { ["picture"] = picture };
        using var shader = Effect.ToShader(uniforms, children);
        paint.Shader = shader;
        canvas.DrawRect(target, paint);
        // The paint is the caller's, and would otherwise fill its next shape with this picture.
        paint.Shader = null;
    }
}
