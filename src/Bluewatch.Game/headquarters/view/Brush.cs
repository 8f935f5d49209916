using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// The reusable paints of one view: a fill, a stroke and a gradient fill, recoloured per shape so drawing a
/// frame allocates nothing but the occasional gradient shader.
/// </summary>
public sealed class Brush : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>A solid fill of a colour at an opacity.</summary>
    public SKPaint Fill(SKColor color, float alpha = 1f)
    {
        fill.Shader = null;
        fill.Color = color.WithAlpha((byte)(color.Alpha * Math.Clamp(alpha, 0f, 1f)));
        return fill;
    }

    /// <summary>
    /// A vertical gradient fill over a box. Shaders are kept by span and colours, so boxes of the same height and
    /// colours (every room of a kind) share one and a steady frame allocates none.
    /// </summary>
    public SKPaint Gradient(SKRect box, SKColor top, SKColor bottom, float alpha = 1f)
    {
        fill.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0f, 1f)));
        var key = (box.Top, box.Bottom, top, bottom);
        if (!gradients.TryGetValue(key, out var shader))
        {
            if (gradients.Count >= MaxGradients) ClearGradients();
            shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            gradients[key] = shader;
        }
        fill.Shader = shader;
        return fill;
    }

    private readonly Dictionary<float, SKPathEffect> dashes = new();
    private const int MaxGradients = 512;
    private readonly Dictionary<(float, float, SKColor, SKColor), SKShader> gradients = new();

    private void ClearGradients()
    {
        fill.Shader = null;
        foreach (var s in gradients.Values) s.Dispose();
        gradients.Clear();
    }

    /// <summary>A solid fill without edge smoothing, for large axis-aligned areas.</summary>
    public SKPaint Opaque(SKColor color, float alpha = 1f)
    {
        opaque.Color = color.WithAlpha((byte)(color.Alpha * Math.Clamp(alpha, 0f, 1f)));
        return opaque;
    }

    private readonly SKPaint opaque = new() { IsAntialias = false, Style = SKPaintStyle.Fill };

    /// <summary>A stroke of a colour and width.</summary>
    public SKPaint Stroke(SKColor color, float width, float alpha = 1f)
    {
        stroke.PathEffect = null;
        stroke.Color = color.WithAlpha((byte)(color.Alpha * Math.Clamp(alpha, 0f, 1f)));
        stroke.StrokeWidth = width;
        return stroke;
    }

    /// <summary>A dashed stroke.</summary>
    public SKPaint Dashed(SKColor color, float width, float dash, float alpha = 1f)
    {
        var paint = Stroke(color, width, alpha);
        if (!dashes.TryGetValue(dash, out var effect))
        {
            effect = SKPathEffect.CreateDash([dash, dash * 0.8f], 0);
            dashes[dash] = effect;
        }
        paint.PathEffect = effect;
        return paint;
    }

    /// <summary>Mixes two colours: 0 gives <paramref name="a"/>, 1 gives <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>A closed polygon path.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, true);
        return builder.Detach();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        ClearGradients();
        stroke.PathEffect = null;
        foreach (var d in dashes.Values) d.Dispose();
        dashes.Clear();
        fill.Dispose();
        opaque.Dispose();
        stroke.Dispose();
    }
}
