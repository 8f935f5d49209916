using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Street.View;

/// <summary>
/// A walker drawn from the side with its feet at the origin, facing right: legs and arms swinging in opposition, the
/// body bobbing with each step, far-side limbs a shade darker, a one-step darker outline, and what it carries in its
/// front hand. Everything is rounded rectangles and circles, so a frame of walkers allocates nothing.
/// </summary>
public static class PedestrianArt
{
    /// <summary>Height of a walker of usual build, in scene pixels.</summary>
    public const float Height = 74f;

    private const float LegSwingDegrees = 24f;
    private const float ArmSwingDegrees = 20f;
    private const float BobPixels = 2.2f;
    private const float OutlineReach = 1.5f;
    private const float OutlineDarken = 0.35f;
    private static readonly SKColor Eye = new(0x1B, 0x2A, 0x4A);
    private static readonly SKColor[] TieColors = [new(0xC8, 0x2A, 0x35), new(0x1B, 0x2A, 0x4A)];

    /// <summary>Draws <paramref name="walker"/> at the canvas origin; <paramref name="time"/> drives the stride.</summary>
    public static void Draw(SKCanvas canvas, Brush brush, Pedestrian walker, float time, float alpha)
    {
        var body = walker.Body;
        var h = Height * body.Height;
        var w = h * 0.3f * body.Width;
        var phase = (time * walker.StrideRate + walker.StridePhase) * MathF.Tau;
        var swing = MathF.Sin(phase);
        var bob = -MathF.Abs(MathF.Cos(phase)) * BobPixels;
        var hipY = -0.46f * h + bob;
        var shoulderY = -0.8f * h + bob;
        var legLength = 0.46f * h;
        var legWidth = 0.11f * h;
        var legColorBack = body.Skirt ? Shade(walker.Skin, 0.08f) : walker.TrousersBack;
        var legColorFront = body.Skirt ? walker.Skin : walker.Trousers;

        // Far side first: back arm, back leg and shoe.
        Limb(canvas, brush, new SKPoint(0, shoulderY + 0.03f * h), -swing * ArmSwingDegrees, 0.09f * h, 0.34f * h, walker.Sleeve, walker.Skin, alpha);
        Leg(canvas, brush, new SKPoint(0, hipY), -swing * LegSwingDegrees, legWidth, legLength, legColorBack, walker.ShoesBack, alpha);

        // Torso (and skirt), head and hair.
        var torso = new SKRect(-w / 2, shoulderY, w / 2, hipY + 0.04f * h);
        Shape(canvas, brush, torso, w * 0.35f, walker.Shirt, alpha);
        if (walker.TieShown)
        {
            var tie = new SKRect(w * 0.12f, shoulderY + 0.03f * h, w * 0.26f, shoulderY + 0.24f * h);
            canvas.DrawRoundRect(tie, 2, 2, brush.Fill(TieColors[walker.HairStyle % TieColors.Length], alpha));
        }
        if (body.Skirt)
        {
            var skirt = new SKRect(-w * 0.62f, hipY - 0.06f * h, w * 0.62f, hipY + 0.17f * h);
            Shape(canvas, brush, skirt, w * 0.25f, walker.Trousers, alpha);
        }
        Leg(canvas, brush, new SKPoint(0, hipY), swing * LegSwingDegrees, legWidth, legLength, legColorFront, walker.Shoes, alpha);
        if (body.Skirt)
        {
            // The skirt's front hangs over the front leg's top.
            var hem = new SKRect(-w * 0.62f, hipY - 0.02f * h, w * 0.62f, hipY + 0.17f * h);
            canvas.DrawRoundRect(hem, w * 0.25f, w * 0.25f, brush.Fill(walker.Trousers, alpha));
        }
        Head(canvas, brush, walker, new SKPoint(w * 0.06f, shoulderY - 0.13f * h), 0.12f * h, alpha);

        // Near arm last, with what the hand holds.
        var shoulder = new SKPoint(0, shoulderY + 0.03f * h);
        var armAngle = walker.Carry == PedestrianCarry.Coffee ? -70f : swing * ArmSwingDegrees;
        Limb(canvas, brush, shoulder, armAngle, 0.09f * h, 0.34f * h, walker.Shirt, walker.Skin, alpha);
        if (walker.Carry != PedestrianCarry.Nothing) DrawCarry(canvas, brush, walker.Carry, shoulder, armAngle, 0.34f * h, h, alpha);
    }

    private static void Head(SKCanvas canvas, Brush brush, Pedestrian walker, SKPoint c, float r, float alpha)
    {
        var hair = walker.Hair;
        // Long hair and the bun sit behind the head.
        if (walker.HairStyle == 2) canvas.DrawRoundRect(new SKRect(c.X - r * 1.05f, c.Y - r * 0.9f, c.X + r * 0.2f, c.Y + r * 1.35f), r * 0.5f, r * 0.5f, brush.Fill(hair, alpha));
        if (walker.HairStyle == 3) canvas.DrawCircle(c.X - r * 0.95f, c.Y - r * 0.45f, r * 0.45f, brush.Fill(hair, alpha));
        canvas.DrawRect(new SKRect(c.X - r * 0.3f, c.Y + r * 0.6f, c.X + r * 0.3f, c.Y + r * 1.3f), brush.Fill(walker.Skin, alpha));
        canvas.DrawCircle(c, r + OutlineReach, brush.Fill(Shade(walker.Skin, OutlineDarken), alpha));
        canvas.DrawCircle(c, r, brush.Fill(walker.Skin, alpha));
        // The cap of hair over the crown, cut a little shorter at the face.
        canvas.DrawOval(new SKRect(c.X - r * 1.04f, c.Y - r * 1.1f, c.X + r * 0.9f, c.Y - r * 0.1f), brush.Fill(hair, alpha));
        if (walker.HairStyle == 1) canvas.DrawRect(new SKRect(c.X - r * 1.02f, c.Y - r * 0.6f, c.X - r * 0.45f, c.Y + r * 0.3f), brush.Fill(hair, alpha));
        canvas.DrawCircle(c.X + r * 0.55f, c.Y + r * 0.05f, r * 0.13f, brush.Fill(Eye, alpha));
        canvas.DrawCircle(c.X + r * 0.98f, c.Y + r * 0.28f, r * 0.12f, brush.Fill(Shade(walker.Skin, 0.12f), alpha));
    }

    private static void Leg(SKCanvas canvas, Brush brush, SKPoint hip, float degrees, float width, float length, SKColor cloth, SKColor shoe, float alpha)
    {
        canvas.Save();
        canvas.Translate(hip.X, hip.Y);
        canvas.RotateDegrees(degrees);
        Shape(canvas, brush, new SKRect(-width / 2, 0, width / 2, length), width / 2, cloth, alpha);
        var foot = new SKRect(-width * 0.55f, length - width * 0.55f, width * 1.35f, length + width * 0.2f);
        Shape(canvas, brush, foot, width * 0.35f, shoe, alpha);
        canvas.Restore();
    }

    private static void Limb(SKCanvas canvas, Brush brush, SKPoint shoulder, float degrees, float width, float length, SKColor sleeve, SKColor skin, float alpha)
    {
        canvas.Save();
        canvas.Translate(shoulder.X, shoulder.Y);
        canvas.RotateDegrees(degrees);
        canvas.DrawCircle(0, length, width * 0.62f, brush.Fill(skin, alpha));
        Shape(canvas, brush, new SKRect(-width / 2, -width / 2, width / 2, length * 0.85f), width / 2, sleeve, alpha);
        canvas.Restore();
    }

    private static void DrawCarry(SKCanvas canvas, Brush brush, PedestrianCarry carry, SKPoint shoulder, float degrees, float armLength, float h, float alpha)
    {
        canvas.Save();
        canvas.Translate(shoulder.X, shoulder.Y);
        canvas.RotateDegrees(degrees);
        canvas.Translate(0, armLength);
        canvas.RotateDegrees(-degrees);
        switch (carry)
        {
            case PedestrianCarry.Briefcase:
                Shape(canvas, brush, new SKRect(-0.11f * h, 0.02f * h, 0.11f * h, 0.17f * h), 3, new SKColor(0x5B, 0x3A, 0x22), alpha);
                canvas.DrawRect(new SKRect(-0.04f * h, -0.01f * h, 0.04f * h, 0.03f * h), brush.Stroke(new SKColor(0x3A, 0x24, 0x14), 2f, alpha));
                break;
            case PedestrianCarry.ShoppingBag:
                Shape(canvas, brush, new SKRect(-0.1f * h, 0.04f * h, 0.1f * h, 0.24f * h), 2, new SKColor(0xF6, 0xC3, 0x43), alpha);
                canvas.DrawArc(new SKRect(-0.06f * h, -0.02f * h, 0.06f * h, 0.09f * h), 180, 180, false, brush.Stroke(new SKColor(0x8A, 0x5A, 0x12), 2f, alpha));
                break;
            case PedestrianCarry.Coffee:
                Shape(canvas, brush, new SKRect(-0.035f * h, -0.1f * h, 0.045f * h, 0.0f), 2, SKColors.White, alpha);
                canvas.DrawRect(new SKRect(-0.035f * h, -0.065f * h, 0.045f * h, -0.035f * h), brush.Fill(new SKColor(0x8A, 0x5A, 0x32), alpha));
                break;
            case PedestrianCarry.Umbrella:
                canvas.RotateDegrees(-20);
                Shape(canvas, brush, new SKRect(-0.03f * h, -0.05f * h, 0.03f * h, 0.4f * h), 3, new SKColor(0x1B, 0x2A, 0x4A), alpha);
                break;
        }
        canvas.Restore();
    }

    // A rounded shape with the style's one-step darker outline, drawn as a slightly larger darker fill behind it:
    // filling a rounded box is far cheaper on a raster canvas than stroking one.
    private static void Shape(SKCanvas canvas, Brush brush, SKRect box, float radius, SKColor color, float alpha)
    {
        var rim = box;
        rim.Inflate(OutlineReach, OutlineReach);
        canvas.DrawRoundRect(rim, radius + OutlineReach, radius + OutlineReach, brush.Fill(Shade(color, OutlineDarken), alpha));
        canvas.DrawRoundRect(box, radius, radius, brush.Fill(color, alpha));
    }

    /// <summary>A colour darkened towards black by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Shade(SKColor color, float amount) => Brush.Mix(color, SKColors.Black, amount);
}
