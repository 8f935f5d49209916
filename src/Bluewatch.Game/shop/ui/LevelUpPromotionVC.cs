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
/// The level-up promotion: the level reached, the reward's first three entries, the time left and one button that
/// grants the reward and closes the promotion. It costs nothing, and its label says so.
/// </summary>
public sealed class LevelUpPromotionVC : PanelScreen
{
    /// <summary>Title of the screen.</summary>
    public const string Title = "升级特惠";
    /// <summary>The authored line over the rewards.</summary>
    public const string ExtraValueText = "限时礼包";
    /// <summary>The authored price line: the promotion is free.</summary>
    public const string PriceText = "免费";
    /// <summary>The button.</summary>
    public const string ClaimText = "领取";
    /// <summary>Text of the rewards screen after the claim.</summary>
    public const string ClaimedText = "升级礼包已领取!";
    /// <summary>The expiry line once the time has run out.</summary>
    public const string ExpiredText = "This special offer has expired.";

    private static readonly SKSize PanelSize = new(1300, 900);
    private const int ShownEntries = 3;
    private const float CellWidth = 320f;
    private const float CellHeight = 250f;
    private const float CellGap = 40f;
    private const float PictureSide = 120f;
    private readonly Label discountInfoLabel;
    private readonly Label expiresLabel;
    private readonly Label[] itemLabels = new Label[ShownEntries];
    private readonly SvgSprite[] itemPictures = new SvgSprite[ShownEntries];
    private readonly Button buyButton;

    /// <summary>Creates the screen (hidden until opened).</summary>
    internal LevelUpPromotionVC(GameController gameController) : base(gameController, nameof(LevelUpPromotionVC), "LevelUpPromotion", PanelSize, Title)
    {
        var kit = gameController.kit;
        var area = ContentArea;
        discountInfoLabel = ScreenPanel.Add(kit.Label("", new SKRect(area.Left, area.Top, area.Right, area.Top + 120),
            TypeScale.Body, kit.Accent.Text, align: TextAlign.Center));
        ScreenPanel.Add(kit.Label(ExtraValueText, new SKRect(area.Left, area.Top + 130, area.Right, area.Top + 190),
            TypeScale.Heading, kit.Accent.Text, bold: true, align: TextAlign.Center));
        var rowLeft = area.Left + (area.Width - ShownEntries * CellWidth - (ShownEntries - 1) * CellGap) / 2;
        for (var i = 0; i < ShownEntries; i++)
        {
            var cell = ScreenPanel.Add(ListCardLook.Card(kit, new SKSize(CellWidth, CellHeight)));
            cell.Position = new SKPoint(rowLeft + i * (CellWidth + CellGap), area.Top + 210);
            itemPictures[i] = cell.Add(kit.Picture("gem-stone", PictureSide));
            itemPictures[i].Position = new SKPoint((CellWidth - PictureSide) / 2, 30);
            itemLabels[i] = cell.Add(kit.Label("", new SKRect(0, 165, CellWidth, 235), TypeScale.Heading, Palette.Highlight, bold: true, align: TextAlign.Center));
        }
        expiresLabel = ScreenPanel.Add(kit.Label("", new SKRect(area.Left, area.Top + 490, area.Right, area.Top + 550),
            TypeScale.Body, kit.Accent.Text, align: TextAlign.Center));
        ScreenPanel.Add(kit.Label(PriceText, new SKRect(area.Left, area.Top + 560, area.Right, area.Top + 620),
            TypeScale.Heading, Palette.Success, bold: true, align: TextAlign.Center));
        buyButton = ScreenPanel.Add(KitButtons.Confirm(kit, new SKSize(DialogLayout.ButtonWidth, KitButtons.Height), ClaimText));
        buyButton.Position = new SKPoint(area.MidX - DialogLayout.ButtonWidth / 2, area.Bottom - KitButtons.Height);
        buyButton.Clicked += OnBuyPressed;
    }

    /// <summary>The claim button.</summary>
    public Button BuyButton => buyButton;

    /// <summary>The level line.</summary>
    public string DiscountInfoText { get; private set; } = "";

    /// <summary>The expiry line.</summary>
    public string ExpiresText { get; private set; } = "";

    /// <summary>The "+amount" texts of the first three entries.</summary>
    public IEnumerable<string> ItemTexts => itemLabels.Select(l => l.Text);

    /// <summary>Opens the promotion over the screens shown.</summary>
    public void Open()
    {
        if (!IsShown) gameController.navigationController.PresentViewController(this, animated: true);
    }

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => Refresh();

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        Refresh();
    }

    private void Refresh()
    {
        var promotions = gameController.promotionsController;
        var entries = promotions.LevelUpReward.bundleEntries;
        for (var i = 0; i < ShownEntries; i++)
        {
            var entry = i < entries.Count ? entries[i] : null;
            itemLabels[i].Text = entry is null ? "" : "+" + NumUtil.Format(entry.objectAmount);
            itemPictures[i].Visible = entry is not null;
            if (entry is not null) itemPictures[i].ImageName = PictureOf(entry);
        }
        DiscountInfoText = "You've reached " + Palette.HighlightTag + "level " + promotions.levelUpPromotionLevel + Palette.EndTag +
                                 ", this special offer will help you to progress even faster!";
        var open = promotions.IsLevelUpDiscountAvailable();
        ExpiresText = open
            ? "This special offer expires in " + Palette.HighlightTag + NumUtil.FormatRemainingTime(promotions.LevelUpRemaining) + "!" + Palette.EndTag
            : ExpiredText;
        discountInfoLabel.Text = Palette.ForLightPanel(DiscountInfoText);
        expiresLabel.Text = Palette.ForLightPanel(ExpiresText);
        buyButton.Enabled = open;
    }

    // Item icons are stored with their set's folder; currency pictures are names in the flat set.
    private string PictureOf(BundleEntry entry) => entry.objectType == ObjectType.ITEM && gameController.inventoryController.GetItem(entry.objectId) is { } item
        ? item.icon
        : "fluent-emoji-flat/" + CurrencyIcons.PictureFor(entry.objectId);

    /// <summary>Claim: grants the reward, closes the promotion and shows what it gave in place of this screen.</summary>
    public void OnBuyPressed()
    {
        gameController.sfxController.PlayClick();
        if (gameController.promotionsController.BuyLevelUpPromotion() is not { } granted) return;
        gameController.sfxController.PlaySuccess();
        ShopScreens.ShowGranted(gameController, granted, ClaimedText, replaceTop: true);
    }
}
