using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Staffing.Ui;

/// <summary>A skill's picture with a level beside it on a small dark pill; the skills that matter are drawn in gold.</summary>
public sealed class SkillChip : Widget
{
    /// <summary>Standard size of a chip.</summary>
    public static readonly SKSize DefaultSize = new(92, 50);

    /// <summary>Colour of a level that matters to the opener.</summary>
    public static readonly SKColor ImportantColor = new(0xFE, 0xE5, 0x7F);

    private const float DimAlpha = 0.5f;

    private readonly Sprite pill;
    private readonly Sprite iconBacking;

    /// <summary>Colour of the disc behind a skill's picture.</summary>
    public static readonly SKColor IconBackingColor = new(0xDC, 0xEA, 0xFF);
    private readonly SvgSprite icon;
    private readonly Label levelLabel;

    /// <summary>Makes a chip of a size.</summary>
    public SkillChip(UiKit kit, SKSize size)
    {
        Size = size;
        Name = "skill";
        pill = Add(new Sprite(size, kit.Accent.Pill, size.Height / 2f));
        var iconSize = size.Height - 10;
        // A light disc behind the picture: dark pictures (a speaking head, a pan) stay visible on the dark pill.
        iconBacking = Add(new Sprite(new SKSize(iconSize + 4, iconSize + 4), IconBackingColor) { Shape = ShapeKind.Ellipse, Position = new SKPoint(4, 3) });
        icon = Add(new SvgSprite(kit.Icons, "", new SKSize(iconSize - 6, iconSize - 6)) { Position = new SKPoint(9, 8) });
        levelLabel = Add(kit.Label("", new SKRect(iconSize + 8, 0, size.Width - 6, size.Height), TypeScale.Body,
            SKColors.White, bold: true, align: TextAlign.Center));
    }

    /// <summary>The level text.</summary>
    public Label LevelLabel => levelLabel;

    /// <summary>Whether the chip is drawn as mattering (gold, outlined).</summary>
    public bool Important { get; private set; }

    /// <summary>Shows a skill picture and a text (a level, or "-" for an empty slot).</summary>
    public void Set(string? iconName, string text)
    {
        icon.ImageName = iconName ?? "";
        icon.Visible = iconBacking.Visible = !string.IsNullOrEmpty(iconName);
        levelLabel.Text = text;
    }

    /// <summary>Gold and outlined when it matters; plain white, or faded when <paramref name="dimOthers"/>, otherwise.</summary>
    public void SetEmphasis(bool important, bool dimOthers)
    {
        Important = important;
        levelLabel.Color = important ? ImportantColor : SKColors.White;
        pill.OutlineColor = important ? ImportantColor : SKColors.Transparent;
        pill.OutlineWidth = important ? 2 : 0;
        Alpha = important || !dimOthers ? 1f : DimAlpha;
    }
}
