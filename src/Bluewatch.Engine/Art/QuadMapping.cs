/*
 * Solves for the matrix taking the unit square to the four corners, then puts before it a step
 * normalising the rectangle to that square.
 */
using SkiaSharp;

namespace Bluewatch.Engine.Art;

/// <summary>Perspective transforms that carry a rectangle onto any four-cornered shape.</summary>
public static class QuadMapping
{
    /// <summary>
    /// The transform that maps <paramref name="rect"/>'s corners onto <paramref name="quad"/>
    /// (top-left, top-right, bottom-right, bottom-left).
    /// </summary>
    public static SKMatrix RectToQuad(SKRect rect, IReadOnlyList<SKPoint> quad)
    {
        var unit = UnitSquareToQuad(quad);
        // A zero side would divide by zero below.
        if (rect.Width == 0 || rect.Height == 0) return unit;
        // The translation applies first: with Left 10 and Width 20, x = 20 becomes 0.5.
        var toUnit = SKMatrix.CreateScale(1f / rect.Width, 1f / rect.Height).PreConcat(SKMatrix.CreateTranslation(-rect.Left, -rect.Top));
        return unit.PreConcat(toUnit);
    }

    private static SKMatrix UnitSquareToQuad(IReadOnlyList<SKPoint> q)
    {
        float x0 = q[0].X, y0 = q[0].Y, x1 = q[1].X, y1 = q[1].Y, x2 = q[2].X, y2 = q[2].Y, x3 = q[3].X, y3 = q[3].Y;
        // Both differences are zero for a parallelogram, where g and h stay 0 and the map is
        // affine.
        var dx3 = x0 - x1 + x2 - x3;
        var dy3 = y0 - y1 + y2 - y3;
        float g = 0, h = 0;
        if (dx3 != 0 || dy3 != 0)
        {
            float dx1 = x1 - x2, dx2 = x3 - x2, dy1 = y1 - y2, dy2 = y3 - y2;
            var den = dx1 * dy2 - dx2 * dy1;
            // Zero when corners q[1], q[2] and q[3] lie on one line.
            if (den != 0)
            {
                g = (dx3 * dy2 - dx2 * dy3) / den;
                h = (dx1 * dy3 - dx3 * dy1) / den;
            }
        }
        // At (1, 0) the divisor is g + 1, giving exactly (x1, y1).
        return new SKMatrix(
            x1 - x0 + g * x1, x3 - x0 + h * x3, x0,
            y1 - y0 + g * y1, y3 - y0 + h * y3, y0,
            g, h, 1);
    }
}
