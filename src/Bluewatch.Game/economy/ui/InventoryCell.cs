using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>
/// One item on the inventory screen: picture, name with the amount held, the mission power it adds, its gem price
/// and one button that buys it (or, when a mission asks for an item, selects it).
/// </summary>
public sealed class InventoryCell : Widget
{
    /// <summary>Height of a row.</summary>
    public const float RowHeight = 136f;

    /// <summary>Caption of the button that picks an owned item for a mission.</summary>
    public const string SelectCaption = "选择";

    /// <summary>Caption of the button that buys one more.</summary>
    public const string BuyCaption = "购买";

    private const float IconSize = 100f;
    private const float Gap = 24f;
    private const float ButtonWidth = 220f;
    private const float ButtonHeight = 84f;
    private const float PriceWidth = 150f;
    private const float PriceIconSize = 44f;
    private const float UnaffordableIconAlpha = 0.45f;

    /// <summary>Colour of a gem price the player cannot pay yet.</summary>
    public static readonly SKColor UnaffordablePriceColor = new(0xFF, 0x8A, 0x8E);

    private readonly UiKit kit;
    private readonly SvgSprite icon;
    private readonly Label titleLabel;
    private readonly Label descriptionLabel;
    private readonly Label priceLabel;
    private readonly SvgSprite priceIcon;
    private GameController? gameController;
    private InventoryVC? vc;

    /// <summary>Makes an empty row of a width; <see cref="Setup"/> fills it.</summary>
    public InventoryCell(UiKit kit, float width)
    {
        this.kit = kit;
        Size = new SKSize(width, RowHeight);
        Name = "InventoryCell";
        Add(ListCardLook.Card(kit, Size));
        icon = Add(new SvgSprite(kit.Icons, "", new SKSize(IconSize, IconSize))
        {
            Position = new SKPoint(Gap, (RowHeight - IconSize) / 2f),
        });
        var textLeft = Gap * 2 + IconSize;
        var textRight = width - Gap * 2 - ButtonWidth - PriceWidth;
        titleLabel = Add(kit.Label("", new SKRect(textLeft, 14, textRight, 72), TypeScale.Body, SKColors.White, bold: true));
        descriptionLabel = Add(kit.Label("", new SKRect(textLeft, 72, textRight, 122), TypeScale.Small, kit.Accent.LightBlue));
        var priceLeft = width - Gap * 2 - ButtonWidth - PriceWidth;
        priceIcon = Add(kit.Picture(CurrencyIcons.Gems, PriceIconSize));
        priceIcon.Position = new SKPoint(priceLeft, (RowHeight - PriceIconSize) / 2f);
        priceLabel = Add(kit.Label("", new SKRect(priceLeft + PriceIconSize + 8, 0, priceLeft + PriceWidth, RowHeight),
            TypeScale.Heading, Palette.Highlight, bold: true));
        BuyButton = Add(KitButtons.Confirm(kit, new SKSize(ButtonWidth, ButtonHeight), BuyCaption));
        BuyButton.Position = new SKPoint(width - Gap - ButtonWidth, (RowHeight - ButtonHeight) / 2f);
        BuyButton.Clicked += HandleClick;
    }

    /// <summary>The row's model.</summary>
    public InventoryItem? item { get; private set; }

    /// <summary>The buy or select button.</summary>
    public Button BuyButton { get; }

    /// <summary>The name and amount line.</summary>
    public Label TitleLabel => titleLabel;

    /// <summary>The power line.</summary>
    public Label DescriptionLabel => descriptionLabel;

    /// <summary>The gem price.</summary>
    public Label PriceLabel => priceLabel;

    /// <summary>Fills the row for an item of a screen (the texts that never change while it is shown).</summary>
    public void Setup(GameController gameController, InventoryItem item, InventoryVC vc)
    {
        this.gameController = gameController;
        this.item = item;
        this.vc = vc;
        icon.ImageName = item.item.icon;
        descriptionLabel.Text = Palette.HighlightTag + "+" + item.item.power + Palette.EndTag + " 任务能力";
        priceLabel.Text = NumUtil.Format(item.item.price);
        Refresh();
    }

    /// <summary>The per-frame texts: amount held, price shown or not, caption and whether the button works.</summary>
    public void Refresh()
    {
        if (item is null || vc is null) return;
        var it = item.item;
        titleLabel.Text = it.name + " (" + it.amount + "/" + it.maxAmount + ")";
        var selecting = vc.mode == InventoryVC.ModeSelect;
        var showPrice = !selecting || it.amount == 0;
        priceLabel.Visible = showPrice;
        priceIcon.Visible = showPrice;
        var affordable = gameController is null || gameController.walletController.GetBalance(Currency.DiamondsId) >= it.price;
        priceLabel.Color = affordable ? Palette.Highlight : UnaffordablePriceColor;
        priceIcon.Alpha = affordable ? 1f : UnaffordableIconAlpha;
        var select = selecting && it.amount > 0;
        BuyButton.Label!.Text = select ? SelectCaption : BuyCaption;
        BuyButton.Colors = select ? ButtonStyles.Primary(kit.Accent) : ButtonStyles.Success;
        KitButtons.SetLocked(kit, BuyButton, !(selecting || it.amount < it.maxAmount));
    }

    /// <summary>The button: hands the row to its screen.</summary>
    public void HandleClick()
    {
        if (item is not null) vc?.OnBuyItemPressed(item);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (gameController is not null) Refresh();
    }
}
