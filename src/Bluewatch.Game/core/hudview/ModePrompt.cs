using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Core.HudView;

/// <summary>The prompt of build and move mode along the top: what to do, beside a red cancel button with a cross.</summary>
public sealed class ModePrompt : Sprite
{
    /// <summary>Caption of the cancel button.</summary>
    public const string CancelText = "Cancel";

    private const float Height = 112f;
    private const float MaxWidth = 1240f;
    private const float CancelWidth = 230f;
    private const float Inner = 16f;
    private const float GlyphSize = 52f;
    private readonly SvgSprite glyph;

    /// <summary>Makes the (hidden) prompt; the cancel button runs <paramref name="onCancel"/>.</summary>
    public ModePrompt(UiKit kit, Action onCancel)
    {
        Name = "buildHudNode";
        Color = kit.Accent.Pill;
        CornerRadius = Height / 2;
        OutlineColor = Palette.Highlight;
        OutlineWidth = 3;
        ShadowColor = Palette.Shadow;
        Interactive = true;
        glyph = Add(kit.Glyph("gesture-tap", GlyphSize, Palette.Highlight));
        buildDescriptionLabel = Add(kit.Label("", SKRect.Empty, TypeScale.Body, SKColors.White, bold: true, wrap: true));
        buildDescriptionLabel.Name = "buildDescriptionLabel";
        CancelButton = Add(KitButtons.Make(kit, new SKSize(CancelWidth, Height - 2 * Inner), CancelText, ButtonStyles.Danger, SKColors.White, "close"));
        CancelButton.Name = "cancel";
        CancelButton.Clicked += onCancel;
    }

    /// <summary>What to do, with the room's name.</summary>
    public readonly Label buildDescriptionLabel;

    /// <summary>The cancel button.</summary>
    public Button CancelButton { get; }

    /// <summary>Centres the prompt along the top of the space, below <paramref name="top"/>.</summary>
    public void SetSpace(SKSize space, float top, float sideMargin)
    {
        var width = Math.Min(MaxWidth, space.Width - 2 * sideMargin);
        Size = new SKSize(width, Height);
        Position = new SKPoint((space.Width - width) / 2, top);
        glyph.Position = new SKPoint(Height / 2 - GlyphSize / 2 + 8, (Height - GlyphSize) / 2);
        CancelButton.Position = new SKPoint(width - CancelWidth - Inner, Inner);
        var left = glyph.Position.X + GlyphSize + Inner;
        buildDescriptionLabel.Position = new SKPoint(left, 0);
        buildDescriptionLabel.Size = new SKSize(CancelButton.Position.X - Inner - left, Height);
    }
}
