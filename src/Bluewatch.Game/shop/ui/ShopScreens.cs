using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Shop.Ui;

/// <summary>The screens a purchase ends on: the rewards screen with what was granted, the failure and not-enough dialogs.</summary>
public static class ShopScreens
{
    /// <summary>Text of the failed-video dialog.</summary>
    public const string VideoFailedText = "Failed to play the video, please try again later!";

    /// <summary>Button of the failed-video dialog.</summary>
    public const string ContinueText = "Continue";

    /// <summary>
    /// Shows the rewards screen with what an offer granted: it replaces the top screen when <paramref name="replaceTop"/>
    /// and more than one screen is stacked, otherwise it is presented on top.
    /// </summary>
    public static void ShowGranted(GameController gc, Bundle granted, string message, bool replaceTop)
    {
        var rewards = gc.hudVC.screens.Get(ScreenKeys.Rewards);
        var navigation = gc.navigationController;
        if (replaceTop && navigation.GetStackCount() > 1) navigation.ReplaceTopViewController(rewards);
        else navigation.PresentViewController(rewards, animated: true);
        rewards.Setup(gc, granted, message);
    }

    /// <summary>"OOPS" / "Failed to play the video, please try again later!" / "Continue".</summary>
    public static void ShowVideoFailed(GameController gc) =>
        gc.hudVC.generalDialog.Show(GeneralDialog.OopsTitle, VideoFailedText, ContinueText, "", null, backKeyResult: true);

    /// <summary>The not-enough dialog of a price's own currency, for the amount still missing.</summary>
    public static void ShowNotEnough(GameController gc, int currencyId, int missing)
    {
        switch (currencyId)
        {
            case Currency.CoinsId:
                GeneralDialog.ShowNotEnoughSoftCurrencyDialog(gc, missing);
                break;
            case Currency.EnergyId:
                GeneralDialog.ShowNotEnoughEnergyCurrencyDialog(gc, missing);
                break;
            default:
                GeneralDialog.ShowNotEnoughHardCurrencyDialog(gc, missing);
                break;
        }
    }
}
