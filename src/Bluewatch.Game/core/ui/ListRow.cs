using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// One white row of a list on a panel: an optional picture at the left, a bold title over a muted detail line,
/// and room at the right for an accessory (a price button, a timer, a badge) given with <see cref="SetAccessory"/>.
/// Screens' cells build on it; it has a fixed height so scroll lists can pool it.
/// </summary>
public sealed class ListRow : Sprite
{
    /// <summary>Standard row height.</summary>
    public const float DefaultHeight = 120f;

    private const float Inner = 20f;
    private const float PictureSize = 88f;
    private readonly UiKit kit;
    private SvgSprite? picture;
    private Widget? accessory;

    /// <summary>Makes a row of a width with a title, a detail line and an optional picture name.</summary>
    public ListRow(UiKit kit, float width, string title, string detail = "", string? picture = null, float height = DefaultHeight)
    {
        this.kit = kit;
        Name = "row";
        Size = new SKSize(width, height);
        Color = Palette.Row;
        CornerRadius = Panel.Radius * 0.6f;
        OutlineColor = Palette.Darker(Palette.PanelInset, 0.9f);
        OutlineWidth = 2;
        ShadowColor = Palette.Shadow.WithAlpha(0x20);
        ShadowOffset = new SKPoint(0, 3);
        ShadowBlur = 3;
        Title = Add(kit.Label(title, SKRect.Empty, TypeScale.Body, kit.Accent.Text, bold: true));
        Detail = Add(kit.Label(detail, SKRect.Empty, TypeScale.Small, Palette.TextMuted));
        SetPicture(picture);
    }

    /// <summary>The bold title line.</summary>
    public Label Title { get; }

    /// <summary>The muted detail line.</summary>
    public Label Detail { get; }

    /// <summary>The accessory at the right, if any.</summary>
    public Widget? Accessory => accessory;

    /// <summary>Shows a picture of the flat emoji set at the left (null removes it).</summary>
    public void SetPicture(string? name)
    {
        picture?.Destroy();
        picture = null;
        if (name is not null)
        {
            var side = Math.Min(PictureSize, Size.Height - Inner);
            picture = Add(kit.Picture(name, side));
            picture.Position = new SKPoint(Inner, (Size.Height - side) / 2);
        }
        Layout();
    }

    /// <summary>Puts a widget (its own size kept) at the right end, vertically centred; null removes it.</summary>
    public T? SetAccessory<T>(T? widget) where T : Widget
    {
        if (accessory is not null && !ReferenceEquals(accessory, widget)) accessory.Destroy();
        accessory = widget is null ? null : Add(widget);
        Layout();
        return widget;
    }

    private void Layout()
    {
        var left = picture is null ? Inner + 8 : picture.Position.X + picture.Size.Width + Inner;
        var right = Size.Width - Inner;
        if (accessory is not null)
        {
            accessory.Pivot = SKPoint.Empty;
            accessory.Position = new SKPoint(Size.Width - Inner - accessory.Size.Width, (Size.Height - accessory.Size.Height) / 2);
            right = accessory.Position.X - Inner;
        }
        var width = Math.Max(0, right - left);
        var hasDetail = Detail.Text.Length > 0;
        Title.Position = new SKPoint(left, hasDetail ? Size.Height * 0.12f : 0);
        Title.Size = new SKSize(width, hasDetail ? Size.Height * 0.44f : Size.Height);
        Detail.Position = new SKPoint(left, Size.Height * 0.54f);
        Detail.Size = new SKSize(width, Size.Height * 0.36f);
        Detail.Visible = hasDetail;
    }

    /// <summary>Changes both texts and lays them out again.</summary>
    public void SetTexts(string title, string detail)
    {
        Title.Text = title;
        Detail.Text = detail;
        Layout();
    }
}
