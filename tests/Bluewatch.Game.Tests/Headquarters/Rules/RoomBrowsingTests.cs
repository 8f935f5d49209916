/*
 * Checks the circular walk that finds the next or previous qualifying index, and the lookup of a
 * room's twin id. The walks take a count, a start index and a predicate, and give back the start
 * when nothing else qualifies.
 */
using Bluewatch.Game.Headquarters.Rules;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters.Rules;

public sealed class RoomBrowsingTests
{
    [Theory]
    [InlineData(new[] { true, false, true, false }, 0, 2, 2)]
    [InlineData(new[] { true, false, true, false }, 2, 0, 0)] // next wraps to the start
    [InlineData(new[] { false, true, false, true }, 1, 3, 3)] // previous of the first wraps to the last
    public void Walks_wrap_around(bool[] qualifies, int start, int expectedNext, int expectedPrevious)
    {
        Assert.Equal(expectedNext, RoomBrowsing.Next(qualifies.Length, start, i => qualifies[i]));
        Assert.Equal(expectedPrevious, RoomBrowsing.Previous(qualifies.Length, start, i => qualifies[i]));
    }

    [Fact]
    public void Walk_ends_when_nothing_qualifies()
    {
        // Both walks share the counter, so 10 means five predicate calls each: one round of the
        // list and then a stop.
        var steps = 0;
        Assert.Equal(1, RoomBrowsing.Next(5, 1, _ => { steps++; return false; }));
        Assert.Equal(1, RoomBrowsing.Previous(5, 1, _ => { steps++; return false; }));
        Assert.Equal(10, steps);
    }

    [Fact]
    public void The_only_qualifying_room_is_found_again()
    {
        Assert.Equal(2, RoomBrowsing.Next(4, 2, i => i == 2));
        // With a count of zero the start index comes back even though the predicate accepts
        // everything.
        Assert.Equal(0, RoomBrowsing.Next(0, 0, _ => true));
    }

    /// <summary>
    /// Twins point at each other in both directions, and -1 means that the room has none.
    /// </summary>
    [Theory]
    [InlineData(12, 13)]
    [InlineData(13, 12)]
    [InlineData(30, 31)]
    [InlineData(31, 30)]
    [InlineData(68, 69)]
    [InlineData(69, 68)]
    [InlineData(15, -1)]
    public void Twin_rooms(int id, int twin) => Assert.Equal(twin, RoomIds.GetEqualRoomId(id));
}
