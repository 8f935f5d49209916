/*
 * Checks which daily missions are drawn when the world offers almost no targets, and which store
 * page an app links to. Each test builds its own DailyMissionsController from Content and an
 * EmptyWorld, so no state passes between tests. The drawing tests call UpdateMissions, which works
 * on the date in Today, and then read the controller's public state. The link test needs no draw
 * and asks StoreLink directly.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Staffing;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

/// <summary>The day's draw when few kinds qualify: an empty building with no city missions and no staff.</summary>
public sealed class DailyMissionPoolTests
{
    private sealed class EmptyWorld : IDailyMissionsWorld
    {
        public long Now => 1_767_258_000;
        /// <summary>
        /// Changing this string alone brings the controller to a new day, since Now stays fixed.
        /// </summary>
        public string Today { get; set; } = "20260101";
        public GameRandom Random { get; } = new(7);
        public GameEvents Events { get; } = new();
        public IReadOnlyList<Room> Rooms => [];
        public int BuildableRoomsCount => 0;
        public bool HasStaffToHire => false;
        public IReadOnlyList<Staff> HiredStaff => [];
        public IReadOnlyList<Mission> MissionTemplates => [];
        public bool HasClaimedAnyTask => false;
        public float IdleMissionDurationMultiplier => 1f;
        public string GameId => "bluewatch";
        public string Platform { get; init; } = "google";
        public string AppName => "Bluewatch";
        /// <summary>
        /// Counts the controller's save requests, so a test can tell a real draw from a call that
        /// changed nothing.
        /// </summary>
        public int Saves;
        public void AddCurrency(int currencyId, int amount) { }
        public void AddExperience(int amount) { }
        public void TasksChanged() { }
        public void Log(string line) { }
        public void Save() => Saves++;
        public void OpenUrl(string url) { }
        public void Share(InviteMessage invite) { }
    }

    private static ActivitiesContent Content(IReadOnlyList<DailyMissionsConfigApp> apps) => new()
    {
        IdleMissionsName = "悬案",
        IdleTemplates = [new IdleMissionTemplate("a", "memo")],
        DailyTemplates =
        [
            Template(DailyMissionType.MissionsOfType),
            Template(DailyMissionType.TrainStaffsInRoom, 1, 8),
            Template(DailyMissionType.BuildRooms),
            Template(DailyMissionType.HireStaffs),
            Template(DailyMissionType.CollectSoftCurrency, 0),
            Template(DailyMissionType.DailyMissions),
        ],
        Apps = apps,
    };

    private static DailyMissionTemplate Template(DailyMissionType type, params int[] targets) => new(type, "{x} {r} {m}", "memo", targets, 1, 3);

    /// <summary>
    /// Four of the six templates lack a target here: there are no mission templates, no rooms 1 or
    /// 8, nothing to build and nobody to hire. That leaves the currency kind, whose target 0 comes
    /// from its template, and the closing DailyMissions kind.
    /// </summary>
    [Fact]
    public void Kinds_without_a_possible_target_stay_out_and_the_day_holds_the_others()
    {
        var content = Content([]);
        var world = new EmptyWorld();
        var daily = new DailyMissionsController(content, world);
        daily.UpdateMissions();
        Assert.Equal([DailyMissionType.CollectSoftCurrency, DailyMissionType.DailyMissions], daily.activeMissions.Select(m => m.type));
        Assert.Equal(0, daily.activeMissions[0].targetType);
        Assert.Equal(1, world.Saves);
        // A second call on the same date must neither draw nor save again, so the count stays at
        // 1.
        daily.UpdateMissions();
        Assert.Equal(1, world.Saves);
    }

    /// <summary>
    /// The single app has the world's own GameId, so it is passed over. The date moves on because
    /// the extra tasks start on the second day; the important count of 1 is then the invite alone.
    /// </summary>
    [Fact]
    public void A_list_holding_only_the_game_itself_never_offers_an_app_task()
    {
        var world = new EmptyWorld();
        var daily = new DailyMissionsController(Content([new DailyMissionsConfigApp("bluewatch", "com.bluewatch.police", 1, "Bluewatch", "memo")]), world);
        daily.UpdateMissions();
        world.Today = "20260102";
        daily.UpdateMissions();
        Assert.Null(daily.TodaysAppTask);
        Assert.Equal(ShareTaskState.Offered, daily.shareState);
        Assert.Equal(1, daily.GetImportantMissionsCount());
    }

    /// <summary>
    /// The iOS link is built from the numeric id (42), the other stores' links from the package
    /// name. A platform without a store gives null, not an empty link.
    /// </summary>
    [Theory]
    [InlineData("ios", "https://apps.apple.com/app/id42")]
    [InlineData("google", "https://play.google.com/store/apps/details?id=com.example.app")]
    [InlineData("amazon", "amzn://apps/android?p=com.example.app")]
    [InlineData("samsung", "samsungapps://ProductDetail/appDetail.as?appId=com.example.app")]
    [InlineData("desktop", null)]
    public void The_store_page_follows_the_distribution_platform(string platform, string? link)
    {
        var world = new EmptyWorld { Platform = platform };
        var daily = new DailyMissionsController(Content([]), world);
        Assert.Equal(link, daily.StoreLink(new DailyMissionsConfigApp("other", "com.example.app", 42, "Other", "memo")));
    }
}
