using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The navy band along the top of a panel: rounded top corners, a gentle gradient, the title in bold white
/// (gold highlights through colour tags) and, optionally, the round close button at the right.
/// </summary>
public sealed class TitleBar : Widget
{
    /// <summary>Height of a title bar.</summary>
    public const float Height = 104f;

    private const float CloseMargin = 18f;
    private const float TitleMargin = 40f;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private SKShader? shader;
    private readonly PaletteAccent accent;
    private float shaderWidth = -1;

    /// <summary>Makes a bar of a width with a title and an optional close button.</summary>
    public TitleBar(UiKit kit, float width, string title, bool withCloseButton)
    {
        accent = kit.Accent;
        Size = new SKSize(width, Height);
        Name = "title-bar";
        var sideRoom = withCloseButton ? KitButtons.CloseSize + CloseMargin * 2 : TitleMargin;
        Title = Add(kit.Label(title, new SKRect(sideRoom, 0, width - sideRoom, Height), TypeScale.Title, SKColors.White,
            bold: true, align: TextAlign.Center));
        if (!withCloseButton) return;
        CloseButton = Add(KitButtons.Close(kit));
        CloseButton.Position = new SKPoint(width - CloseMargin - KitButtons.CloseSize, (Height - KitButtons.CloseSize) / 2f);
    }

    /// <summary>The title label.</summary>
    public Label Title { get; }

    /// <summary>The close button, when the bar has one.</summary>
    public Button? CloseButton { get; }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var box = Bounds;
        if (shader is null || shaderWidth != box.Width)
        {
            shader?.Dispose();
            shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [accent.NavyLight, accent.Navy], SKShaderTileMode.Clamp);
            shaderWidth = box.Width;
        }
        paint.Shader = shader;
        paint.Color = SKColors.Black.WithAlpha((byte)Math.Clamp((int)(255 * alpha), 0, 255));
        using var rect = new SKRoundRect();
        var r = new SKPoint(Panel.Radius, Panel.Radius);
        rect.SetRectRadii(box, [r, r, SKPoint.Empty, SKPoint.Empty]);
        canvas.DrawRoundRect(rect, paint);
    }
}
