using Bluewatch.Game.Economy;
using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>
/// The dialog that finishes a running timer for gems. The price is fixed when it opens; on "yes" it charges only if
/// the caller's <c>stillValid</c> check still holds (the timer may have finished while the dialog stood open, and a
/// second rush would skip a level), and reports true only when it charged.
/// </summary>
public sealed class RushDialog : ViewController
{
    private const float TextY = 420f;
    private const float TextHeight = 120f;

    private readonly UI.PlainPanel textPanel;
    private readonly UI.PlainButton yesButton;
    private readonly UI.PlainButton noButton;
    private Func<bool>? stillValid;
    private Action<bool>? onClose;

    /// <summary>Creates the dialog (hidden until shown).</summary>
    public RushDialog(GameController gameController) : base(gameController, "", new SKColor(0, 0, 0, 0xC0))
    {
        textPanel = Add(new UI.PlainPanel(new SKRect(0, TextY, Engine.Hosting.Viewport.DesignSize.Width, TextY + TextHeight), SKColors.Transparent));
        yesButton = AddButton("", OnYesButtonPressed);
        noButton = AddButton("", () => Close(false));
    }

    /// <summary>The gem price fixed when the dialog opened.</summary>
    public int Cost { get; private set; }

    /// <summary>Text of the shown question.</summary>
    public string Text => textPanel.Caption;

    /// <summary>Asks whether to pay <paramref name="cost"/> gems; <paramref name="onClose"/> hears true only when paid.</summary>
    public void Show(string title, string text, int cost, string yesLabel, string noLabel, Func<bool> stillValid, Action<bool> onClose)
    {
        TitlePanel.Caption = title;
        textPanel.Caption = text + " (" + cost + ")";
        yesButton.Caption = yesLabel;
        noButton.Caption = noLabel;
        Cost = cost;
        this.stillValid = stillValid;
        this.onClose = onClose;
        gameController.navigationController.PresentViewController(this, animated: true);
    }

    /// <summary>Pays and reports success, unless the rushed state has changed or the gems do not suffice.</summary>
    public void OnYesButtonPressed()
    {
        if (!IsShown) return;
        if (stillValid is { } check && !check())
        {
            Close(false);
            return;
        }
        if (!gameController.walletController.Subtract(Currency.DiamondsId, Cost))
        {
            // The not-enough-gems dialog comes with the screen stack's own dialogs.
            gameController.services.Log.Line("Not enough gems to rush: " + Cost);
            Close(false);
            return;
        }
        Close(true);
    }

    /// <summary>Closes the dialog; true only after paying.</summary>
    public void Close(bool paid)
    {
        if (!IsShown) return;
        var callback = onClose;
        onClose = null;
        stillValid = null;
        Dismiss();
        callback?.Invoke(paid);
    }
}
