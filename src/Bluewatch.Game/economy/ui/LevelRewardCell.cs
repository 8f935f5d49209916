using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>
/// One reward of a level on the account screen: a picture (the build sign with a "new" or upgrade badge for rooms,
/// coins or gems for currencies) and its text.
/// </summary>
public sealed class LevelRewardCell : Widget
{
    /// <summary>Height of a row.</summary>
    public const float RowHeight = 96f;

    /// <summary>Picture of room rewards.</summary>
    public const string BuildPicture = "building-construction";

    private const float IconSize = 68f;
    private const float BadgeSize = 34f;
    private const float Gap = 20f;

    private readonly UiKit kit;
    private readonly SvgSprite icon;
    private readonly Sprite badge;
    private readonly SvgSprite badgeGlyph;
    private readonly Label textLabel;

    /// <summary>Makes an empty row of a width.</summary>
    public LevelRewardCell(UiKit kit, float width)
    {
        this.kit = kit;
        Size = new SKSize(width, RowHeight);
        Name = "LevelRewardCell";
        Add(ListCardLook.Card(kit, Size));
        icon = Add(kit.Picture(BuildPicture, IconSize));
        icon.Position = new SKPoint(Gap, (RowHeight - IconSize) / 2f);
        badge = Add(new Sprite(new SKSize(BadgeSize, BadgeSize), Palette.Success)
        {
            Shape = ShapeKind.Ellipse,
            OutlineColor = SKColors.White,
            OutlineWidth = 3,
            Position = new SKPoint(Gap + IconSize - BadgeSize * 0.6f, (RowHeight - IconSize) / 2f - 4),
            Name = "badge",
        });
        badgeGlyph = badge.Add(kit.Glyph("plus", BadgeSize * 0.7f, SKColors.White));
        badgeGlyph.Position = new SKPoint(BadgeSize * 0.15f, BadgeSize * 0.15f);
        textLabel = Add(kit.Label("", new SKRect(Gap * 2 + IconSize, 0, width - Gap, RowHeight), TypeScale.Body, SKColors.White, bold: true));
    }

    /// <summary>The picture shown ("fluent-emoji-flat/…").</summary>
    public string PictureName => icon.ImageName;

    /// <summary>The reward's text.</summary>
    public Label TextLabel => textLabel;

    /// <summary>Shows a room that becomes buildable.</summary>
    public void SetRoomUnlock(string roomName) => Set(BuildPicture, "plus", Palette.Success, roomName);

    /// <summary>Shows a room that may be upgraded one level further.</summary>
    public void SetRoomLevelUnlock(string roomName) => Set(BuildPicture, "arrow-up-bold", kit.Accent.Blue, roomName);

    /// <summary>Shows a currency amount.</summary>
    public void SetCurrency(string picture, string text) => Set(picture, null, Palette.Success, text);

    private void Set(string picture, string? glyph, SKColor badgeColor, string text)
    {
        icon.ImageName = "fluent-emoji-flat/" + picture;
        badge.Visible = glyph is not null;
        if (glyph is not null)
        {
            badge.Color = badgeColor;
            badgeGlyph.ImageName = "mdi/" + glyph;
        }
        textLabel.Text = text;
    }
}
