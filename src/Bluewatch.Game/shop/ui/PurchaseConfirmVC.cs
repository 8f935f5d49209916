using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Shop.Ui;

/// <summary>
/// The store's confirmation card: before anything is paid or granted it shows the offer, exactly what it gives and
/// exactly what it costs ("免费" when nothing), and waits for the player to confirm or cancel.
/// </summary>
public sealed class PurchaseConfirmVC : ViewController
{
    /// <summary>Title of the card.</summary>
    public const string Title = "确认购买";
    /// <summary>The confirm button.</summary>
    public const string ConfirmText = "确认";
    /// <summary>The cancel button.</summary>
    public const string CancelText = "取消";
    /// <summary>Start of the line that says what the offer gives.</summary>
    public const string GivesText = "获得: ";
    /// <summary>Start of the line that says what it costs.</summary>
    public const string PriceText = "价格: ";
    /// <summary>The price of a free offer.</summary>
    public const string FreeText = "免费";

    private static readonly SKSize CardSize = new(1100, 640);
    private const float PictureSide = 150f;
    private readonly DialogLayout layout;
    private readonly SvgSprite picture;
    private Action? confirmed;

    /// <summary>Makes the card (hidden until opened).</summary>
    internal PurchaseConfirmVC(GameController gameController) : base(gameController, "PurchaseConfirmVC")
    {
        layout = new DialogLayout(gameController.kit, AddPanel(CardSize), titleCloseButton: true);
        layout.TitleBar.Title.Text = Title;
        layout.TitleBar.CloseButton!.Clicked += OnCancelPressed;
        CloseAction = OnCancelPressed;
        picture = layout.Panel.Add(gameController.kit.Picture("shopping-bags", PictureSide));
        var box = layout.TextBox;
        picture.Position = new SKPoint((CardSize.Width - PictureSide) / 2, box.Top);
        layout.ReserveAboveButtons(0);
        ConfirmButton = layout.AddButton(layout.Confirm(ConfirmText), "confirmButton");
        CancelButton = layout.AddButton(layout.Secondary(CancelText), "cancelButton");
        ConfirmButton.Clicked += OnConfirmPressed;
        CancelButton.Clicked += OnCancelPressed;
        layout.ArrangeButtons([ConfirmButton, CancelButton]);
    }

    /// <summary>The confirm button.</summary>
    public Button ConfirmButton { get; }

    /// <summary>The cancel button.</summary>
    public Button CancelButton { get; }

    /// <summary>The card's text: the offer, what it gives and its price.</summary>
    public string Text => layout.Description;

    /// <summary>The offer asked about.</summary>
    public Bundle? Offer { get; private set; }

    /// <summary>Opens the card for an offer; <paramref name="onConfirmed"/> runs only when the player confirms.</summary>
    public void Open(Bundle offer, Action onConfirmed)
    {
        Offer = offer;
        confirmed = onConfirmed;
        picture.ImageName = "fluent-emoji-flat/" + offer.iconSprite;
        layout.SetDescription("\n\n" + offer.title + "\n" + GivesText + Contents(gameController, offer) + "\n" + PriceText + Price(gameController, offer));
        if (!IsShown) gameController.navigationController.PresentViewController(this, animated: true);
    }

    /// <summary>What an offer gives, as the card writes it: "+10 宝石, +2 防弹衣".</summary>
    public static string Contents(GameController gameController, Bundle offer) =>
        string.Join(", ", offer.bundleEntries.Select(e => "+" + NumUtil.Format(e.objectAmount) + " " + EntryName(gameController, e)));

    /// <summary>What an offer costs, as the card writes it: "10 宝石" or "免费".</summary>
    public static string Price(GameController gameController, Bundle offer) => offer.priceType == PriceType.CURRENCY
        ? NumUtil.Format(offer.priceObjectAmount) + " " + (gameController.walletController.GetCurrencyTemplate(offer.priceObjectId)?.name ?? "")
        : FreeText;

    private static string EntryName(GameController gameController, BundleEntry entry) => entry.objectType switch
    {
        ObjectType.CURRENCY => gameController.walletController.GetCurrencyTemplate(entry.objectId)?.name ?? "",
        ObjectType.ITEM => gameController.inventoryController.GetItem(entry.objectId)?.name ?? "",
        _ => "",
    };

    /// <summary>Confirm: the card closes and the purchase goes ahead.</summary>
    public void OnConfirmPressed()
    {
        gameController.sfxController.PlayClick();
        var action = confirmed;
        confirmed = null;
        Dismiss();
        action?.Invoke();
    }

    /// <summary>Cancel (close button, back key): nothing is paid or granted.</summary>
    public void OnCancelPressed()
    {
        gameController.sfxController.PlayClick();
        confirmed = null;
        Dismiss();
    }
}
