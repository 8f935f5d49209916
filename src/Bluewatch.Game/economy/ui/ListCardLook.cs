using Bluewatch.Engine.Art;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>
/// The dark card behind each row of the game's lists (items, rooms, staff, rewards): navy with a soft gradient so
/// white text and the gold highlights of numbers and names read well on the off-white panel.
/// </summary>
public static class ListCardLook
{
    /// <summary>Corner radius of a row card.</summary>
    public const float Radius = 22f;

    /// <summary>A card covering a row of <paramref name="size"/> in the kit's frame colours, drawn under the row's content.</summary>
    public static Sprite Card(UiKit kit, SKSize size) => new(size, kit.Accent.NavyLight, Radius)
    {
        Name = "card",
        GradientBottom = kit.Accent.Navy,
        OutlineColor = Palette.Darker(kit.Accent.Navy, 0.8f),
        OutlineWidth = 3,
        ShadowColor = Palette.Shadow,
        ShadowOffset = new SKPoint(0, 4),
        ShadowBlur = 6,
    };

    /// <summary>A rounded inset spot on a card (behind pictures and portraits).</summary>
    public static Sprite Spot(SKRect rect, SKColor color) => new(rect.Size, color, rect.Width / 2f)
    {
        Name = "spot",
        Position = rect.Location,
        OutlineColor = Palette.Darker(color, 0.75f),
        OutlineWidth = 3,
    };
}
