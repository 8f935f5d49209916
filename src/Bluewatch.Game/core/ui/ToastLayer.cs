using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// Short messages that rise in near the bottom of the screen, stay a moment and fade ("Saved", "Not enough room").
/// One toast shows at a time; a new one replaces the shown one. Toasts never take taps.
/// </summary>
public sealed class ToastLayer : Node
{
    /// <summary>Seconds a toast stays fully shown.</summary>
    public const float HoldSeconds = 2.2f;

    private const float FadeSeconds = 0.25f;
    private const float Height = 80f;
    private const float Width = 760f;
    private const float BottomMargin = 170f;
    private const float Rise = 24f;
    private const float GlyphSize = 44f;
    private readonly Sprite pill;
    private readonly Label text;
    private readonly UiKit kit;
    private SvgSprite? glyph;
    private float age = float.MaxValue;
    private SKSize space;

    /// <summary>Makes the (empty) layer.</summary>
    public ToastLayer(UiKit kit)
    {
        this.kit = kit;
        Name = "toasts";
        pill = Add(new Sprite(new SKSize(Width, Height), kit.Accent.Pill, Height / 2)
        {
            Pivot = new SKPoint(0.5f, 1f),
            OutlineColor = kit.Accent.Navy,
            OutlineWidth = 3,
            ShadowColor = Palette.Shadow,
            Visible = false,
        });
        text = pill.Add(kit.Label("", new SKRect(-Width / 2 + Height, -Height, Width / 2 - Height / 2, 0), TypeScale.Body,
            SKColors.White, bold: true, align: TextAlign.Center));
    }

    /// <summary>The text of the toast shown now, or null when none is.</summary>
    public string? Current => pill.Visible ? text.Text : null;

    /// <summary>Shows a message, with an optional interface glyph ("check", "alert") before it.</summary>
    public void Show(string message, string? glyphName = null)
    {
        text.Text = message;
        glyph?.Destroy();
        glyph = null;
        if (glyphName is not null)
        {
            glyph = pill.Add(kit.Glyph(glyphName, GlyphSize, Palette.Highlight));
            glyph.Position = new SKPoint(-Width / 2 + Height / 2 - GlyphSize / 2 + 10, -Height / 2 - GlyphSize / 2);
        }
        age = 0;
        pill.Visible = true;
        Place();
    }

    /// <summary>Lays the toast out for the interface space (design pixels at the current interface scale).</summary>
    public void SetSpace(SKSize size)
    {
        space = size;
        Place();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!pill.Visible) return;
        age += Loop?.Time.DeltaTime ?? 0f;
        Place();
    }

    private void Place()
    {
        var total = HoldSeconds + 2 * FadeSeconds;
        if (age >= total)
        {
            pill.Visible = false;
            return;
        }
        var fadeIn = Math.Clamp(age / FadeSeconds, 0f, 1f);
        var fadeOut = Math.Clamp((total - age) / FadeSeconds, 0f, 1f);
        var eased = 1f - (1f - fadeIn) * (1f - fadeIn);
        pill.Alpha = Math.Min(eased, fadeOut);
        pill.Position = new SKPoint(space.Width / 2, space.Height - BottomMargin + Rise * (1f - eased));
    }
}
