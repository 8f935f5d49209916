using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>
/// A push button: a rounded background (colour per state from <see cref="Colors"/>, outline one step darker, soft
/// shadow) with an optional label and icon as children. Fires <see cref="Pressable.Clicked"/> on release inside.
/// </summary>
public sealed class Button : Pressable
{
    /// <summary>Opacity of the label and icon of a disabled button.</summary>
    public const float DisabledContentAlpha = 0.6f;
    private const float DefaultRadius = 18f;
    private const float OutlineWidthDesign = 3f;

    /// <summary>Creates a button of a size; add a label with <see cref="SetLabel"/>.</summary>
    public Button(SKSize size)
    {
        Size = size;
        Background = new Sprite
        {
            CornerRadius = DefaultRadius,
            OutlineWidth = OutlineWidthDesign,
            ShadowColor = new SKColor(0, 0, 0, 0x40),
            ShadowOffset = new SKPoint(0, 4),
            ShadowBlur = 4f,
        };
    }

    /// <summary>Creates a button with a centred label.</summary>
    public Button(SKSize size, FontLibrary fonts, string text, float fontSize = 30f) : this(size) => SetLabel(fonts, text, fontSize);

    /// <summary>The background drawn under the children; style it (radius, shadow, image) freely. Its colour follows the state.</summary>
    public Sprite Background { get; }

    /// <summary>Fill colours per state.</summary>
    public StateColors Colors { get; set; } = StateColors.Primary;

    /// <summary>When true the outline is one step darker than the fill; otherwise <see cref="Sprite.OutlineColor"/> of the background is kept.</summary>
    public bool AutoOutline { get; set; } = true;

    /// <summary>The label child, if one was set.</summary>
    public Label? Label { get; private set; }

    /// <summary>The icon child, if one was set: drawn at the left with the label in the space to its right (centred alone without a label), faded like the label when disabled.</summary>
    public Widget? Icon { get; private set; }

    /// <summary>Gap between the icon and the label.</summary>
    public float IconGap { get; set; } = 10f;

    /// <summary>Sets (or replaces) the icon child; it keeps its own size and is placed by the button.</summary>
    public T SetIcon<T>(T icon) where T : Widget
    {
        if (Icon is not null && !ReferenceEquals(Icon, icon)) Icon.Destroy();
        Icon = Add(icon);
        LayoutLabel();
        return icon;
    }

    /// <summary>Sets (or replaces) a centred, bold, auto-shrinking label filling the button.</summary>
    public Label SetLabel(FontLibrary fonts, string text, float fontSize = 30f)
    {
        if (Label is null)
        {
            Label = Add(new Label(fonts) { Bold = true, Align = TextAlign.Center, AutoShrink = true, Color = SKColors.White });
        }
        Label.Text = text;
        Label.FontSize = fontSize;
        LayoutLabel();
        return Label;
    }

    private void LayoutLabel()
    {
        var box = Bounds;
        var padding = Math.Min(box.Height * 0.2f, 16f);
        var left = box.Left + padding;
        var hasText = Label is not null && Label.Text.Length > 0;
        if (Icon is not null)
        {
            var iconSize = Icon.Size;
            Icon.Pivot = SKPoint.Empty;
            var x = hasText ? left : box.MidX - iconSize.Width / 2f;
            Icon.Position = new SKPoint(x, box.MidY - iconSize.Height / 2f);
            if (hasText) left += iconSize.Width + IconGap;
        }
        if (Label is null) return;
        Label.Position = new SKPoint(left, box.Top);
        Label.Size = new SKSize(Math.Max(0, box.Right - padding - left), box.Height);
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var fill = Colors.For(Enabled, IsPressed, IsHovered);
        Background.Size = Size;
        Background.Pivot = Pivot;
        Background.Color = fill;
        if (AutoOutline) Background.OutlineColor = StateColors.Darker(fill);
        Background.Draw(canvas, alpha);
        if (Label is not null || Icon is not null) LayoutLabel();
        if (Label is not null) Label.Alpha = Enabled ? 1f : DisabledContentAlpha;
        if (Icon is not null) Icon.Alpha = Enabled ? 1f : DisabledContentAlpha;
    }
}
