/*
 * Follows a mission from appearing through start, resolution, rush and claim to removal, with a
 * fake world and map that record balances, saves and dispatches. UpdateMissions is the step that
 * drives it: it fills free places, drops expired missions, resolves finished ones and removes
 * claimed ones. The tests set the time and the room states by hand and call it once per step. The
 * random source takes a seed, so draws can be repeated.
 */
using Bluewatch.Game.Missions;
using Bluewatch.Game.Tests.Missions.Support;
using Xunit;

namespace Bluewatch.Game.Tests.Missions;

public sealed class MissionLifecycleTests
{
    [Fact]
    public void Only_templates_whose_rooms_are_all_built_appear_and_the_list_stops_at_the_maximum()
    {
        // Four road places suit the garage's template and two buildings suit the one that also
        // needs the detectives; the counts below follow from this.
        var f = new MissionsFixture(places: [LocationType.Road, LocationType.Road, LocationType.Road, LocationType.Road, LocationType.Building, LocationType.Building]);
        f.Controller.UpdateMissions();
        Assert.Empty(f.Controller.activeMissions);

        f.Built(MissionsFixture.GarageId);
        f.World.MaxMissions = 3;
        f.Controller.UpdateMissions();
        Assert.Equal(3, f.Controller.activeMissions.Count);
        Assert.All(f.Controller.activeMissions, m => Assert.Equal(0, m.type));
        Assert.Equal(3, f.Controller.activeMissions.Select(m => m.locationId).Distinct().Count());

        // Detectives being built still keep the two-room template out; upgrading counts as built.
        f.World.RoomStates[MissionsFixture.DetectivesId] = 2;
        f.World.MaxMissions = 6;
        f.Controller.UpdateMissions();
        Assert.All(f.Controller.activeMissions, m => Assert.Equal(0, m.type));
        // The maximum is 6, but the garage's template runs out at the four road places and the
        // other is not allowed yet.
        Assert.Equal(4, f.Controller.activeMissions.Count);
        f.World.RoomStates[MissionsFixture.DetectivesId] = 3;
        f.Controller.UpdateMissions();
        Assert.Equal(6, f.Controller.activeMissions.Count);
        // Once the second template is allowed, it takes the two buildings that were left free.
        Assert.Equal(2, f.Controller.activeMissions.Count(m => m.type == 1));
    }

    [Fact]
    public void A_new_mission_waits_half_an_hour_to_two_hours_with_fresh_run_time_strength_and_no_team()
    {
        var f = new MissionsFixture().Built(MissionsFixture.GarageId);
        f.World.PlayerLevel = 1;
        f.World.MaxMissions = 2;
        f.Controller.UpdateMissions();
        foreach (var m in f.Controller.activeMissions)
        {
            Assert.Equal(MissionState.Appeared, m.state);
            Assert.Equal(MissionsFakeWorld.Start, m.stateStartTime);
            // The upper end is exclusive: two hours are 7200 seconds, so 7199 is the longest wait.
            Assert.InRange(m.stateDuration, 1800, 7199);
            Assert.InRange(m.duration, 10, 40);
            Assert.InRange(m.strength, 6, 10);
            Assert.Equal(1f, m.successChance);
            Assert.Empty(m.staffIds);
            Assert.Equal(-1, m.itemId);
        }
        // Both missions appear in the same update, which saves and refreshes the pins once and not
        // per mission.
        Assert.Equal(1, f.World.Saves);
        Assert.Equal(1, f.Map.PinUpdates);
        // At level 1 the range runs from 6.2 to 10.2, which gives the whole strengths 6 to 10
        // checked above.
        Assert.Contains(f.World.Logs, l => l.StartsWith("min strength: 6.2 max strength: 10.2 strength: ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_every_place_of_its_kind_taken_a_template_cannot_appear()
    {
        var f = new MissionsFixture(places: [LocationType.Road]).Built(MissionsFixture.GarageId, MissionsFixture.HelipadId);
        f.World.MaxMissions = 5;
        f.Controller.UpdateMissions();
        var only = Assert.Single(f.Controller.activeMissions);
        Assert.Equal(0, only.locationId);
        var saves = f.World.Saves;
        f.Controller.UpdateMissions();
        Assert.Single(f.Controller.activeMissions);
        // An update that changes nothing must not save.
        Assert.Equal(saves, f.World.Saves);
    }

    [Fact]
    public void Start_spends_energy_fixes_run_time_and_chance_sends_vehicles_and_uses_the_item()
    {
        var f = new MissionsFixture().Built(MissionsFixture.GarageId, MissionsFixture.DetectivesId);
        var m = f.Add(type: 1, locationId: 2, strength: 12, duration: 101);
        f.World.Items[5] = 2;
        f.World.DurationMultiplier = 0.75f;
        // Time moves on before the start, so a start time still left from the mission's appearance
        // would be noticed.
        f.World.Now += 30;
        var result = f.Controller.StartMission(m, 1, 2, 5, teamStrength: 9);
        Assert.Equal(MissionStartResult.Started, result);
        // Two staff members at 3 energy each take 6 of the 30, leaving 24.
        Assert.Equal(30 - 2 * 3, f.World.Balances[2]);
        Assert.Equal(MissionState.Started, m.state);
        Assert.Equal(MissionsFakeWorld.Start + 30, m.stateStartTime);
        // The multiplier gives 101 times 0.75, or 75.75, and the fraction is dropped. The result
        // replaces both the state's duration and the mission's own.
        Assert.Equal(75, m.stateDuration);
        Assert.Equal(75, m.duration);
        // The chance is the square of team strength over mission strength: 9 / 12 is 0.75, and
        // 0.75 squared is 0.5625.
        Assert.Equal(0.5625f, m.successChance);
        Assert.Equal([1, 2], m.staffIds);
        Assert.Equal(5, m.itemId);
        Assert.Equal(1, f.World.Items[5]);
        Assert.Same(m, Assert.Single(f.Map.Dispatches).mission);
        Assert.Same(m, f.Controller.GetMissionForStaffId(2));
    }

    [Fact]
    public void Start_without_enough_energy_changes_nothing_but_still_refreshes_the_badge()
    {
        var f = new MissionsFixture().Built(MissionsFixture.GarageId, MissionsFixture.DetectivesId);
        var m = f.Add(type: 1, locationId: 2);
        // One short of the 6 energy that two staff members cost. The refusal must come before
        // anything is spent, so the item, the team and the chance stay untouched.
        f.World.Balances[2] = 5;
        f.World.Items[5] = 1;
        var result = f.Controller.StartMission(m, 1, 2, 5, 20);
        Assert.Equal(MissionStartResult.NotEnoughEnergy, result);
        Assert.Equal((MissionState.Appeared, 5, 1, 0, 0), (m.state, f.World.Balances[2], f.World.Items[5], f.World.Saves, f.Map.Dispatches.Count));
        Assert.Empty(m.staffIds);
        Assert.Equal(1f, m.successChance);
        Assert.Equal(1, f.World.HudUpdates);
    }

    [Theory]
    [InlineData(0, MissionState.Started)]
    [InlineData(1, MissionState.CompletedSuccess)]
    public void A_running_mission_ending_exactly_now_is_not_resolved_one_second_later_it_is(int secondsAfterEnd, MissionState expected)
    {
        var f = new MissionsFixture();
        var m = f.Add(0, 0, strength: 5, duration: 40);
        f.Controller.StartMission(m, 1, -1, -1, 5);
        // The end has to lie strictly in the past. With a run time of 40 seconds the mission still
        // runs at second 40 and is resolved at second 41.
        f.World.Now = m.StateEndTime + secondsAfterEnd;
        f.Controller.UpdateMissions();
        Assert.Equal(expected, m.state);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_waiting_mission_expiring_exactly_now_stays_one_second_later_it_is_gone(int secondsAfterEnd, int left)
    {
        var f = new MissionsFixture();
        var m = f.Add(0, 0, expiry: 1800);
        // Expiry follows the same strict rule: a wait of 1800 seconds still stands at 1800 and is
        // over at 1801.
        f.World.Now = m.StateEndTime + secondsAfterEnd;
        f.Controller.UpdateMissions();
        Assert.Equal(left, f.Controller.activeMissions.Count);
    }

    [Fact]
    public void Resolution_draws_against_the_chance_fixed_at_start_and_is_repeatable_with_a_seed()
    {
        static List<MissionState> Run(int seed)
        {
            var f = new MissionsFixture(seed, [.. Enumerable.Repeat(LocationType.Road, 40)]);
            // The fixture's usual 30 energy would not cover forty starts.
            f.World.Balances[2] = 1000;
            var list = new List<Mission>();
            for (var i = 0; i < 40; i++)
            {
                var m = f.Add(0, i, strength: 10);
                f.Controller.StartMission(m, i + 10, -1, -1, 10);
                // Overwritten after the start, because the start sets the chance itself, here to 1
                // for a team of 10 against 10.
                m.successChance = 0.5f;
                list.Add(m);
            }
            f.World.Now += 10_000;
            f.Controller.UpdateMissions();
            return list.Select(m => m.state).ToList();
        }
        var a = Run(5);
        Assert.Equal(a, Run(5));
        // Twenty successes are expected, give or take about three, so the range leaves ample room
        // for other seeds.
        Assert.InRange(a.Count(s => s == MissionState.CompletedSuccess), 10, 30);
        Assert.All(a, s => Assert.True(s is MissionState.CompletedSuccess or MissionState.CompletedFailure));
    }

    [Theory]
    [InlineData(0f, MissionState.CompletedFailure)]
    [InlineData(1f, MissionState.CompletedSuccess)]
    public void A_team_of_strength_zero_always_fails_and_a_strong_one_always_succeeds(float chance, MissionState expected)
    {
        // Twenty seeds show that the result does not hang on one lucky draw. A team of 0 against
        // 10 gives a chance of 0, and 10 against 10 gives 1.
        for (var seed = 0; seed < 20; seed++)
        {
            var f = new MissionsFixture(seed);
            var m = f.Add(0, 0, strength: 10);
            f.Controller.StartMission(m, 1, -1, -1, (int)(chance * 10));
            f.World.Now = m.StateEndTime + 1;
            f.Controller.UpdateMissions();
            Assert.Equal(expected, m.state);
        }
    }

    [Fact]
    public void A_rush_resolves_at_once_and_a_claim_pays_marks_for_removal_and_the_next_step_frees_the_staff()
    {
        var f = new MissionsFixture();
        var m = f.Add(0, 0, strength: 5, duration: 100);
        f.Controller.StartMission(m, 3, -1, -1, 5);
        f.World.Balances[1] = 4;
        // The full 100 seconds cost 5 gems, so a balance of 4 is one short and the refused rush
        // must leave the mission running.
        Assert.Equal(5, m.GetRushPrice(f.World.Now));
        Assert.False(f.Controller.TryRushWithGems(m));
        Assert.Equal(MissionState.Started, m.state);
        f.World.Balances[1] = 5;
        Assert.True(f.Controller.TryRushWithGems(m));
        Assert.Equal(MissionState.CompletedSuccess, m.state);
        Assert.Equal(0, f.World.Balances[1]);

        var reward = f.Controller.ClaimMission(m);
        Assert.NotNull(reward);
        Assert.Equal(MissionState.ToRemove, m.state);
        Assert.Same(m, Assert.Single(f.World.Claimed));
        Assert.Equal([true], f.World.Finished);
        // A claimed mission keeps its staff until the next update removes it. Until then a second
        // claim returns null, so the reward is paid once.
        Assert.Same(m, f.Controller.GetMissionForStaffId(3));
        Assert.Null(f.Controller.ClaimMission(m));
        f.Controller.UpdateMissions();
        Assert.Null(f.Controller.GetMissionForStaffId(3));
    }

    [Fact]
    public void The_fast_forward_offer_halves_waiting_and_running_missions()
    {
        var f = new MissionsFixture();
        var waiting = f.Add(0, 0, duration: 41);
        var running = f.Add(0, 1, duration: 61);
        f.Controller.StartMission(running, 1, -1, -1, 10);
        f.Controller.HalveMissionDurations();
        // Whole-number halving drops the remainder, so 41 becomes 20. A waiting mission has its
        // run time and its remaining wait halved separately, while in a running one both fields
        // hold the run time and go from 61 to 30.
        Assert.Equal((20, 3600L), (waiting.duration, waiting.stateDuration));
        Assert.Equal((30, 30L), (running.duration, running.stateDuration));
    }
}
