using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>
/// The one shared message dialog: a title, a text and up to two buttons; it reports how it was closed with one
/// boolean (true for the yes button). The back key never gives it a new message while it is shown: it closes it
/// the way its <see cref="BackKeyResult"/> button would, or does nothing when the dialog has none.
/// </summary>
public sealed class GeneralDialog : ViewController
{
    private const float TextY = 420f;
    private const float TextHeight = 120f;

    private readonly UI.PlainPanel textPanel;
    private readonly UI.PlainButton yesButton;
    private readonly UI.PlainButton noButton;
    private Action<bool>? onClose;

    /// <summary>Creates the dialog (hidden until shown).</summary>
    public GeneralDialog(GameController gameController) : base(gameController, "", new SKColor(0, 0, 0, 0xC0))
    {
        textPanel = Add(new UI.PlainPanel(new SKRect(0, TextY, Engine.Hosting.Viewport.DesignSize.Width, TextY + TextHeight), SKColors.Transparent));
        yesButton = AddButton("", () => Close(true));
        noButton = AddButton("", () => Close(false));
    }

    /// <summary>Title of the shown message.</summary>
    public string Title => TitlePanel.Caption;

    /// <summary>Text of the shown message.</summary>
    public string Text => textPanel.Caption;

    /// <summary>How the back key closes the dialog: the result of that button, or null when it does nothing.</summary>
    public bool? BackKeyResult { get; private set; }

    /// <summary>
    /// Shows a message. An empty <paramref name="noLabel"/> hides the second button. <paramref name="backKeyResult"/>
    /// names the button the back key stands for (null: the back key does nothing, as for a "Retry").
    /// </summary>
    public void Show(string title, string text, string yesLabel, string noLabel, Action<bool>? onClose, bool? backKeyResult = null)
    {
        TitlePanel.Caption = title;
        textPanel.Caption = text;
        yesButton.Caption = yesLabel;
        noButton.Caption = noLabel;
        noButton.Active = noLabel.Length > 0;
        this.onClose = onClose;
        BackKeyResult = backKeyResult;
        gameController.navigationController.PresentViewController(this, animated: true);
    }

    /// <summary>The back key while the dialog is shown: closes it as its back button would, or nothing.</summary>
    public void OnBackKey()
    {
        if (BackKeyResult is { } result) Close(result);
    }

    /// <summary>Closes the dialog as if a button was pressed: true for yes, false for no.</summary>
    public void Close(bool result)
    {
        if (!IsShown) return;
        var callback = onClose;
        onClose = null;
        Dismiss();
        callback?.Invoke(result);
    }
}
