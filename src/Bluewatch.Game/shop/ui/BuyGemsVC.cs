using Bluewatch.Game.Core;

namespace Bluewatch.Game.Shop.Ui;

/// <summary>The gem shop: free offers on their cool-downs and the video offer.</summary>
public sealed class BuyGemsVC : ShopVC
{
    /// <summary>Title of the shop.</summary>
    public const string Title = "宝石商店";

    /// <summary>Text of the rewards screen after a free offer.</summary>
    public const string ClaimedText = "礼包已领取,宝石已到账!";

    /// <summary>Creates the shop (hidden until opened).</summary>
    internal BuyGemsVC(GameController gameController) : base(gameController, nameof(BuyGemsVC), "GemsShop", Title, OfferSource.GemsShop) { }

    /// <inheritdoc />
    protected override void AfterBought(Bundle granted) => ShopScreens.ShowGranted(gameController, granted, ClaimedText, replaceTop: true);
}
