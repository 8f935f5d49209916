using Bluewatch.Engine.Text;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// A small card with the interface size control, opened by the HUD's settings button for as long as the game has
/// no settings screen of its own, so the setting is always within reach of the mouse.
/// </summary>
public sealed class InterfaceSizeVC : ViewController
{
    /// <summary>Title of the card.</summary>
    public const string Title = "INTERFACE SIZE";

    /// <summary>What the card says.</summary>
    public const string Text = "Make the buttons and texts larger or smaller.";

    private static readonly SKSize CardSize = new(820, 440);
    private const float ControlWidth = 520f;

    /// <summary>Creates the card (hidden until presented).</summary>
    internal InterfaceSizeVC(GameController gameController, UiScale scale) : base(gameController, nameof(InterfaceSizeVC))
    {
        var kit = gameController.kit;
        var panel = AddPanel(CardSize);
        var bar = panel.AddTitleBar(kit, Title, withCloseButton: true);
        bar.CloseButton!.Clicked += OnCloseButtonPressed;
        CloseAction = OnCloseButtonPressed;
        var content = panel.ContentRect;
        panel.Add(kit.Label(Text, new SKRect(content.Left, content.Top, content.Right, content.Top + 80), TypeScale.Body,
            kit.Accent.Text, align: TextAlign.Center, wrap: true));
        Control = panel.Add(new UiScaleControl(kit, scale, ControlWidth));
        Control.Position = new SKPoint((CardSize.Width - ControlWidth) / 2, content.Bottom - UiScaleControl.Height);
    }

    /// <summary>The size control.</summary>
    public UiScaleControl Control { get; }

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => Control.Refresh();

    /// <summary>Closes the card.</summary>
    public void OnCloseButtonPressed()
    {
        gameController.sfxController.PlayClick();
        Dismiss();
    }
}
