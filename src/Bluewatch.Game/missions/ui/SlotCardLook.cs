using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// The shared look of the start screen's slot cards (staff and item): a white card button that stays white when
/// it only shows a running mission's team, a caption along its top, a round well for the picture, a "+" while
/// the slot is empty, a strength pill along its bottom and a small red remove button at its corner.
/// </summary>
internal static class SlotCardLook
{
    /// <summary>Diameter of the picture well.</summary>
    public const float WellSize = 150f;
    /// <summary>Height of the strength pill.</summary>
    public const float PillHeight = 48f;
    /// <summary>Side of the remove button.</summary>
    public const float RemoveSize = 56f;

    private const float RemoveGlyph = 34f;
    private const float PlusGlyph = 80f;

    /// <summary>Card fills: white, pale blue on hover, a little darker pressed, and white again when read-only.</summary>
    public static StateColors CardColors => new(SKColors.White, new SKColor(0xEE, 0xF4, 0xFF), new SKColor(0xDD, 0xE6, 0xF4), SKColors.White);

    /// <summary>The card button filling the slot.</summary>
    public static Button Card(SKSize size, string name)
    {
        var card = new Button(size) { Colors = CardColors, Name = name, AutoOutline = false };
        card.Background.CornerRadius = 26f;
        card.Background.OutlineColor = new SKColor(0xC9, 0xD3, 0xE3);
        card.Background.OutlineWidth = 3f;
        card.Background.ShadowColor = Palette.Shadow;
        card.Background.ShadowOffset = new SKPoint(0, 8);
        card.Background.ShadowBlur = 10f;
        return card;
    }

    /// <summary>The round well behind the picture, centred at <paramref name="centre"/>.</summary>
    public static Sprite Well(SKPoint centre, SKColor color) => new(new SKSize(WellSize, WellSize), color)
    {
        Shape = ShapeKind.Ellipse,
        Pivot = new SKPoint(0.5f, 0.5f),
        Position = centre,
        OutlineColor = Palette.Darker(color, 0.88f),
        OutlineWidth = 3f,
        Name = "well",
    };

    /// <summary>The muted "+" of an empty slot.</summary>
    public static SvgSprite Plus(UiKit kit, SKPoint centre)
    {
        var plus = kit.Glyph("plus", PlusGlyph, Palette.TextMuted.WithAlpha(0xB0));
        plus.Pivot = new SKPoint(0.5f, 0.5f);
        plus.Position = centre;
        plus.Name = "plus";
        return plus;
    }

    /// <summary>A caption along the card's top.</summary>
    public static Label Caption(UiKit kit, float width, float top, float height) =>
        kit.Label("", new SKRect(16, top, width - 16, top + height), TypeScale.Small, Palette.TextMuted, bold: true, align: TextAlign.Center);

    /// <summary>The navy pill with a strength number, centred along the card's bottom.</summary>
    public static (Sprite pill, Label text) StrengthPill(UiKit kit, float width, float bottom)
    {
        var pillWidth = width - 60f;
        var pill = new Sprite(new SKSize(pillWidth, PillHeight), kit.Accent.Navy, PillHeight / 2)
        {
            Position = new SKPoint((width - pillWidth) / 2, bottom - PillHeight),
            Name = "strength-pill",
        };
        var icon = pill.Add(kit.Picture("flexed-biceps", PillHeight - 14));
        icon.Position = new SKPoint(14, 7);
        var text = pill.Add(kit.Label("-", new SKRect(PillHeight, 0, pillWidth - 16, PillHeight), TypeScale.Body, SKColors.White,
            bold: true, align: TextAlign.Center));
        return (pill, text);
    }

    /// <summary>The small round red remove button at the card's top-right corner.</summary>
    public static Button Remove(UiKit kit, float width, string name)
    {
        var button = new Button(new SKSize(RemoveSize, RemoveSize))
        {
            Colors = ButtonStyles.Danger,
            Name = name,
            HitPadding = 8f,
            Pivot = new SKPoint(0.5f, 0.5f),
            Position = new SKPoint(width - 14f, 14f),
            DrawOrder = 5,
        };
        button.Background.CornerRadius = RemoveSize / 2;
        button.SetIcon(kit.Glyph("close", RemoveGlyph, SKColors.White));
        return button;
    }
}
