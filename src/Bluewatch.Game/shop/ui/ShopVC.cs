using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Shop.Ui;

/// <summary>
/// A shop screen: one row per listed offer, rebuilt whenever it appears and as soon as a video loads while no video
/// offer is listed. A video offer starts its video at once; every other offer goes through the confirmation card
/// and is paid and granted only when the player confirms.
/// </summary>
public abstract class ShopVC : PanelScreen
{
    private static readonly SKSize PanelSize = new(1400, 960);
    private const float RowGap = 14f;
    private readonly ScrollView scrollRect;
    private readonly PooledRows<ShopCell> cells;
    private bool hasAdCell;

    /// <summary>Creates a shop screen; <paramref name="headerHeight"/> is kept free above the list.</summary>
    protected ShopVC(GameController gameController, string screenName, string eventName, string title, OfferSource shop, float headerHeight = 0)
        : base(gameController, screenName, eventName, PanelSize, title)
    {
        Shop = shop;
        var area = ContentArea;
        var list = new SKRect(area.Left, area.Top + headerHeight, area.Right, area.Bottom);
        scrollRect = ScreenPanel.Add(new ScrollView(list.Size) { Position = list.Location, Name = "scrollRect" });
        cells = new PooledRows<ShopCell>(scrollRect, () => new ShopCell(gameController.kit, list.Width), ShopCell.RowHeight, RowGap);
    }

    /// <summary>Which shop this is.</summary>
    public OfferSource Shop { get; }

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<ShopCell> Cells => cells.Rows;

    /// <summary>Opens the shop over the screens shown.</summary>
    public void Open()
    {
        if (!IsShown) gameController.navigationController.PresentViewController(this, animated: true);
    }

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => RefreshDisplay();

    /// <summary>Builds the rows again and scrolls to the top.</summary>
    public void RefreshDisplay()
    {
        cells.Clear();
        hasAdCell = false;
        foreach (var offer in gameController.shopController.ListedOffers(Shop))
        {
            cells.Add().Setup(gameController, offer, this);
            hasAdCell |= offer.priceType == PriceType.REWARDED_VIDEO;
        }
        scrollRect.ScrollOffset = SKPoint.Empty;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        // A video that loads while the shop is open lists its offers without reopening the shop.
        if (!hasAdCell && gameController.adController.rewardedVideoLoaded &&
            gameController.shopController.ListedOffers(Shop).Any(o => o.priceType == PriceType.REWARDED_VIDEO))
        {
            RefreshDisplay();
        }
    }

    /// <summary>A row's button: a video offer starts its video; any other asks for confirmation first.</summary>
    public void OnBuyItemPressed(Bundle offer)
    {
        gameController.sfxController.PlayClick();
        var shops = gameController.shopController;
        if (offer.priceType == PriceType.REWARDED_VIDEO)
        {
            shops.TryStartVideo(Shop, offer);
            return;
        }
        if (!shops.Status(Shop, offer).IsReady) return;
        gameController.hudVC.screens.Get(ScreenKeys.PurchaseConfirm).Open(offer, () => OnPurchaseConfirmed(offer));
    }

    /// <summary>The player confirmed: pay and grant, or open the not-enough dialog of the price's own currency.</summary>
    public void OnPurchaseConfirmed(Bundle offer)
    {
        var outcome = gameController.shopController.Buy(Shop, offer);
        switch (outcome.Result)
        {
            case PurchaseResult.Bought:
                gameController.sfxController.PlaySuccess();
                AfterBought(outcome.Granted!);
                break;
            case PurchaseResult.NotEnough:
                ShopScreens.ShowNotEnough(gameController, outcome.MissingCurrencyId, outcome.MissingAmount);
                break;
        }
    }

    /// <summary>
    /// After a purchase: the coin and energy shops close when opened over another screen and stay open when alone
    /// (the balances show the grant); the gem shop shows what a free offer gave.
    /// </summary>
    protected virtual void AfterBought(Bundle granted)
    {
        gameController.hudVC.toasts.Show(BoughtToast + PurchaseConfirmVC.Contents(gameController, granted));
        if (gameController.navigationController.GetStackCount() > 1 && gameController.navigationController.TopMost == this) Dismiss();
    }

    /// <summary>Start of the toast after a purchase, before what it gave.</summary>
    public const string BoughtToast = "已到账 ";
}
