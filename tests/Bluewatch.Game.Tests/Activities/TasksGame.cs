using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Ui;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Economy.Stats;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Fakes;
using SkiaSharp;

namespace Bluewatch.Game.Tests.Activities;

/// <summary>
/// A headless game past the first run for the idle and daily missions: the manual clock starts at 09:00 local
/// time on 2026-01-01, helpers move it to a time of day or across days and run a frame.
/// </summary>
internal sealed class TasksGame
{
    public static readonly DateTime FirstDay = ManualClock.DefaultStart;

    public TasksGame(string? storedDocument = null, BuildingLayoutKind layout = BuildingLayoutKind.Police, DateTime? now = null,
        int width = 1920, int height = 1080)
    {
        Harness = new GameHarness(storedDocument, layout);
        if (now is { } start) Harness.Clock.Set(start);
        if (width != 1920 || height != 1080) Harness.Host.Runtime.Viewport.Resize(width, height);
        if (storedDocument is null) Harness.StartNewGame();
        Harness.Host.Step();
    }

    public GameHarness Harness { get; }
    public GameController Hub => Harness.Hub;
    public IdleMissionsController Idle => Hub.idleMissionController;
    public DailyMissionsController Daily => Hub.dailyMissionsController;
    public DailyMissionsVC Screen => Hub.hudVC.screens.Get(ScreenKeys.DailyMissions);
    public RecordingUrlOpener Urls => (RecordingUrlOpener)Hub.services.Urls;
    public RecordingClipboard Clipboard => (RecordingClipboard)Hub.services.Clipboard!;

    /// <summary>Moves the clock on and runs a frame.</summary>
    public void Advance(double seconds)
    {
        Harness.Clock.Advance(seconds);
        Harness.Host.Step();
    }

    /// <summary>Sets the clock (UTC, which the manual clock's zero offset makes local time too) and runs a frame.</summary>
    public void SetTime(DateTime utc)
    {
        Harness.Clock.Set(utc);
        Harness.Host.Step();
    }

    /// <summary>Opens the daily features as a claimed idle mission would have.</summary>
    public void Unlock()
    {
        Hub.statsController.LoadSaveGame(new StatsControllerSaveData
        {
            stats = [new StatSaveData { id = (int)StatType.IdleMissionsCompleted, amount = 1 }],
        });
    }

    /// <summary>Puts the player at the highest level, so experience grants bring no level rewards into a payout's sum.</summary>
    public void AtHighestLevel() => Hub.progressController.level = Hub.progressController.GetMaxLevel();

    /// <summary>Runs the first idle job to its end and returns it, finished.</summary>
    public IdleMission FinishFirstIdleJob()
    {
        var job = Idle.activeMissions[0];
        if (!Idle.Start(job)) throw new InvalidOperationException("the first job did not start");
        Advance(job.stateDuration + 1);
        return job;
    }

    /// <summary>Replaces today's daily missions with one of each given kind, each needing <paramref name="required"/>.</summary>
    public void SetDailyMissions(int required, params (DailyMissionType Type, int Target)[] missions)
    {
        var record = Daily.GetSaveData();
        record.missions = missions.Select(m => new DailyMissionSaveData
        {
            type = (int)m.Type,
            targetType = m.Target,
            amountRequired = required,
            rewards =
            [
                new DailyMissionRewardSaveData { type = 0, id = DailyMissionsController.CoinsCurrencyId, amount = 300 },
                new DailyMissionRewardSaveData { type = 1, amount = 20 },
            ],
        }).ToList();
        Daily.LoadSaveGame(record);
    }

    /// <summary>Opens the missions screen and lets it grow in.</summary>
    public DailyMissionsVC OpenScreen()
    {
        Hub.navigationController.PresentViewController(Screen);
        Harness.SettleScreens();
        return Screen;
    }

    /// <summary>Writes a picture of the window to the temp folder and returns its path.</summary>
    public string Screenshot(string name)
    {
        Harness.Host.Step(30);
        using var image = Harness.Host.RenderToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        var path = Path.Combine(Path.GetTempPath(), "bluewatch-task-screens", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
