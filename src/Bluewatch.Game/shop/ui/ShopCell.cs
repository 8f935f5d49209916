using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Shop.Ui;

/// <summary>
/// One offer of a shop: its picture, title, what it gives, its price (currency amount, "free" badge or video text),
/// the gem shop's badges and one button whose caption follows the offer's state every frame: buy, watch, the
/// remaining cool-down, "不可用" without a video, or the reason a shop does not sell it.
/// </summary>
public sealed class ShopCell : Widget
{
    /// <summary>Height of a row.</summary>
    public const float RowHeight = 150f;
    /// <summary>Caption of a button that buys or claims.</summary>
    public const string BuyCaption = "购买";
    /// <summary>Caption of a ready video offer.</summary>
    public const string WatchCaption = "Watch Ad";
    /// <summary>Caption of a video offer while no video is loaded.</summary>
    public const string NoVideoCaption = "不可用";
    /// <summary>Caption of a video offer while a video runs.</summary>
    public const string BusyCaption = "...";
    /// <summary>Text of the most-popular badge.</summary>
    public const string MostPopularText = "最受欢迎";
    /// <summary>Text of the best-value badge.</summary>
    public const string BestValueText = "最超值";

    private const float IconSize = 110f;
    private const float Gap = 24f;
    private const float ButtonWidth = 260f;
    private const float ButtonHeight = 88f;
    private const float PriceWidth = 200f;
    private const float PriceIconSize = 44f;
    private const float BadgeWidth = 150f;
    private const float BadgeHeight = 40f;

    private readonly UiKit kit;
    private readonly SvgSprite icon;
    private readonly Label titleLabel;
    private readonly Label descriptionLabel;
    private readonly Label priceLabel;
    private readonly SvgSprite priceIcon;
    private readonly Sprite mostPopularIcon;
    private readonly Sprite bestValueIcon;
    private readonly Sprite discountBadge;
    private readonly Label discountLabel;
    private readonly Label reasonLabel;
    private GameController? gameController;
    private ShopVC? parent;

    /// <summary>Makes an empty row of a width; <see cref="Setup"/> fills it.</summary>
    public ShopCell(UiKit kit, float width)
    {
        this.kit = kit;
        Size = new SKSize(width, RowHeight);
        Name = "ShopCell";
        Add(ListCardLook.Card(kit, Size));
        icon = Add(new SvgSprite(kit.Icons, "", new SKSize(IconSize, IconSize)) { Position = new SKPoint(Gap, (RowHeight - IconSize) / 2f) });
        var textLeft = Gap * 2 + IconSize;
        var priceLeft = width - Gap * 2 - ButtonWidth - PriceWidth;
        var textRight = priceLeft - Gap;
        titleLabel = Add(kit.Label("", new SKRect(textLeft, 14, textRight - BadgeWidth - Gap, 76), TypeScale.Body, SKColors.White, bold: true));
        descriptionLabel = Add(kit.Label("", new SKRect(textLeft, 78, textRight, 136), TypeScale.Body, kit.Accent.LightBlue));
        mostPopularIcon = Add(Pill(MostPopularText, kit.Accent.Blue, new SKPoint(textRight - BadgeWidth, 24)));
        bestValueIcon = Add(Pill(BestValueText, Palette.Success, new SKPoint(textRight - BadgeWidth, 24)));
        // A free offer has no price, so its discount badge takes the price's place.
        discountBadge = Add(Pill("", Palette.Danger, new SKPoint(priceLeft + (PriceWidth - BadgeWidth) / 2, (RowHeight - BadgeHeight) / 2)));
        discountLabel = (Label)discountBadge.Children[0];
        priceIcon = Add(kit.Picture(CurrencyIcons.Gems, PriceIconSize));
        priceIcon.Position = new SKPoint(priceLeft, (RowHeight - PriceIconSize) / 2f);
        priceLabel = Add(kit.Label("", new SKRect(priceLeft, 0, priceLeft + PriceWidth, RowHeight), TypeScale.Heading, Palette.Highlight, bold: true));
        BuyButton = Add(KitButtons.Confirm(kit, new SKSize(ButtonWidth, ButtonHeight), BuyCaption));
        BuyButton.Position = new SKPoint(width - Gap - ButtonWidth, (RowHeight - ButtonHeight) / 2f - 10);
        BuyButton.Clicked += HandleClick;
        reasonLabel = Add(kit.Label("", new SKRect(width - Gap - ButtonWidth, RowHeight - 40, width - Gap, RowHeight - 4),
            TypeScale.Small, kit.Accent.LightBlue, align: TextAlign.Center));
    }

    /// <summary>The row's offer.</summary>
    public Bundle? item { get; private set; }

    /// <summary>The buy, claim or watch button.</summary>
    public Button BuyButton { get; }

    /// <summary>The title line.</summary>
    public Label TitleLabel => titleLabel;

    /// <summary>What the offer gives.</summary>
    public Label DescriptionLabel => descriptionLabel;

    /// <summary>The price (or a video offer's text).</summary>
    public Label PriceLabel => priceLabel;

    /// <summary>The line under the button: why the offer is not sold, or what a locked video waits for.</summary>
    public Label ReasonLabel => reasonLabel;

    /// <summary>Whether the most-popular badge shows.</summary>
    public bool ShowsMostPopular => mostPopularIcon.Visible;

    /// <summary>Whether the best-value badge shows.</summary>
    public bool ShowsBestValue => bestValueIcon.Visible;

    private Sprite Pill(string text, SKColor color, SKPoint at)
    {
        var pill = new Sprite(new SKSize(BadgeWidth, BadgeHeight), color, BadgeHeight / 2) { Position = at };
        pill.Add(kit.Label(text, new SKRect(0, 0, BadgeWidth, BadgeHeight), TypeScale.Small, SKColors.White, bold: true, align: TextAlign.Center));
        return pill;
    }

    /// <summary>Fills the row for an offer of a shop (the texts that never change while it is shown).</summary>
    public void Setup(GameController gameController, Bundle offer, ShopVC shop)
    {
        this.gameController = gameController;
        item = offer;
        parent = shop;
        titleLabel.Text = offer.title;
        icon.ImageName = "fluent-emoji-flat/" + offer.iconSprite;
        var first = offer.FirstEntry;
        var currency = first is null ? null : gameController.walletController.GetCurrencyTemplate(first.objectId);
        var amount = first is null ? "" : NumUtil.Format(first.objectAmount);
        descriptionLabel.Text = Palette.HighlightTag + amount + Palette.EndTag + " " + (currency?.name ?? "");
        var free = offer.priceType == PriceType.FREE;
        discountBadge.Visible = free && offer.discountLabel.Length > 0;
        discountLabel.Text = free ? offer.discountLabel : "";
        var priced = offer.priceType == PriceType.CURRENCY;
        priceIcon.Visible = priced;
        if (priced) priceIcon.ImageName = "fluent-emoji-flat/" + CurrencyIcons.PictureFor(offer.priceObjectId);
        priceLabel.Position = new SKPoint(priceIcon.Position.X + (priced ? PriceIconSize + 10 : 0), 0);
        priceLabel.Text = offer.priceType switch
        {
            PriceType.CURRENCY => NumUtil.Format(offer.priceObjectAmount),
            PriceType.REWARDED_VIDEO => offer.discountLabel,
            _ => "",
        };
        Refresh();
    }

    /// <summary>The per-frame parts: badges and the button's caption and state.</summary>
    public void Refresh()
    {
        if (item is null || parent is null || gameController is null) return;
        mostPopularIcon.Visible = item.isMostPopular;
        // One pill fits the corner; most popular wins when an offer is authored with both.
        bestValueIcon.Visible = item.isBestValue && !item.isMostPopular;
        var status = gameController.shopController.Status(parent.Shop, item);
        BuyButton.Label!.Text = status.Availability switch
        {
            OfferAvailability.Ready => item.priceType == PriceType.REWARDED_VIDEO ? WatchCaption : BuyCaption,
            OfferAvailability.CoolingDown => NumUtil.FormatRemainingTime(status.SecondsLeft),
            OfferAvailability.NoVideo => NoVideoCaption,
            OfferAvailability.Busy => BusyCaption,
            _ => NoVideoCaption,
        };
        reasonLabel.Text = status.Reason;
        // Not sold here is a lock; a cool-down or a missing video only greys the button out until it passes.
        KitButtons.SetLocked(kit, BuyButton, status.Availability == OfferAvailability.Unavailable);
        BuyButton.Enabled = status.IsReady;
    }

    /// <summary>The button: hands the offer to its shop.</summary>
    public void HandleClick()
    {
        if (item is not null) parent?.OnBuyItemPressed(item);
    }

    /// <inheritdoc />
    protected override void Update() => Refresh();
}
