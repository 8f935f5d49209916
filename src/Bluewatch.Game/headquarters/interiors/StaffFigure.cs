using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// A staff member idling in a room: the portrait's figure as head and shoulders over a body in the uniform colour of
/// the portrait's frame, with the portrait's accent on the badge. It bobs gently and strolls a little about its place,
/// facing the way it goes.
/// Its origin is at its feet; legs and upper body are each painted once and then drawn from raster copies.
/// </summary>
public sealed class StaffFigure : Node, IDisposable
{
    private const float BobCyclesPerSecond = 0.55f;
    private const float BobShare = 0.025f;
    private const float WanderCyclesPerSecond = 0.06f;
    private const float WanderShare = 0.22f;
    private const float HeadShare = 0.62f;
    private static readonly SKColor DefaultUniform = new(0x2F, 0x6B, 0xD8);
    private static readonly SKColor Trousers = new(0x2A, 0x33, 0x48);
    private static readonly SKColor Shoe = new(0x1E, 0x22, 0x2C);
    private static readonly SKColor Shadow = new(0x2A, 0x1A, 0x10, 0x48);
    private readonly float height;
    private readonly float phase;
    private readonly PictureCache[] legs = new PictureCache[2];
    private readonly PictureCache[] upper = new PictureCache[2];

    /// <summary>Makes the figure of a staff member <paramref name="height"/> pixels tall.</summary>
    public StaffFigure(int staffId, string icon, StaffPortraitDefinition? portrait, float height, SvgCache? icons)
    {
        Name = "Staff" + staffId;
        StaffId = staffId;
        this.height = height;
        var uniform = Parse(portrait?.frameColor) ?? DefaultUniform;
        var accent = Parse(portrait?.accentColor) ?? BuildingPalette.Gold;
        // Members idle out of step with each other.
        phase = (staffId * 0.618034f) % 1f;
        var head = icons?.Picture(icon);
        for (var side = 0; side < 2; side++)
        {
            var mirror = side == 1;
            legs[side] = Record(new SKRect(-height * 0.25f, -height * 0.4f, height * 0.25f, height * 0.06f), mirror, c => PaintLegs(c, height));
            upper[side] = Record(new SKRect(-height * 0.36f, -height * 1.2f, height * 0.36f, -height * 0.26f), mirror, c => PaintUpper(c, height, uniform, accent, head));
        }
    }

    /// <summary>The staff member shown.</summary>
    public int StaffId { get; }

    /// <summary>How far the figure strolls each way from its place, in pixels.</summary>
    public float StrollReach => height * WanderShare;

    /// <summary>Half the width of the figure's body, in pixels.</summary>
    public float BodyHalfWidth => height * BodyHalfShare;

    private const float BodyHalfShare = 0.2f;

    /// <summary>The figure's place in its parent; it strolls around it.</summary>
    public SKPoint Home
    {
        get => home;
        set
        {
            home = value;
            Position = value;
        }
    }
    private SKPoint home;

    /// <summary>How far the upper body is lifted now, in pixels (negative is up).</summary>
    public float Bob { get; private set; }

    /// <summary>Whether the figure faces left now.</summary>
    public bool FacingLeft { get; private set; }

    /// <summary>Turns and bobs by the game time.</summary>
    protected override void Update()
    {
        if (Loop is not { } loop) return;
        Pose((float)loop.Time.Time);
    }

    /// <summary>Places the figure's idle motion at a time in seconds (used by the per-frame work and by still pictures).</summary>
    public void Pose(float seconds)
    {
        var t = seconds * BobCyclesPerSecond + phase;
        Bob = -MathF.Abs(MathF.Sin(t * MathF.PI)) * height * BobShare;
        var w = (seconds * WanderCyclesPerSecond + phase) * MathF.Tau;
        Position = new SKPoint(home.X + MathF.Sin(w) * height * WanderShare, home.Y);
        // Facing follows the stroll: the way the figure is moving now.
        FacingLeft = MathF.Cos(w) < 0;
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var side = FacingLeft ? 1 : 0;
        var budget = PictureCache.Budget(Loop);
        legs[side].Draw(canvas, alpha, budget);
        canvas.Translate(0, Bob);
        upper[side].Draw(canvas, alpha, budget);
        canvas.Translate(0, -Bob);
    }

    private static PictureCache Record(SKRect bounds, bool mirror, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        var c = recorder.BeginRecording(bounds);
        if (mirror) c.Scale(-1, 1);
        paint(c);
        return new PictureCache(recorder.EndRecording(), bounds);
    }

    private static void PaintLegs(SKCanvas c, float h)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Shadow };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f };
        c.DrawOval(new SKRect(-h * 0.17f, -h * 0.035f, h * 0.17f, h * 0.035f), paint);
        Part(c, paint, line, new SKRect(-h * 0.11f, -h * 0.36f, -h * 0.015f, -h * 0.03f), Trousers, h * 0.03f);
        Part(c, paint, line, new SKRect(h * 0.015f, -h * 0.36f, h * 0.11f, -h * 0.03f), Trousers, h * 0.03f);
        Part(c, paint, line, new SKRect(-h * 0.13f, -h * 0.06f, -h * 0.005f, 0), Shoe, h * 0.03f);
        Part(c, paint, line, new SKRect(h * 0.005f, -h * 0.06f, h * 0.13f, 0), Shoe, h * 0.03f);
    }

    private static void PaintUpper(SKCanvas c, float h, SKColor uniform, SKColor accent, SKPicture? head)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f };
        var torso = new SKRect(-h * 0.16f, -h * 0.62f, h * 0.16f, -h * 0.3f);
        Part(c, paint, line, new SKRect(torso.Left - h * 0.05f, torso.Top + h * 0.04f, torso.Left + h * 0.04f, torso.Bottom - h * 0.02f), uniform, h * 0.04f);
        Part(c, paint, line, new SKRect(torso.Right - h * 0.04f, torso.Top + h * 0.04f, torso.Right + h * 0.05f, torso.Bottom - h * 0.02f), uniform, h * 0.04f);
        Part(c, paint, line, torso, uniform, h * 0.07f);
        paint.Color = StateColors.Darker(uniform, 0.7f);
        c.DrawRect(torso.Left + 2, torso.Bottom - h * 0.07f, torso.Width - 4, h * 0.04f, paint);
        paint.Color = accent;
        c.DrawCircle(torso.MidX + h * 0.07f, torso.Top + h * 0.12f, Math.Max(1.5f, h * 0.035f), paint);
        if (head is null || head.CullRect.Width <= 0) return;
        var size = h * HeadShare;
        var cull = head.CullRect;
        var s = size / Math.Max(cull.Width, cull.Height);
        var m = SKMatrix.CreateTranslation(-size / 2f, -h * 0.52f - size).PreConcat(SKMatrix.CreateScale(s, s)).PreConcat(SKMatrix.CreateTranslation(-cull.Left, -cull.Top));
        c.DrawPicture(head, in m);
    }

    private static void Part(SKCanvas c, SKPaint paint, SKPaint line, SKRect r, SKColor color, float radius)
    {
        paint.Color = color;
        c.DrawRoundRect(r, radius, radius, paint);
        line.Color = StateColors.Darker(color, 0.65f);
        c.DrawRoundRect(r, radius, radius, line);
    }

    private static SKColor? Parse(string? text) => text is not null && SKColor.TryParse(text, out var c) ? c : null;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var p in legs) p.Dispose();
        foreach (var p in upper) p.Dispose();
    }
}
