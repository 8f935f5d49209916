using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>
/// The dialog that finishes a running timer for gems. The price is fixed when it opens. On "yes" it charges only if
/// the caller's <c>stillValid</c> check still holds (the timer may have finished while the dialog stood open, and a
/// second rush would skip a level); without enough gems it opens the not-enough-gems dialog above itself and stays,
/// so the player can buy gems or go back. The handler hears true only after paying, false for "no".
/// </summary>
public sealed class RushDialog : ViewController
{
    private const float CostChipWidth = 260f;
    private const float CostGap = 20f;

    private readonly DialogLayout layout;
    private readonly Button yesButton;
    private readonly Button noButton;
    private readonly CurrencyChip costChip;
    private Func<bool>? stillValid;
    private Action<bool>? rushPopupClosed;

    /// <summary>Creates the dialog (hidden until shown).</summary>
    internal RushDialog(GameController gameController) : base(gameController, "RushDialogVC")
    {
        var kit = gameController.kit;
        layout = new DialogLayout(kit, AddPanel(DialogLayout.PanelSize));
        layout.ReserveAboveButtons(CurrencyChip.Height + CostGap);
        costChip = layout.Panel.Add(new CurrencyChip(kit, Currency.DiamondsId, CostChipWidth));
        costChip.Name = "costLabel";
        costChip.Position = new SKPoint((layout.Panel.Size.Width - CostChipWidth) / 2, layout.TextBox.Bottom + CostGap / 2);
        yesButton = layout.AddButton(layout.Confirm("", "fast-forward"), "yesButton");
        noButton = layout.AddButton(layout.Secondary(""), "noButton");
        layout.ArrangeButtons([yesButton, noButton]);
        yesButton.Clicked += OnYesPressed;
        noButton.Clicked += OnNoPressed;
        CloseAction = OnNoPressed;
    }

    /// <summary>The gem price fixed when the dialog opened.</summary>
    public int Cost { get; private set; }

    /// <summary>Title of the shown question.</summary>
    public string Title => layout.TitleBar.Title.Text;

    /// <summary>Text of the shown question.</summary>
    public string Text => layout.Description;

    /// <summary>The price as shown.</summary>
    public string CostText => costChip.AmountLabel.Text;

    /// <summary>
    /// Asks whether to pay <paramref name="cost"/> gems and presents the dialog. <paramref name="stillValid"/> (may be
    /// null) is asked again on "yes"; <paramref name="onClose"/> hears true only when paid.
    /// </summary>
    public void Show(string title, string text, int cost, string yesLabel, string noLabel, Func<bool>? stillValid, Action<bool>? onClose)
    {
        // A new question replaces one still open: its asker hears that nothing was paid, rather than never hearing.
        var replaced = IsShown ? rushPopupClosed : null;
        rushPopupClosed = null;
        replaced?.Invoke(false);
        layout.TitleBar.Title.Text = title;
        layout.SetDescription(text);
        yesButton.Label!.Text = yesLabel;
        noButton.Label!.Text = noLabel;
        Cost = Math.Max(0, cost);
        costChip.SetAmount(Cost);
        this.stillValid = stillValid;
        rushPopupClosed = onClose;
        gameController.analyticsController.Track("RushOpened");
        if (IsShown) return;
        gameController.navigationController.PresentViewController(this, animated: true);
    }

    /// <summary>Pays and reports success; without enough gems it offers the gems shop and stays open.</summary>
    public void OnYesPressed()
    {
        if (!IsShown) return;
        gameController.analyticsController.Track("RushYesPressed");
        if (stillValid is { } check && !check())
        {
            gameController.sfxController.PlayClick();
            Close(false);
            return;
        }
        var wallet = gameController.walletController;
        if (!wallet.Subtract(Currency.DiamondsId, Cost))
        {
            gameController.sfxController.PlayClick();
            GeneralDialog.ShowNotEnoughHardCurrencyDialog(gameController, Cost - wallet.GetBalance(Currency.DiamondsId));
            return;
        }
        gameController.sfxController.PlaySuccess();
        Close(true);
    }

    /// <summary>Declines: click, close, report false.</summary>
    public void OnNoPressed()
    {
        if (!IsShown) return;
        gameController.analyticsController.Track("RushNoPressed");
        gameController.sfxController.PlayClick();
        Close(false);
    }

    private void Close(bool paid)
    {
        var callback = rushPopupClosed;
        rushPopupClosed = null;
        stillValid = null;
        Dismiss();
        callback?.Invoke(paid);
    }
}
