/*
 * Covers what UpdateMissions does when the clock jumps backwards, using a fake world whose time
 * the tests set by hand. A start time later than now is moved to now, while one in the past is
 * left alone.
 */
using Bluewatch.Game.Missions;
using Bluewatch.Game.Tests.Missions.Support;
using Xunit;

namespace Bluewatch.Game.Tests.Missions;

// The computer's clock set back (by hand or by a time correction) leaves start times in the future; a mission then
// must not hold its team for the lost hours.
public sealed class MissionClockSetBackTests
{
    [Theory]
    [InlineData(MissionState.Appeared)]
    [InlineData(MissionState.Started)]
    public void A_start_time_in_the_future_is_pulled_back_to_now_and_saved(MissionState state)
    {
        var f = new MissionsFixture();
        var m = f.Add(0, 0, strength: 5, duration: 19);
        if (state == MissionState.Started) f.Controller.StartMission(m, 1, -1, -1, 5);
        var lost = 3600;
        f.World.Now -= lost;
        // Counted after the setup, so only a save made by the update can satisfy the last check.
        var saves = f.World.Saves;

        f.Controller.UpdateMissions();

        Assert.Equal(state, m.state);
        Assert.Equal(f.World.Now, m.stateStartTime);
        // Uncorrected, the remaining time would be 3600 seconds longer than the whole state lasts.
        Assert.True(m.GetRemainingTime(f.World.Now) <= m.stateDuration);
        Assert.True(f.World.Saves > saves);
    }

    [Fact]
    public void A_started_mission_resolves_its_own_run_time_after_the_clock_went_back()
    {
        var f = new MissionsFixture();
        var m = f.Add(0, 0, strength: 5, duration: 19);
        f.Controller.StartMission(m, 1, -1, -1, 5);
        f.World.Now -= 3600;
        f.Controller.UpdateMissions();

        // One second past the end, as a mission ending exactly now is not yet resolved.
        f.World.Now += m.stateDuration + 1;
        f.Controller.UpdateMissions();

        Assert.Equal(MissionState.CompletedSuccess, m.state);
    }

    [Fact]
    public void Start_times_in_the_past_are_kept()
    {
        var f = new MissionsFixture();
        var m = f.Add(0, 0, strength: 5, duration: 19);
        var start = m.stateStartTime;
        f.World.Now += 10;

        f.Controller.UpdateMissions();

        Assert.Equal(start, m.stateStartTime);
    }
}
