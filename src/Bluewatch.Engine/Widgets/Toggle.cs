using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>
/// An on/off switch: a pill track with a knob that slides to the right when on. The knob's side tells the state,
/// not only the colour. Each click flips <see cref="IsOn"/> and raises <see cref="Changed"/>.
/// </summary>
public sealed class Toggle : Pressable
{
    private const float KnobRate = 18f;
    private const float KnobInset = 4f;
    private const float OutlineWidth = 3f;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private float knob;

    /// <summary>Creates a switch of a size (wider than high).</summary>
    public Toggle(SKSize size, bool isOn = false)
    {
        Size = size;
        IsOn = isOn;
        knob = isOn ? 1f : 0f;
    }

    /// <summary>Whether the switch is on.</summary>
    public bool IsOn { get; set; }

    /// <summary>Track colour when on.</summary>
    public SKColor OnColor { get; set; } = new(0x3C, 0xB3, 0x71);

    /// <summary>Track colour when off.</summary>
    public SKColor OffColor { get; set; } = new(0x9A, 0xA3, 0xB2);

    /// <summary>Raised after a click flipped the state, with the new state.</summary>
    public event Action<bool>? Changed;

    /// <inheritdoc />
    protected override void OnClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        base.Update();
        var target = IsOn ? 1f : 0f;
        knob += (target - knob) * (1f - MathF.Exp(-KnobRate * (Loop?.Time.DeltaTime ?? 0f)));
        if (MathF.Abs(knob - target) < 0.001f) knob = target;
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var box = Bounds;
        var radius = box.Height / 2f;
        var track = Lerp(OffColor, OnColor, knob);
        if (!Enabled) track = OffColor.WithAlpha(0x90);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = track.WithAlpha((byte)(track.Alpha * alpha));
        canvas.DrawRoundRect(box, radius, radius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = OutlineWidth;
        var outline = StateColors.Darker(track);
        paint.Color = outline.WithAlpha((byte)(outline.Alpha * alpha));
        var inner = box;
        inner.Inflate(-OutlineWidth / 2f, -OutlineWidth / 2f);
        canvas.DrawRoundRect(inner, radius, radius, paint);
        var knobRadius = radius - KnobInset;
        var cx = box.Left + radius + (box.Width - 2 * radius) * knob;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White.WithAlpha((byte)(255 * alpha));
        canvas.DrawCircle(cx, box.MidY, knobRadius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2f;
        paint.Color = outline.WithAlpha((byte)(outline.Alpha * alpha));
        canvas.DrawCircle(cx, box.MidY, knobRadius, paint);
    }

    private static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
