/*
 * Produces a game heavy with state, so that save and start-up measurements have a large document
 * to work on. Create starts the app on an empty save, lets Fill load the controllers through the
 * hub and steps the host once before handing both back. Fill builds rooms and staff through the
 * live objects and gives the other controllers ready-made save data, with start times counted back
 * from the clock of the given services. Document goes through Create as well, then serializes the
 * result and disposes the app.
 */
using Bluewatch.Game;
using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Hosting;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Benchmarks.Core;

/// <summary>
/// A police game far into play, built through the real hub: every floor and slot built at its last level with
/// staff in every slot, the whole roster hired with trained skills, full mission, idle-mission and daily-mission
/// lists, every item held, every tutorial dialog done and a long list of statistics.
/// </summary>
public static class LateGame
{
    private const int StaffLevel = 25;
    private const int SkillLevel = 12;
    private const int MapMissions = 14;
    private const int IdleMissions = 6;
    private const int DailyMissions = 8;
    private const int DailyApps = 4;
    private const int StatTypes = 32;
    private const int TutorialDialogs = 40;
    private const int ItemAmount = 37;

    /// <summary>Starts a headless game on <paramref name="services"/> and fills it; the caller owns the app.</summary>
    public static (BluewatchApp App, GameController Hub) Create(PlatformServices services)
    {
        // Stored before the app and host are constructed, so the start finds an empty JSON object
        // under the save key and not a document left in the store.
        services.Preferences.SetString(GameController.SaveGameKey, "{}");
        var app = new BluewatchApp();
        var host = new HeadlessHost(app, services);
        var hub = app.GameController!;
        Fill(hub, services.Clock.UnixSeconds);
        host.Step();
        return (app, hub);
    }

    /// <summary>The filled game's document as text.</summary>
    public static string Document(PlatformServices services)
    {
        var (app, hub) = Create(services);
        using (app) return SaveGameCodec.Serialize(hub.BuildSaveGame());
    }

    private static void Fill(GameController hub, long now)
    {
        hub.progressController.LoadSaveGame(new ProgressControllerSaveData { level = 40, experience = 123_456 });
        var rooms = hub.roomsController;
        // Floors go first, so that the position search in the next loop runs on a hub whose floors
        // are already built.
        foreach (var floor in rooms.rooms.Where(r => r.IsFloorRoom())) rooms.BuildFloorRoom(floor);
        foreach (var room in rooms.rooms.Where(r => !r.IsFloorRoom()))
        {
            // Takes the first valid position that still has an empty room on it. When none is left
            // the result is null and the room is skipped, so the space available decides how many
            // rooms get built.
            var slot = rooms.GetValidBuildPositions(room, true).Select(p => rooms.GetEmptyRoom(p.x, p.y)).FirstOrDefault(e => e is not null);
            if (slot is null) continue;
            rooms.BuildRoom(room, slot);
            room.FinishNow();
            // Set after FinishNow, directly on the room: a maxLevel of 5 gives level 4.
            room.level = room.maxLevel - 1;
            // Gives each room its own block of three ids: room 4 gets 12, 13 and 14. The blocks
            // stay apart as long as a room has at most three staff slots.
            for (var i = 0; i < room.staff.Count; i++) room.staff[i] = room.id * 3 + i;
        }
        foreach (var staff in hub.staffController.staffs)
        {
            staff.unlocked = true;
            staff.level = StaffLevel;
            foreach (var skill in staff.skills) staff.SetSkillLevel(skill.id, SkillLevel);
        }
        // Ids run from 0 to 10, the same range that itemId = i % 11 draws from in the missions
        // below, so those missions refer to held items. Change the two together.
        hub.inventoryController.LoadSaveGame(new InventoryControllerSaveData
        {
            items = Enumerable.Range(0, 11).Select(id => new ItemSaveData { id = id, amount = ItemAmount }).ToList(),
        });
        // The index spreads the values: mission 13 gets type 3, strength 621, duration 1380, state
        // 1, staff 13 and 33, and item 2. Its state began 1170 seconds ago, past the 900 allowed,
        // while missions 0 to 9 still have time left. The staff pairs i and i + 20 stay distinct
        // up to 20 missions.
        hub.missionController.LoadSaveGame(new MissionControllerSaveData
        {
            missions = Enumerable.Range(0, MapMissions).Select(i => new MissionSaveData
            {
                type = i % 5, strength = 400 + i * 17, duration = 600 + i * 60, locationId = i, state = i % 3,
                stateStartTime = now - i * 90, stateDuration = 900, successChance = 0.73f, staffIds = [i, i + 20], itemId = i % 11,
            }).ToList(),
        });
        // Each state began 600 seconds ago and lasts 3600, so 3000 seconds remain when the game is
        // handed over.
        hub.idleMissionController.LoadSaveGame(new IdleMissionControllerSaveData
        {
            currentDay = "20261222",
            missions = Enumerable.Range(0, IdleMissions).Select(i => new IdleMissionSaveData
            {
                id = i, state = i % 4, stateStartTime = now - 600, stateDuration = 3600,
                rewards = [new() { type = 0, id = 0, amount = 5000 + i }, new() { type = 1, id = 0, amount = 250 }],
            }).ToList(),
        });
        // Progress runs from 0 to 7 against a required 10, so no mission has reached its amount,
        // whatever its state says. The four app entries cover states 0 to 3 once each.
        hub.dailyMissionsController.LoadSaveGame(new DailyMissionControllerSaveData
        {
            currentDay = "20261222",
            missions = Enumerable.Range(0, DailyMissions).Select(i => new DailyMissionSaveData
            {
                type = i, targetType = i % 3, amountRequired = 10, amount = i, state = i % 3, stateStartTime = now, stateDuration = 86_400,
                rewards = [new() { type = 0, id = 1, amount = 5 }, new() { type = 1, id = 0, amount = 100 }],
            }).ToList(),
            currentDayInstallId = "redwatch",
            appInstalls = Enumerable.Range(0, DailyApps).Select(i => new DailyAppInstallSaveData { id = "app" + i, state = i % 4, startTime = now }).ToList(),
        });
        hub.tutorialController.LoadSaveGame(new TutorialControllerSaveData
        {
            currentId = -1,
            dialogs = Enumerable.Range(0, TutorialDialogs).Select(i => new TutorialDialogSaveData { id = i, state = 1 }).ToList(),
        });
        // Seven-digit amounts and starts 90 days back (7,776,000 seconds) give the entries the
        // size they have after long play.
        hub.statsController.LoadSaveGame(new StatsControllerSaveData
        {
            stats = Enumerable.Range(0, StatTypes).Select(i => new StatSaveData { id = i, amount = 1_000_000 + i, startTime = now - 86_400 * 90 }).ToList(),
        });
    }
}
