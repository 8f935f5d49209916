/*
 * Checks how live missions are saved and loaded again. Records come from GetSaveData or are
 * written by hand, and LoadSaveGame turns them back into activeMissions, usually in a second
 * fixture so that nothing can survive except through the record. Loading also filters out records
 * that cannot be played. Time that passed in between is handled by the next UpdateMissions call.
 */
using Bluewatch.Game.Missions;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Tests.Missions.Support;
using Xunit;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Game.Tests.Missions;

public sealed class MissionRecordTests
{
    [Fact]
    public void The_record_round_trips_every_live_field_in_order()
    {
        var f = new MissionsFixture();
        var a = f.Add(0, 0, strength: 7, duration: 33);
        var b = f.Add(1, 2, strength: 15, duration: 90);
        // A team of 12 against strength 15 gives a chance below one, so a chance that was lost or
        // reset on loading would show.
        f.Controller.StartMission(b, 3, 4, -1, 12);
        var json = SaveGameCodec.Serialize(new SaveGameData { missionController = f.Controller.GetSaveData() });

        var g = new MissionsFixture();
        g.Controller.LoadSaveGame(SaveGameCodec.Parse(json)!.missionController);
        Assert.Equal(2, g.Controller.activeMissions.Count);
        var (a2, b2) = (g.Controller.activeMissions[0], g.Controller.activeMissions[1]);
        Assert.Equal((a.type, a.strength, a.duration, a.locationId, a.state, a.stateStartTime, a.stateDuration, a.successChance, a.itemId),
            (a2.type, a2.strength, a2.duration, a2.locationId, a2.state, a2.stateStartTime, a2.stateDuration, a2.successChance, a2.itemId));
        Assert.Equal((b.state, b.successChance, b.stateDuration), (b2.state, b2.successChance, b2.stateDuration));
        // Only the two real staff ids come back; the empty slot given as -1 is not among them.
        Assert.Equal([3, 4], b2.staffIds);
        // Loading two missions rebuilds the pins once, not once per mission.
        Assert.Equal(1, g.Map.PinUpdates);
    }

    [Fact]
    public void No_record_keeps_the_list_and_unusable_records_are_dropped()
    {
        var f = new MissionsFixture();
        f.Add(0, 0);
        f.Controller.LoadSaveGame(null);
        Assert.Single(f.Controller.activeMissions);

        // Loading a record replaces the list, so the mission added above is gone afterwards. Two
        // entries survive: the first, at place 1, and the last, at place 0, whose null staff list
        // becomes empty. The others fail on an unknown type, a place outside the four, zero
        // strength, an unknown state, a place already taken by the first entry, or being null.
        f.Controller.LoadSaveGame(new MissionControllerSaveData
        {
            missions =
            [
                new MissionSaveData { type = 0, strength = 5, locationId = 1, state = 0, stateDuration = 100, staffIds = [] },
                new MissionSaveData { type = 99, strength = 5, locationId = 0, state = 0 },
                new MissionSaveData { type = 0, strength = 5, locationId = 40, state = 0 },
                new MissionSaveData { type = 0, strength = 5, locationId = -1, state = 0 },
                new MissionSaveData { type = 0, strength = 0, locationId = 0, state = 0 },
                new MissionSaveData { type = 0, strength = 5, locationId = 0, state = 9 },
                new MissionSaveData { type = 0, strength = 5, locationId = 1, state = 0 },
                null!,
                new MissionSaveData { type = 0, strength = 5, locationId = 0, state = 1, staffIds = null },
            ],
        });
        Assert.Equal([1, 0], f.Controller.activeMissions.Select(m => m.locationId));
        Assert.Empty(f.Controller.activeMissions[1].staffIds);
    }

    [Fact]
    public void A_mission_whose_time_ran_out_while_the_game_was_closed_resolves_or_expires_on_the_first_step()
    {
        var f = new MissionsFixture();
        var running = f.Add(0, 0, strength: 5, duration: 40);
        // Team strength equals mission strength, which makes the success chance 1, so the result
        // below does not hang on the seed.
        f.Controller.StartMission(running, 1, -1, -1, 5);
        f.Add(0, 1, expiry: 1800);
        var record = f.Controller.GetSaveData();

        var g = new MissionsFixture();
        // A day is far beyond both the 40 second run and the 1800 second wait.
        g.World.Now = MissionsFakeWorld.Start + 86_400;
        // A limit of zero keeps new missions from joining the list that is checked below.
        g.World.MaxMissions = 0;
        g.Controller.LoadSaveGame(record);
        g.Controller.UpdateMissions();
        var left = Assert.Single(g.Controller.activeMissions);
        Assert.Equal(MissionState.CompletedSuccess, left.state);
        // One mission resolves and another expires in the same step, yet the game is saved once.
        Assert.Equal(1, g.World.Saves);
    }
}
