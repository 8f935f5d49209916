using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Core;

/// <summary>
/// The one shared message dialog: a title, a text and either a yes and a no button or a single continue button;
/// it reports how it was closed with one boolean (true for yes and continue). A message asked for while another is
/// still on the stack waits in line and opens when the shown one closes, so no text or handler (no "Retry") is lost.
/// The back key closes it the way its <see cref="BackKeyResult"/> button would, or leaves it alone.
/// </summary>
public sealed class GeneralDialog : ViewController
{
    /// <summary>Title of every failure shown to the player.</summary>
    public const string OopsTitle = "OOPS";

    /// <summary>The yes label of the not-enough-currency dialogs.</summary>
    public const string GoToShopText = "Go to shop";

    /// <summary>The no label of the not-enough-currency dialogs.</summary>
    public const string BackText = "Back";

    private readonly DialogLayout layout;
    private readonly Button yesButton;
    private readonly Button noButton;
    private readonly Button continueButton;
    private readonly Queue<Message> waiting = new();
    private Action<bool>? generalPopupClosed;

    private sealed record Message(string Title, string Text, string Yes, string? No, Action<bool>? OnClose, bool? BackKeyResult, bool YesLocked);

    /// <summary>Creates the dialog (hidden until shown).</summary>
    internal GeneralDialog(GameController gameController) : base(gameController, "GeneralDialogVC")
    {
        layout = new DialogLayout(gameController.kit, AddPanel(DialogLayout.PanelSize));
        yesButton = layout.AddButton(layout.Primary(""), "yesButton");
        noButton = layout.AddButton(layout.Secondary(""), "noButton");
        continueButton = layout.AddButton(layout.Primary(""), "continueButton");
        yesButton.Clicked += OnYesPressed;
        noButton.Clicked += OnNoPressed;
        continueButton.Clicked += OnYesPressed;
        // A locked yes (a shop not built yet) still answers a press, so the dialog is never a dead end.
        yesButton.DisabledClicked += () => gameController.hudVC.ShowComingSoon();
    }

    /// <summary>Title of the shown message.</summary>
    public string Title => layout.TitleBar.Title.Text;

    /// <summary>Text of the shown message.</summary>
    public string Text => layout.Description;

    /// <summary>The yes button.</summary>
    public Button YesButton => yesButton;

    /// <summary>The no button.</summary>
    public Button NoButton => noButton;

    /// <summary>The single button of a one-button message.</summary>
    public Button ContinueButton => continueButton;

    /// <summary>How the back key closes the dialog: the result of that button, or null when it does nothing.</summary>
    public bool? BackKeyResult { get; private set; }

    /// <summary>Messages waiting for the shown one to close.</summary>
    public int WaitingCount => waiting.Count;

    /// <summary>
    /// Shows a message and presents the dialog, or queues it behind the message on the stack. With
    /// <paramref name="noLabel"/> given there are yes and no buttons; null or empty leaves only the continue button
    /// labelled <paramref name="yesLabel"/>. <paramref name="backKeyResult"/> names the button the back key stands
    /// for (null: the back key does nothing, as for a "Retry"). <paramref name="yesLocked"/> shows the yes button of a
    /// two-button message locked, for a choice the game does not offer yet.
    /// </summary>
    public void Show(string title, string text, string yesLabel, string? noLabel, Action<bool>? onClose, bool? backKeyResult = null,
        bool yesLocked = false)
    {
        var message = new Message(title, text, yesLabel, string.IsNullOrEmpty(noLabel) ? null : noLabel, onClose, backKeyResult, yesLocked);
        if (IsShown)
        {
            waiting.Enqueue(message);
            return;
        }
        Setup(message);
        gameController.navigationController.PresentViewController(this, animated: true);
    }

    private void Setup(Message message)
    {
        layout.TitleBar.Title.Text = message.Title;
        layout.SetDescription(message.Text);
        yesButton.Label!.Text = message.Yes;
        continueButton.Label!.Text = message.Yes;
        noButton.Label!.Text = message.No ?? "";
        var twoButtons = message.No is not null;
        yesButton.Active = twoButtons;
        noButton.Active = twoButtons;
        continueButton.Active = !twoButtons;
        KitButtons.SetLocked(gameController.kit, yesButton, message.YesLocked);
        layout.ArrangeButtons([yesButton, noButton, continueButton]);
        generalPopupClosed = message.OnClose;
        BackKeyResult = message.BackKeyResult;
    }

    /// <summary>The yes (and continue) button: click, close, report true.</summary>
    public void OnYesPressed() => Close(true);

    /// <summary>The no button: click, close, report false.</summary>
    public void OnNoPressed() => Close(false);

    /// <inheritdoc />
    public override bool OnBackKey()
    {
        if (BackKeyResult is { } result) Close(result);
        // A message without a back button keeps the key, so the quit question never covers it.
        return true;
    }

    /// <summary>Closes the dialog as if a button was pressed: true for yes, false for no.</summary>
    public void Close(bool result)
    {
        if (!IsShown) return;
        gameController.sfxController.PlayClick();
        var callback = generalPopupClosed;
        generalPopupClosed = null;
        Dismiss();
        callback?.Invoke(result);
        // The handler may have asked for a new message itself; it opened at once and the queue waits behind it.
        if (!IsShown && waiting.Count > 0)
        {
            Setup(waiting.Dequeue());
            gameController.navigationController.PresentViewController(this, animated: true);
        }
    }

    /// <summary>"You do not have enough Gems": "Go to shop" opens the gems shop (locked while it is not built), "Back" closes.</summary>
    public static void ShowNotEnoughHardCurrencyDialog(GameController gameController, int amountRequired) =>
        ShowNotEnough(gameController, "Gems", amountRequired, "NotEnoughGems", () => gameController.hudVC.buyGemsVC);

    /// <summary>"You do not have enough Coins": "Go to shop" opens the coins shop (locked while it is not built), "Back" closes.</summary>
    public static void ShowNotEnoughSoftCurrencyDialog(GameController gameController, int amountRequired) =>
        ShowNotEnough(gameController, "Coins", amountRequired, "NotEnoughMoney", () => gameController.hudVC.buyMoneyVC);

    /// <summary>
    /// "You do not have enough" energy (the template's name): "Go to shop" opens the energy shop (locked while it is not
    /// built), "Back" closes.
    /// </summary>
    public static void ShowNotEnoughEnergyCurrencyDialog(GameController gameController, int amountRequired)
    {
        var name = gameController.walletController.GetCurrencyTemplate(Currency.EnergyId)?.name ?? "Energy";
        ShowNotEnough(gameController, name, amountRequired, "NotEnoughEnergy", () => gameController.hudVC.buyEnergyVC);
    }

    private static void ShowNotEnough(GameController gameController, string currencyName, int amountRequired, string eventPrefix,
        Func<ViewController?> shop)
    {
        var analytics = gameController.analyticsController;
        analytics.Track(eventPrefix + "Opened");
        var text = "You do not have enough " + currencyName + ", you need " + NumUtil.Format(amountRequired) +
                   " more! Do you want to go to the store to buy more?";
        gameController.hudVC.generalDialog.Show(OopsTitle, text, GoToShopText, BackText, goToShop =>
        {
            if (!goToShop)
            {
                analytics.Track(eventPrefix + "Closed");
                return;
            }
            analytics.Track(eventPrefix + "Continue");
            // The yes button of a shop not built is locked; a close from code still finds no shop to open.
            if (shop() is { } screen) gameController.navigationController.PresentViewController(screen, animated: true);
        }, backKeyResult: false, yesLocked: shop() is null);
    }
}
