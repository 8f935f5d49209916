using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Wheel;

/// <summary>
/// The rotating disc: eight 45° wedges in two alternating tints, each with its prize picture and amount standing
/// out from the hub. Slot k sits k × 45° counter-clockwise from the top, so a rotation of k × 45° brings it under
/// the pointer, as <see cref="WheelSpin.SlotUnder"/> reads it. Its position is the disc's centre.
/// </summary>
public sealed class WheelDisc : Node
{
    private const float StartAtTop = -90f;
    private const float PictureFraction = 0.27f;
    private const float PictureRadiusFraction = 0.72f;
    private const float AmountRadiusFraction = 0.5f;
    private const float HubFraction = 0.14f;
    private const float RimWidth = 10f;
    private const float SeparatorWidth = 3f;
    private const float BounceSeconds = 1.2f;
    private const float BounceGrowth = 0.12f;
    private const float BounceCycles = 3f;

    private readonly float radius;
    private readonly SKColor light;
    private readonly SKColor dark;
    private readonly SKColor rim;
    private readonly List<Node> slotNodes = [];
    private int bouncingSlot = -1;
    private float bounceTime;

    /// <summary>Makes a disc of <paramref name="radius"/> in the building's tints.</summary>
    public WheelDisc(UiKit kit, float radius)
    {
        this.radius = radius;
        light = kit.Accent.LightBlue;
        dark = kit.Accent.Blue;
        rim = kit.Accent.Navy;
        Name = "wheelInnerNode";
    }

    /// <summary>The slot holders, in wheel order (each turned so its "up" points at its wedge's middle).</summary>
    public IReadOnlyList<Node> SlotNodes => slotNodes;

    /// <summary>Places the prize pictures and amounts of <paramref name="slots"/>.</summary>
    public void SetSlots(UiKit kit, IReadOnlyList<FortuneWheelSlot> slots, Func<int, string?> itemIcon)
    {
        foreach (var node in slotNodes) node.Destroy();
        slotNodes.Clear();
        var picture = radius * PictureFraction;
        for (var k = 0; k < slots.Count; k++)
        {
            var slot = slots[k];
            var holder = Add(new Node { Name = "slot" + k, Rotation = -k * WheelSpin.SlotDegrees });
            var icon = slot.type == FortuneWheelObjectType.ITEM && itemIcon(slot.id) is { } name
                ? new SvgSprite(kit.Icons, name, new SKSize(picture, picture))
                : kit.Picture(CurrencyIcons.PictureFor(slot.type == FortuneWheelObjectType.CURRENCY ? slot.id : Currency.CoinsId), picture);
            icon.Pivot = new SKPoint(0.5f, 0.5f);
            icon.Position = new SKPoint(0, -radius * PictureRadiusFraction);
            holder.Add(icon);
            // The amount fits the wedge's width where it stands.
            var amountCentre = radius * AmountRadiusFraction;
            var halfWidth = amountCentre * MathF.Tan(WheelSpin.SlotDegrees / 2 * MathF.PI / 180f);
            var amount = holder.Add(kit.Label("+" + NumUtil.Format(slot.amount),
                new SKRect(-halfWidth, -amountCentre - TypeScale.Body * 0.7f, halfWidth, -amountCentre + TypeScale.Body * 0.7f),
                TypeScale.Heading, SKColors.White, bold: true, align: TextAlign.Center));
            amount.AutoShrink = true;
            slotNodes.Add(holder);
        }
    }

    /// <summary>Plays the bounce of a won slot; −1 stops it.</summary>
    public void Bounce(int slotIndex)
    {
        foreach (var node in slotNodes) node.Scale = new SKPoint(1, 1);
        bouncingSlot = slotIndex;
        bounceTime = 0;
    }

    /// <summary>Advances the bounce by <paramref name="deltaSeconds"/>.</summary>
    public void StepBounce(float deltaSeconds)
    {
        if (bouncingSlot < 0 || bouncingSlot >= slotNodes.Count) return;
        bounceTime += deltaSeconds;
        var progress = Math.Min(1f, bounceTime / BounceSeconds);
        var s = 1f + BounceGrowth * MathF.Abs(MathF.Sin(progress * MathF.PI * BounceCycles)) * (1f - progress);
        slotNodes[bouncingSlot].Scale = new SKPoint(s, s);
        if (progress >= 1f) bouncingSlot = -1;
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var box = new SKRect(-radius, -radius, radius, radius);
        var alphaByte = (byte)(alpha * byte.MaxValue);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = SeparatorWidth, Color = SKColors.White.WithAlpha(alphaByte) };
        for (var k = 0; k < WheelSpin.SlotCount; k++)
        {
            var start = StartAtTop - k * WheelSpin.SlotDegrees - WheelSpin.SlotDegrees / 2;
            fill.Color = (k % 2 == 0 ? dark : Blend(dark, light)).WithAlpha(alphaByte);
            canvas.DrawArc(box, start, WheelSpin.SlotDegrees, true, fill);
            canvas.DrawArc(box, start, WheelSpin.SlotDegrees, true, line);
        }
        line.StrokeWidth = RimWidth;
        line.Color = rim.WithAlpha(alphaByte);
        canvas.DrawCircle(0, 0, radius - RimWidth / 2, line);
        fill.Color = Palette.Coins.WithAlpha(alphaByte);
        canvas.DrawCircle(0, 0, radius * HubFraction, fill);
        line.StrokeWidth = SeparatorWidth * 2;
        canvas.DrawCircle(0, 0, radius * HubFraction, line);
    }

    // The lighter wedges sit between the main colour and its accent, so white amounts stay readable on both.
    private static SKColor Blend(SKColor a, SKColor b) =>
        new((byte)((a.Red + b.Red) / 2), (byte)((a.Green + b.Green) / 2), (byte)((a.Blue + b.Blue) / 2));
}
