/*
 * Compares games built with the same harness defaults to show which random generator feeds what.
 * One test spawns missions twice, with and without extra draws from hub.looks, and the other
 * compares raw draws from hub.random and hub.looks.
 */
using Bluewatch.Game.Testing;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

/// <summary>A seeded game's outcomes come from its rules generator alone; drawing art never moves them.</summary>
public sealed class GameSourcesTests
{
    private const int ArtDraws = 200;
    private const int Rounds = 6;
    /// <summary>
    /// Six rounds of 600 seconds make the hour.
    /// </summary>
    private const double SecondsBetweenRounds = 600;

    // The missions a new game with every mission room built spawns over an hour, by type, place and strength.
    private static List<(int type, int place, int strength, int duration)> MissionsOverAnHour(bool drawArtFirst)
    {
        var game = new GameHarness();
        game.StartNewGame();
        var hub = game.Hub;
        // Setting the state directly skips price and construction time.
        foreach (var room in hub.roomsController.rooms.Where(r => r.missionStaffType != MissionStaffType.None)) room.state = Room.StateBuildId;
        if (drawArtFirst)
            for (var i = 0; i < ArtDraws; i++) hub.looks.Range(0, 100);
        for (var round = 0; round < Rounds; round++)
        {
            game.Clock.Advance(SecondsBetweenRounds);
            hub.missionController.UpdateMissions();
        }
        // Tuples compare by value, so missions from two separate games can be equal.
        return hub.missionController.activeMissions.Select(m => (m.type, m.locationId, m.strength, m.duration)).ToList();
    }

    [Fact]
    public void Drawing_from_the_looks_generator_leaves_a_seeded_game_s_missions_as_they_were()
    {
        var plain = MissionsOverAnHour(drawArtFirst: false);
        // Two empty lists would also be equal, and the comparison below would then prove nothing.
        Assert.NotEmpty(plain);
        Assert.Equal(plain, MissionsOverAnHour(drawArtFirst: true));
    }

    [Fact]
    public void Games_with_one_seed_draw_alike_and_their_looks_follow_a_sequence_of_their_own()
    {
        var first = new GameHarness();
        var second = new GameHarness();
        first.Host.Step();
        second.Host.Step();
        // ToList draws the numbers once; a lazy query would draw new ones each time it is read.
        var rules = Enumerable.Range(0, 20).Select(_ => first.Hub.random.Range(0, 1000)).ToList();
        Assert.Equal(rules, Enumerable.Range(0, 20).Select(_ => second.Hub.random.Range(0, 1000)));
        Assert.NotEqual(rules, Enumerable.Range(0, 20).Select(_ => first.Hub.looks.Range(0, 1000)));
    }
}
