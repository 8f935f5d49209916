using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Staffing.Rules;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Staffing.Ui;

/// <summary>
/// Hires the next member of the roster: for coins, with skills in the range the staff room allows, or for gems,
/// with good skills. The member then appears on the new-staff screen.
/// </summary>
public sealed class HireMoreStaffVC : PanelScreen
{
    private static readonly SKSize PanelSize = new(1160, 620);
    private static readonly SKSize OfferSize = new(520, 420);
    private const float PriceButtonHeight = 100f;
    private const string CoinOfferPicture = "identification-card";
    private const string GemOfferPicture = "glowing-star";

    private readonly Label regularStaffDescriptionLabel;
    private readonly Label gemStaffDescriptionLabel;
    private readonly Button coinsButton;
    private readonly Button gemsButton;

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal HireMoreStaffVC(GameController gameController) : base(gameController, nameof(HireMoreStaffVC), "HireStaff", PanelSize, "雇佣员工")
    {
        var kit = gameController.kit;
        var panel = ScreenPanel;
        var area = ContentArea;
        var gap = area.Width - OfferSize.Width * 2;
        var coinOffer = new SKRect(area.Left, area.Top + 20, area.Left + OfferSize.Width, area.Top + 20 + OfferSize.Height);
        var gemOffer = coinOffer;
        gemOffer.Offset(OfferSize.Width + gap, 0);
        regularStaffDescriptionLabel = AddOffer(kit, panel, coinOffer, CoinOfferPicture, out coinsButton, Currency.CoinsId);
        gemStaffDescriptionLabel = AddOffer(kit, panel, gemOffer, GemOfferPicture, out gemsButton, Currency.DiamondsId);
        coinsButton.Clicked += OnBuyMoneyButtonPressed;
        gemsButton.Clicked += OnBuyGemsButtonPressed;
    }

    private static Label AddOffer(UiKit kit, Panel panel, SKRect box, string picture, out Button button, int currencyId)
    {
        panel.Add(ListCardLook.Card(kit, box.Size)).Position = box.Location;
        var pictureSize = 150f;
        var figure = panel.Add(kit.Picture(picture, pictureSize));
        figure.Position = new SKPoint(box.MidX - pictureSize / 2f, box.Top + 20);
        var label = panel.Add(kit.Label("", new SKRect(box.Left + 24, box.Top + 180, box.Right - 24, box.Bottom - PriceButtonHeight - 40),
            TypeScale.Body, SKColors.White, align: TextAlign.Center, wrap: true));
        button = panel.Add(KitButtons.Price(kit, new SKSize(box.Width - 80, PriceButtonHeight), currencyId, 0));
        button.Position = new SKPoint(box.Left + 40, box.Bottom - PriceButtonHeight - 24);
        return label;
    }

    /// <summary>Lowest skill level of a hire for coins.</summary>
    public int minRegularStat { get; private set; }

    /// <summary>Highest skill level of a hire for coins.</summary>
    public int maxRegularStat { get; private set; }

    /// <summary>The text of the coin offer.</summary>
    public string RegularStaffDescription => regularStaffDescriptionLabel.Text;

    /// <summary>The coin price shown.</summary>
    public string CoinsPriceText => coinsButton.Label!.Text;

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => Setup();

    /// <summary>Fills prices and skill ranges from the current state.</summary>
    public void Setup()
    {
        var staff = gameController.staffController;
        coinsButton.Label!.Text = NumUtil.Format(staff.GetNextStaffPrice());
        gemsButton.Label!.Text = NumUtil.Format(staff.GetNextStaffGemPrice());
        (minRegularStat, maxRegularStat) = StaffRules.CoinHireSkillRange(gameController.balanceController.GetNewStaffSkillMultiplier());
        regularStaffDescriptionLabel.Text = "随机雇佣一名普通员工,统计值介于 " + Palette.HighlightTag + minRegularStat + Palette.EndTag
            + " 和 " + Palette.HighlightTag + maxRegularStat + Palette.EndTag;
        var curve = staff.Curve;
        gemStaffDescriptionLabel.Text = "随机雇佣一名优秀员工,统计值介于 " + Palette.HighlightTag + curve.gemHireSkillMin + Palette.EndTag
            + " 和 " + Palette.HighlightTag + curve.gemHireSkillMax + Palette.EndTag;
    }

    /// <summary>Hire for coins.</summary>
    public void OnBuyMoneyButtonPressed()
    {
        gameController.analyticsController.Track("HireStaffMoneyPressed");
        gameController.sfxController.PlayClick();
        Hire(paidWithGems: false);
    }

    /// <summary>Hire for gems.</summary>
    public void OnBuyGemsButtonPressed()
    {
        gameController.analyticsController.Track("HireStaffGemsPressed");
        gameController.sfxController.PlayClick();
        Hire(paidWithGems: true);
    }

    // The list checks the limit before opening this screen; the staff controller checks it again, so no price is
    // ever taken for a hire that cannot happen.
    private void Hire(bool paidWithGems)
    {
        var hire = gameController.staffController.TryHire(paidWithGems);
        switch (hire.Result)
        {
            case StaffHireResult.NoneAvailable:
                Dismiss();
                return;
            case StaffHireResult.NotEnoughCurrency:
                gameController.analyticsController.Track("HireStaffNotEnoughCurrency");
                if (paidWithGems) GeneralDialog.ShowNotEnoughHardCurrencyDialog(gameController, hire.Missing);
                else GeneralDialog.ShowNotEnoughSoftCurrencyDialog(gameController, hire.Missing);
                return;
        }
        if (hire.Member is not { } member) return;
        var unlocked = gameController.hudVC.newStaffUnlockedVC;
        unlocked.staff = member;
        gameController.navigationController.ReplaceTopViewController(unlocked);
        gameController.hudVC.OnStaffAmountUpdated();
    }
}
