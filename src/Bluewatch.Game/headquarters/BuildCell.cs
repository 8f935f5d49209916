using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// One room on the build list: picture, name, what it does, and its price on the buy button; a locked room shows
/// the level that unlocks it instead, and an extra floor offers gems or coins.
/// </summary>
public sealed class BuildCell : Widget
{
    /// <summary>Height of a row.</summary>
    public const float RowHeight = 150f;

    private const float Gap = 22f;
    private const float PictureSize = 104f;
    private const float ButtonWidth = 260f;
    private const float ButtonHeight = 88f;

    private readonly UiKit kit;
    private readonly SvgSprite iconImage;
    private readonly SvgSprite lockIcon;
    private readonly Label titleLabel;
    private readonly Label descriptionLabel;
    private readonly Label lockLabel;
    private readonly Label orLabel;
    private BuildVC? vc;

    /// <summary>Makes an empty row of a width.</summary>
    public BuildCell(UiKit kit, float width)
    {
        this.kit = kit;
        Size = new SKSize(width, RowHeight);
        Name = "BuildCell";
        Add(ListCardLook.Card(kit, Size));
        Add(ListCardLook.Spot(new SKRect(Gap - 6, (RowHeight - PictureSize) / 2f - 6, Gap + PictureSize + 6, (RowHeight + PictureSize) / 2f + 6), kit.Accent.LightBlue));
        iconImage = Add(new SvgSprite(kit.Icons, "", new SKSize(PictureSize, PictureSize)) { Position = new SKPoint(Gap, (RowHeight - PictureSize) / 2f) });
        var left = Gap * 2 + PictureSize + 8;
        var right = width - Gap * 2 - ButtonWidth;
        titleLabel = Add(kit.Label("", new SKRect(left, 12, right, 60), TypeScale.Body, SKColors.White, bold: true));
        descriptionLabel = Add(kit.Label("", new SKRect(left, 60, right, 140), TypeScale.Small, kit.Accent.LightBlue, wrap: true));
        buyButton = Add(KitButtons.Price(kit, new SKSize(ButtonWidth, ButtonHeight), Currency.CoinsId, 0));
        buyButton.Position = new SKPoint(width - Gap - ButtonWidth, (RowHeight - ButtonHeight) / 2f);
        buyButton.Clicked += OnBuyButtonPressed;
        orGemsButton = Add(KitButtons.Price(kit, new SKSize(ButtonWidth, ButtonHeight), Currency.DiamondsId, 0));
        orGemsButton.Position = new SKPoint(width - Gap * 2 - ButtonWidth * 2 - 60, (RowHeight - ButtonHeight) / 2f);
        orGemsButton.Clicked += OnBuyOrGemsButtonPressed;
        orLabel = Add(kit.Label("或", new SKRect(width - Gap - ButtonWidth - 70, 0, width - Gap - ButtonWidth - 10, RowHeight), TypeScale.Body,
            SKColors.White, bold: true, align: TextAlign.Center));
        lockIcon = Add(kit.Glyph("lock", 44, Palette.Highlight));
        lockIcon.Position = new SKPoint(width - Gap - ButtonWidth - 56, (RowHeight - 44) / 2f);
        lockLabel = Add(kit.Label("", new SKRect(width - Gap - ButtonWidth, 0, width - Gap, RowHeight), TypeScale.Body, SKColors.White,
            bold: true, align: TextAlign.Center, wrap: true));
    }

    /// <summary>The main buy button (coins; for an extra floor, the coin price).</summary>
    public readonly Button buyButton;

    /// <summary>The gem button of an extra floor.</summary>
    public readonly Button orGemsButton;

    /// <summary>The row's model.</summary>
    public BuildVCListItem? item { get; private set; }

    /// <summary>The unlock text ("" when the room is unlocked).</summary>
    public string LockText => lockLabel.Visible ? lockLabel.Text : "";

    /// <summary>The price on the main button.</summary>
    public string PriceText => buyButton.Label!.Text;

    /// <summary>The gem price of an extra floor ("" for other rooms).</summary>
    public string GemsPriceText => orGemsButton.Visible ? orGemsButton.Label!.Text : "";

    /// <summary>The name.</summary>
    public string TitleText => titleLabel.Text;

    /// <summary>Fills the row for a room.</summary>
    public void Setup(BuildVCListItem listItem, BuildVC screen)
    {
        item = listItem;
        vc = screen;
        var room = listItem.buildableRoom;
        titleLabel.Text = room.name;
        descriptionLabel.Text = room.buildDescription;
        iconImage.ImageName = room.previewImage;
        var floor = room.IsFloorRoom();
        var unlocked = room.unlocked;
        KitButtons.SetLocked(kit, buyButton, !unlocked);
        buyButton.Visible = unlocked;
        lockIcon.Visible = !unlocked;
        lockLabel.Visible = !unlocked;
        lockLabel.Text = "解锁于等级 " + Palette.HighlightTag + (screen.gameController.progressController.GetRoomUnlockLevel(room.id) + 1) + Palette.EndTag;
        var offerBoth = floor && unlocked;
        orGemsButton.Visible = offerBoth;
        orLabel.Visible = offerBoth;
        descriptionLabel.Visible = !offerBoth;
        var currency = offerBoth ? Currency.CoinsId : room.buildCurrencyId;
        buyButton.Label!.Text = NumUtil.Format(offerBoth ? (long)room.buildPrice * BuildVC.FloorCoinsPerGem : room.buildPrice);
        if (buyButton.Icon is SvgSprite coin) coin.ImageName = "fluent-emoji-flat/" + CurrencyIcons.PictureFor(currency);
        orGemsButton.Label!.Text = NumUtil.Format(room.buildPrice);
        // The title takes the width the description leaves when a floor offers two buttons.
        titleLabel.Size = new SKSize((offerBoth ? orGemsButton.Position.X - 20 : buyButton.Position.X - 20) - titleLabel.Position.X, titleLabel.Size.Height);
    }

    /// <summary>Colour of a price the player cannot pay yet (a light red that reads on the green button).</summary>
    public static readonly SKColor UnaffordableColor = new(0xFF, 0xD0, 0xD2);

    /// <summary>Whether the main price can be paid now.</summary>
    public bool MainPriceAffordable { get; private set; } = true;

    /// <inheritdoc />
    protected override void Update()
    {
        if (item is null || vc is null) return;
        var room = item.buildableRoom;
        var wallet = vc.gameController.walletController;
        var coinsNeeded = room.IsFloorRoom() ? (long)room.buildPrice * BuildVC.FloorCoinsPerGem : room.buildPrice;
        MainPriceAffordable = wallet.GetBalance(Currency.CoinsId) >= coinsNeeded;
        buyButton.Label!.Color = MainPriceAffordable ? SKColors.White : UnaffordableColor;
        orGemsButton.Label!.Color = wallet.GetBalance(Currency.DiamondsId) >= room.buildPrice ? SKColors.White : UnaffordableColor;
    }

    /// <summary>The main button: coins (an ordinary room enters build mode; an extra floor is bought for coins).</summary>
    public void OnBuyButtonPressed()
    {
        if (item is not null) vc?.OnBuildButtonPressed(this, defaultPayment: !item.buildableRoom.IsFloorRoom());
    }

    /// <summary>The gem button of an extra floor.</summary>
    public void OnBuyOrGemsButtonPressed() => vc?.OnBuildButtonPressed(this, defaultPayment: true);
}
