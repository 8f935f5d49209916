using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The kit's buttons, built on the engine's <see cref="Button"/> (squash while pressed, hover colour, grey and faded
/// when disabled). A disabled button can also show a lock glyph, so its state is not told by colour alone.
/// </summary>
public static class KitButtons
{
    /// <summary>Standard height of a dialog or screen button.</summary>
    public const float Height = 96f;

    /// <summary>Side of the round close button.</summary>
    public const float CloseSize = 72f;

    private const float CloseGlyph = 44f;
    private const float ButtonGlyph = 40f;
    private const float PriceIcon = 46f;
    private const float HitPaddingSmall = 8f;

    /// <summary>A blue main-action button.</summary>
    public static Button Primary(UiKit kit, SKSize size, string text, string? glyph = null) =>
        Make(kit, size, text, ButtonStyles.Primary(kit.Accent), SKColors.White, glyph);

    /// <summary>A white second-choice button with navy text.</summary>
    public static Button Secondary(UiKit kit, SKSize size, string text, string? glyph = null) =>
        Make(kit, size, text, ButtonStyles.Secondary(kit.Accent), kit.Accent.Navy, glyph);

    /// <summary>A green confirming button.</summary>
    public static Button Confirm(UiKit kit, SKSize size, string text, string? glyph = null) =>
        Make(kit, size, text, ButtonStyles.Success, SKColors.White, glyph);

    /// <summary>A gold offer button with navy text.</summary>
    public static Button Gold(UiKit kit, SKSize size, string text, string? glyph = null) =>
        Make(kit, size, text, ButtonStyles.Gold, kit.Accent.Navy, glyph);

    /// <summary>A green button showing a currency picture and an amount (formatted short), for buying and rushing.</summary>
    public static Button Price(UiKit kit, SKSize size, int currencyId, int amount)
    {
        var button = Make(kit, size, NumUtil.Format(amount), ButtonStyles.Success, SKColors.White, null);
        button.SetIcon(kit.Picture(CurrencyIcons.PictureFor(currencyId), Math.Min(PriceIcon, size.Height - 20)));
        return button;
    }

    /// <summary>The round red close button with a white cross.</summary>
    public static Button Close(UiKit kit)
    {
        var button = new Button(new SKSize(CloseSize, CloseSize))
        {
            Colors = ButtonStyles.Danger,
            Name = "close",
            HitPadding = HitPaddingSmall,
        };
        button.Background.CornerRadius = CloseSize / 2f;
        button.SetIcon(kit.Glyph("close", CloseGlyph, SKColors.White));
        return button;
    }

    /// <summary>A square icon-only button (HUD), with a glyph or picture child.</summary>
    public static Button IconOnly(SKSize size, StateColors colors, Widget icon, string name)
    {
        var button = new Button(size) { Colors = colors, Name = name, HitPadding = HitPaddingSmall };
        button.Background.CornerRadius = Math.Min(size.Width, size.Height) * 0.28f;
        button.SetIcon(icon);
        return button;
    }

    /// <summary>
    /// Disables a button and pins a lock badge to its corner (or enables it and hides the badge), so a locked
    /// button differs by a symbol, not only by its grey fill.
    /// </summary>
    public static void SetLocked(UiKit kit, Button button, bool locked)
    {
        button.Enabled = !locked;
        Sprite? badge = null;
        foreach (var child in button.Children)
            if (child is Sprite s && s.Name == LockBadgeName) badge = s;
        if (badge is null)
        {
            if (!locked) return;
            var box = button.Bounds;
            badge = button.Add(new Sprite(new SKSize(LockBadge, LockBadge), kit.Accent.Navy)
            {
                Name = LockBadgeName,
                Shape = ShapeKind.Ellipse,
                OutlineColor = SKColors.White,
                OutlineWidth = 3,
                Pivot = new SKPoint(0.5f, 0.5f),
                Position = new SKPoint(box.Right - LockBadge * 0.3f, box.Top + LockBadge * 0.3f),
                DrawOrder = 1,
            });
            var glyph = badge.Add(kit.Glyph("lock", LockBadge * 0.56f, SKColors.White));
            glyph.Pivot = new SKPoint(0.5f, 0.5f);
        }
        badge.Visible = locked;
    }

    /// <summary>Name of the lock badge <see cref="SetLocked"/> pins to a button.</summary>
    public const string LockBadgeName = "lock-badge";
    private const float LockBadge = 40f;

    /// <summary>A button of any state colours with a label in <paramref name="textColor"/> and an optional glyph before it.</summary>
    public static Button Make(UiKit kit, SKSize size, string text, StateColors colors, SKColor textColor, string? glyph)
    {
        var button = new Button(size, kit.Fonts, text, TypeScale.Button) { Colors = colors, Name = text };
        button.Label!.Color = textColor;
        button.Label.MinFontSize = TypeScale.MinReadable;
        button.Background.CornerRadius = Math.Min(22f, size.Height / 2f);
        if (glyph is not null) button.SetIcon(kit.Glyph(glyph, Math.Min(ButtonGlyph, size.Height - 24), textColor));
        return button;
    }
}
