/*
 * Connects the shop rules to the rest of the game: ShopController works through this class, and
 * each call is passed on to the hub when it is made, with nothing cached here. The purchase log is
 * the part with logic of its own. ShopController reads it in its constructor, so the hub's
 * services must be ready by then, and hands back the full text after each recorded purchase.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Shop.Ui;

namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the shops see it, answered through the hub's controllers, data folder and screens.</summary>
public sealed class ShopWorld(GameController gameController) : IShopWorld
{
    private GameController gc => gameController;

    /// <inheritdoc />
    public long Now => gc.clock.GetUnixTime();

    /// <inheritdoc />
    public GameEvents Events => gc.events;

    /// <inheritdoc />
    public int GetBalance(int currencyId) => gc.walletController.GetBalance(currencyId);

    /// <inheritdoc />
    public bool TrySubtract(int currencyId, int amount) => gc.walletController.Subtract(currencyId, amount);

    /// <inheritdoc />
    public void AddCurrency(int currencyId, int amount) => gc.walletController.Add(currencyId, amount);

    /// <inheritdoc />
    public int AddItem(int itemId, int amount) => GrantTargets.AddItemUpToStock(gc, itemId, amount);

    /// <inheritdoc />
    public void Save() => gc.Save();

    /// <inheritdoc />
    public void Track(string eventName, IReadOnlyDictionary<string, object>? parameters = null) => gc.analyticsController.Track(eventName, parameters);

    /// <inheritdoc />
    public void Log(string line) => gc.services.Log.Line(line);

    /// <inheritdoc />
    public string? ReadPurchaseLog()
    {
        var files = gc.services.DataFiles;
        // A missing log and one that fails with an IOException both come back as null, so the
        // caller cannot tell them apart.
        if (!files.Exists(PurchaseLog.FileName)) return null;
        try
        {
            using var reader = new StreamReader(files.OpenRead(PurchaseLog.FileName));
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <inheritdoc />
    public void WritePurchaseLog(string text)
    {
        // By the time this runs the offer's contents are already granted, so an IOException is
        // only logged. ShopController.Record then still saves the game and raises OfferBought.
        try
        {
            gc.services.DataFiles.WriteAtomically(PurchaseLog.FileName, text);
        }
        catch (IOException e)
        {
            Log("The purchase log could not be written: " + e.Message);
        }
    }

    /// <inheritdoc />
    public void ShowVideoReward(Bundle granted)
    {
        gc.sfxController.PlaySuccess();
        ShopScreens.ShowGranted(gc, granted, ShopController.VideoRewardText, replaceTop: false);
    }

    /// <inheritdoc />
    public void ShowVideoFailed() => ShopScreens.ShowVideoFailed(gc);
}
