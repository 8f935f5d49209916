using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>A dark pill with a clock glyph and a remaining time in white ("2h 15m"); "Done" once the time is up.</summary>
public sealed class TimerPill : Sprite
{
    /// <summary>Height of the pill.</summary>
    public const float Height = 52f;

    /// <summary>What the pill reads once the time has run out.</summary>
    public const string DoneText = "Done";

    private const float GlyphSize = 34f;
    private readonly Label text;

    /// <summary>Makes a pill of a width.</summary>
    public TimerPill(UiKit kit, float width = 200f)
    {
        Name = "timer";
        Size = new SKSize(width, Height);
        Color = kit.Accent.Pill;
        CornerRadius = Height / 2;
        var glyph = Add(kit.Glyph("timer-outline", GlyphSize, SKColors.White));
        glyph.Position = new SKPoint(Height / 2 - GlyphSize / 2 + 4, (Height - GlyphSize) / 2);
        text = Add(kit.Label("", new SKRect(glyph.Position.X + GlyphSize + 6, 0, width - Height / 3, Height),
            TypeScale.Small, SKColors.White, bold: true, align: TextAlign.Center));
    }

    /// <summary>The text shown.</summary>
    public string Text => text.Text;

    /// <summary>Shows a remaining time in seconds, in its two largest units; "Done" at 0 or below.</summary>
    public void SetRemaining(long seconds) => text.Text = seconds <= 0 ? DoneText : NumUtil.FormatRemainingTime(seconds);

    /// <summary>Shows a text as it is.</summary>
    public void SetText(string value) => text.Text = value;
}
