using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Staffing.Ui;

/// <summary>
/// A staff member's portrait: the figure on a round badge in the role's uniform colour, ringed with the member's
/// own accent colour, so members stay apart at 64 px even when they share a role.
/// </summary>
public sealed class StaffPortrait : Widget
{
    private const float RingFraction = 0.07f;
    private const float FigureFraction = 0.74f;

    private readonly Sprite ring;
    private readonly Sprite disc;
    private readonly SvgSprite figure;
    private readonly SKColor defaultFrame;

    /// <summary>Makes an empty portrait of a diameter; <see cref="SetStaff"/> fills it.</summary>
    public StaffPortrait(UiKit kit, float diameter)
    {
        defaultFrame = kit.Accent.Blue;
        Size = new SKSize(diameter, diameter);
        Name = "portrait";
        ring = Add(new Sprite(Size, Palette.Highlight) { Shape = ShapeKind.Ellipse, OutlineColor = kit.Accent.Navy, OutlineWidth = 3 });
        var inset = diameter * RingFraction;
        disc = Add(new Sprite(new SKSize(diameter - inset * 2, diameter - inset * 2), kit.Accent.Blue)
        {
            Shape = ShapeKind.Ellipse,
            Position = new SKPoint(inset, inset),
        });
        var figureSize = diameter * FigureFraction;
        figure = Add(new SvgSprite(kit.Icons, "", new SKSize(figureSize, figureSize))
        {
            Position = new SKPoint((diameter - figureSize) / 2f, (diameter - figureSize) / 2f),
        });
    }

    /// <summary>Shows a member (null: an empty grey badge).</summary>
    public void SetStaff(Staff? staff)
    {
        figure.Visible = staff is not null;
        if (staff is null)
        {
            ring.Color = Palette.Disabled;
            disc.Color = Palette.PanelInset;
            disc.GradientBottom = null;
            return;
        }
        figure.ImageName = staff.icon;
        var look = staff.Definition.portrait;
        ring.Color = ColorUtil.TryParseHtml(look.accentColor, out var accent) ? accent : Palette.Highlight;
        var frame = ColorUtil.TryParseHtml(look.frameColor, out var f) ? f : defaultFrame;
        disc.Color = frame;
        disc.GradientBottom = Palette.Darker(frame, 0.8f);
    }
}
