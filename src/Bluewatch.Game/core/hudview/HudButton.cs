using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Core.HudView;

/// <summary>
/// A square HUD button: a full-colour picture over a short caption, on a rounded navy tile with a light outline, and
/// a badge at its top-right corner. Hover lightens it, a press squashes it.
/// </summary>
public static class HudButton
{
    /// <summary>Side of a big HUD button (bottom row).</summary>
    public const float LargeSide = 136f;

    /// <summary>Side of a small HUD button (right-hand column).</summary>
    public const float SmallSide = 104f;

    private const float CaptionHeight = 34f;
    // Below this side a button has no room for a corner lock beside its symbol, so the lock takes the symbol's place.
    private const float MinSideForCornerLock = 64f;
    private const float PictureFraction = 0.56f;

    /// <summary>Makes a button named <paramref name="name"/> with a picture and, when given, a caption.</summary>
    public static Button Make(UiKit kit, float side, string name, string picture, string? caption, Action onPressed, bool glyph = false)
    {
        var button = new Button(new SKSize(side, side))
        {
            Name = name,
            Colors = ButtonStyles.Of(kit.Accent.NavyLight),
            HitPadding = 4,
        };
        button.Background.CornerRadius = side * 0.24f;
        button.Background.GradientBottom = kit.Accent.Navy;
        var pictureSide = side * PictureFraction;
        var top = caption is null ? (side - pictureSide) / 2 : side * 0.1f;
        SvgSprite image = glyph ? kit.Glyph(picture, pictureSide, SKColors.White) : kit.Picture(picture, pictureSide);
        image.Name = "picture";
        image.Position = new SKPoint((side - pictureSide) / 2, top);
        button.Add(image);
        if (caption is not null)
        {
            var label = button.Add(kit.Label(caption, new SKRect(6, side - CaptionHeight - 8, side - 6, side - 8), TypeScale.Small,
                SKColors.White, bold: true, align: TextAlign.Center));
            label.Name = "caption";
        }
        button.Clicked += onPressed;
        return button;
    }

    /// <summary>
    /// Shows a HUD button locked (the kit's grey with a lock, picture and caption faded) or normal. On a tile the lock
    /// sits at the top-left corner, since the top-right one belongs to the tile's own badge; a button too small to
    /// carry a corner badge (a balance's "+") shows the lock in place of its symbol.
    /// </summary>
    public static void SetLocked(UiKit kit, Button button, bool locked)
    {
        KitButtons.SetLocked(kit, button, locked);
        var box = button.Bounds;
        var small = Math.Min(box.Width, box.Height) < MinSideForCornerLock;
        foreach (var child in button.Children)
        {
            if (child.Name is "picture" or "caption") child.Alpha = locked ? Button.DisabledContentAlpha : 1f;
            if (child.Name != KitButtons.LockBadgeName) continue;
            if (small) child.Position = new SKPoint(box.MidX, box.MidY);
            // The kit pins the lock near the top-right corner; mirror it once to the top-left.
            else if (child.Position.X > box.MidX) child.Position = new SKPoint(box.Left + box.Right - child.Position.X, child.Position.Y);
        }
        if (small && button.Icon is not null) button.Icon.Visible = !locked;
    }

    /// <summary>Pins a badge to the button's top-right corner.</summary>
    public static Badge AddBadge(UiKit kit, Button button, string name, SKColor? color = null)
    {
        var badge = button.Add(new Badge(kit, color) { Name = name });
        badge.Position = new SKPoint(button.Size.Width - Badge.Diameter * 0.25f, Badge.Diameter * 0.25f);
        return badge;
    }
}
