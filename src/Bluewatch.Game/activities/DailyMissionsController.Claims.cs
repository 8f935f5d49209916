namespace Bluewatch.Game.Activities;

// What the screen's buttons do: claiming a mission, pressing the app and invite tasks, and claiming those.
public sealed partial class DailyMissionsController
{
    /// <summary>Store page links by distribution platform.</summary>
    public const string IosStoreLink = "https://apps.apple.com/app/id";

    /// <summary>The Android store's app-details link (followed by the package name).</summary>
    public const string GoogleStoreLink = "https://play.google.com/store/apps/details?id=";

    /// <summary>The Amazon store's deep link (followed by the package name).</summary>
    public const string AmazonStoreLink = "amzn://apps/android?p=";

    /// <summary>The Samsung store's app-detail page (followed by the package name).</summary>
    public const string SamsungStoreLink = "samsungapps://ProductDetail/appDetail.as?appId=";

    /// <summary>Data file of the invite picture.</summary>
    public const string InvitePictureFile = "invite.png";

    /// <summary>Pays a completed mission in reward order and marks it claimed. False for any other state.</summary>
    public bool Claim(DailyMission mission)
    {
        if (mission.state != DailyMissionState.Completed || !missions.Contains(mission)) return false;
        foreach (var reward in mission.rewards)
        {
            if (reward.type == TaskRewardType.Currency) world.AddCurrency(reward.id, reward.amount);
            else world.AddExperience(reward.amount);
        }
        mission.state = DailyMissionState.Claimed;
        world.Events.DailyMissionClaimed.Raise(new Core.Events.DailyMissionClaimed(mission));
        Changed();
        return true;
    }

    /// <summary>
    /// Install or retry: the wait starts again from now and the app's store page opens. A claimable task is paid
    /// instead; a claimed one ignores the press. False when nothing happened.
    /// </summary>
    public bool PressAppTask(DailyMissionsConfigApp app, DailyAppInstallData data)
    {
        switch (data.state)
        {
            case DailyAppInstallState.NotInstalled or DailyAppInstallState.Pending:
                data.state = DailyAppInstallState.Pending;
                data.startTime = world.Now;
                if (StoreLink(app) is { } url) world.OpenUrl(url);
                Changed();
                return true;
            case DailyAppInstallState.Claimable:
                data.state = DailyAppInstallState.Claimed;
                PayExtraTask();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Invite or retry: the wait starts again and the invite goes to the share layer; a claimable invite is paid. False when nothing happened.</summary>
    public bool PressShareTask()
    {
        switch (shareState)
        {
            case ShareTaskState.Offered or ShareTaskState.Invited:
                shareState = ShareTaskState.Invited;
                shareStartTime = world.Now;
                world.Share(BuildInvite());
                Changed();
                return true;
            case ShareTaskState.Claimable:
                shareState = ShareTaskState.Claimed;
                PayExtraTask();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The app's store page on this build's platform; null on a platform without a store.</summary>
    public string? StoreLink(DailyMissionsConfigApp app) => world.Platform switch
    {
        "ios" => IosStoreLink + app.iOSAppId,
        "google" => GoogleStoreLink + app.skuId,
        "amazon" => AmazonStoreLink + app.skuId,
        "samsung" => SamsungStoreLink + app.skuId,
        _ => null,
    };

    /// <summary>The game's display name as the invite shows it (trailing full stops dropped).</summary>
    public string InviteName => world.AppName.TrimEnd('.');

    /// <summary>What the invite shares: the subject, the sheet title, the text with both store links, the picture.</summary>
    public InviteMessage BuildInvite()
    {
        var subject = "Come join me in " + InviteName + "!";
        var own = OwnApp;
        var text = subject + "\n\n" + "Android:" + GoogleStoreLink + (own?.skuId ?? world.GameId).ToLowerInvariant() + "\n"
            + "iOS:" + IosStoreLink + (own?.iOSAppId ?? 0);
        return new InviteMessage(subject, "Invite friends", text, InvitePictureFile, "image/png");
    }

    // Both extra tasks pay the same; every level reached goes through the level-up pass like any other grant.
    private void PayExtraTask()
    {
        world.Events.DailyMissionClaimed.Raise(new Core.Events.DailyMissionClaimed(null));
        world.AddExperience(ExtraTaskExperience);
        world.AddCurrency(GemsCurrencyId, ExtraTaskGems);
        Changed();
    }
}
