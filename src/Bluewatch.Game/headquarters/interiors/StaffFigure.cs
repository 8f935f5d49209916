using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// A staff member idling in a room: the portrait's figure as head and shoulders over a body in the uniform colour of
/// the portrait's frame, with the portrait's accent on the badge. It bobs gently and now and then turns round.
/// Its origin is at its feet.
/// </summary>
public sealed class StaffFigure : Node
{
    private const float BobCyclesPerSecond = 0.55f;
    private const float BobShare = 0.025f;
    private const float TurnEverySeconds = 4.5f;
    private const float HeadShare = 0.62f;
    private static readonly SKColor DefaultUniform = new(0x2F, 0x6B, 0xD8);
    private static readonly SKColor Trousers = new(0x2A, 0x33, 0x48);
    private static readonly SKColor Shoe = new(0x1E, 0x22, 0x2C);
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint line = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f };
    private readonly SKColor uniform;
    private readonly SKColor accent;
    private readonly float height;
    private readonly float phase;
    private readonly Node body;

    /// <summary>Makes the figure of a staff member <paramref name="height"/> pixels tall.</summary>
    public StaffFigure(int staffId, string icon, StaffPortraitDefinition? portrait, float height, SvgCache? icons)
    {
        Name = "Staff" + staffId;
        StaffId = staffId;
        this.height = height;
        uniform = Parse(portrait?.frameColor) ?? DefaultUniform;
        accent = Parse(portrait?.accentColor) ?? BuildingPalette.Gold;
        // Members idle out of step with each other.
        phase = (staffId * 0.618034f) % 1f;
        body = Add(new Node { Name = "Body" });
        var head = height * HeadShare;
        if (icons is not null)
            body.Add(new SvgSprite(icons, icon, new SKSize(head, head)) { Position = new SKPoint(0, -height * 0.52f), Pivot = new SKPoint(0.5f, 1f), Name = "Portrait" });
    }

    /// <summary>The staff member shown.</summary>
    public int StaffId { get; }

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
        body.Position = new SKPoint(0, -MathF.Abs(MathF.Sin(t * MathF.PI)) * height * BobShare);
        var facingLeft = ((int)((seconds + phase * TurnEverySeconds) / TurnEverySeconds) & 1) == 1;
        Scale = new SKPoint(facingLeft ? -1 : 1, 1);
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var h = height;
        var bob = body.Position.Y;
        paint.Color = new SKColor(0x2A, 0x1A, 0x10, 0x48);
        canvas.DrawOval(new SKRect(-h * 0.17f, -h * 0.035f, h * 0.17f, h * 0.035f), paint);
        var legTop = -h * 0.34f + bob;
        Part(canvas, new SKRect(-h * 0.11f, legTop, -h * 0.015f, -h * 0.03f), Trousers, h * 0.03f);
        Part(canvas, new SKRect(h * 0.015f, legTop, h * 0.11f, -h * 0.03f), Trousers, h * 0.03f);
        Part(canvas, new SKRect(-h * 0.13f, -h * 0.06f, -h * 0.005f, 0), Shoe, h * 0.03f);
        Part(canvas, new SKRect(h * 0.005f, -h * 0.06f, h * 0.13f, 0), Shoe, h * 0.03f);
        var torso = new SKRect(-h * 0.16f, -h * 0.62f + bob, h * 0.16f, -h * 0.3f + bob);
        Part(canvas, new SKRect(torso.Left - h * 0.05f, torso.Top + h * 0.04f, torso.Left + h * 0.04f, torso.Bottom - h * 0.02f), uniform, h * 0.04f);
        Part(canvas, new SKRect(torso.Right - h * 0.04f, torso.Top + h * 0.04f, torso.Right + h * 0.05f, torso.Bottom - h * 0.02f), uniform, h * 0.04f);
        Part(canvas, torso, uniform, h * 0.07f);
        paint.Color = StateColors.Darker(uniform, 0.7f);
        canvas.DrawRect(torso.Left + 2, torso.Bottom - h * 0.07f, torso.Width - 4, h * 0.04f, paint);
        paint.Color = accent;
        canvas.DrawCircle(torso.MidX + h * 0.07f, torso.Top + h * 0.12f, Math.Max(1.5f, h * 0.035f), paint);
    }

    private void Part(SKCanvas canvas, SKRect r, SKColor color, float radius)
    {
        paint.Color = color;
        canvas.DrawRoundRect(r, radius, radius, paint);
        line.Color = StateColors.Darker(color, 0.65f);
        canvas.DrawRoundRect(r, radius, radius, line);
    }

    private static SKColor? Parse(string? text) => text is not null && SKColor.TryParse(text, out var c) ? c : null;
}
