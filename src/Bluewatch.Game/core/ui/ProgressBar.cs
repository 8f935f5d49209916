using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// A rounded track with a fill from the left (experience, timers, skills). The value is kept within 0..1, and a
/// value that is not a number counts as 0, so a bad ratio never draws outside the track. An optional label sits
/// centred on it.
/// </summary>
public sealed class ProgressBar : Sprite
{
    private readonly Sprite fill;
    private float value;

    /// <summary>Makes an empty bar of a size with a fill colour, its track in the kit's colours.</summary>
    public ProgressBar(UiKit kit, SKSize size, SKColor fillColor)
    {
        Name = "progress-bar";
        Size = size;
        Color = kit.Accent.Pill;
        CornerRadius = size.Height / 2;
        OutlineColor = kit.Accent.Navy;
        OutlineWidth = 2;
        fill = Add(new Sprite(new SKSize(0, size.Height), fillColor, size.Height / 2)
        {
            GradientBottom = Palette.Darker(fillColor, 0.85f),
            Name = "fill",
        });
    }

    /// <summary>The filled part, 0..1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            var width = Size.Width * this.value;
            // A sliver narrower than the rounded end would draw as a blob; below it the fill is simply not drawn.
            fill.Visible = width >= Size.Height * 0.5f;
            fill.Size = new SKSize(Math.Max(width, Size.Height), Size.Height);
        }
    }

    /// <summary>The fill colour.</summary>
    public SKColor FillColor
    {
        get => fill.Color;
        set
        {
            fill.Color = value;
            fill.GradientBottom = Palette.Darker(value, 0.85f);
        }
    }

    /// <summary>The centred label, once <see cref="SetLabel"/> was called.</summary>
    public Label? Label { get; private set; }

    /// <summary>Sets the text drawn on the bar (white, bold, shrinking to fit).</summary>
    public void SetLabel(UiKit kit, string text, float fontSize = TypeScale.Small)
    {
        Label ??= Add(kit.Label("", new SKRect(Size.Height / 2, 0, Size.Width - Size.Height / 2, Size.Height), fontSize,
            SKColors.White, bold: true, align: TextAlign.Center));
        Label.DrawOrder = 1;
        Label.Text = text;
    }
}
