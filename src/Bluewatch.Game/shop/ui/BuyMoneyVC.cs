using Bluewatch.Game.Core;

namespace Bluewatch.Game.Shop.Ui;

/// <summary>The coin shop: coins for gems.</summary>
public sealed class BuyMoneyVC : ShopVC
{
    /// <summary>Title of the shop.</summary>
    public const string Title = "金币商店";

    /// <summary>Creates the shop (hidden until opened).</summary>
    internal BuyMoneyVC(GameController gameController) : base(gameController, nameof(BuyMoneyVC), "MoneyShop", Title, OfferSource.MoneyShop) { }
}
