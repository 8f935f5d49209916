using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Shop.Ui;

/// <summary>The energy shop: energy for gems and the video offer, under a line saying when the next unit comes.</summary>
public sealed class BuyEnergyVC : ShopVC
{
    /// <summary>Title of the shop.</summary>
    public const string Title = "能量商店";
    /// <summary>The header when the energy is full.</summary>
    public const string MaxReachedText = "Max Reached";
    /// <summary>Start of the header while energy regenerates.</summary>
    public const string NextText = "Next: ";

    private const float HeaderHeight = 80f;
    private readonly Label timeRemainingLabel;

    /// <summary>Creates the shop (hidden until opened).</summary>
    internal BuyEnergyVC(GameController gameController)
        : base(gameController, nameof(BuyEnergyVC), "BuyEnergy", Title, OfferSource.EnergyShop, HeaderHeight)
    {
        var area = ContentArea;
        timeRemainingLabel = ScreenPanel.Add(gameController.kit.Label("", new SKRect(area.Left, area.Top, area.Right, area.Top + HeaderHeight - 14),
            TypeScale.Heading, gameController.kit.Accent.Text, bold: true, align: TextAlign.Center));
    }

    /// <summary>The header text.</summary>
    public string TimeRemainingText => timeRemainingLabel.Text;

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (gameController.walletController.GetCurrency(Currency.EnergyId) is not { } energy) return;
        var regen = gameController.balanceController.GetCurrencyRegenDuration(Currency.EnergyId);
        timeRemainingLabel.Visible = regen > 0;
        timeRemainingLabel.Text = energy.balance >= energy.maxBalance
            ? MaxReachedText
            : NextText + NumUtil.FormatRemainingTime(energy.regenStartTime + regen - gameController.clock.GetUnixTime());
    }
}
