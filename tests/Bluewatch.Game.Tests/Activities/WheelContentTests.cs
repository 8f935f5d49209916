/*
 * Runs the wheel loader two ways: Load on the shipped files of three buildings, and Parse on
 * wheels written here that must end in a ContentValidationException. Both ways also pass in the
 * building's room layout and progression content, so Progression has to succeed first. A fault in
 * those files therefore fails these tests before a wheel is judged.
 */
using Bluewatch.Game.Activities.Wheel;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

/// <summary>Every building ships a valid wheel, and a wheel that cannot pay is refused at start-up.</summary>
public sealed class WheelContentTests
{
    private static ProgressionContent Progression(BuildingLayoutKind kind) =>
        ProgressionContentLoader.Load(TestContent.Files, kind, TestContent.Layout(kind));

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Each_building_has_eight_paying_slots(BuildingLayoutKind kind)
    {
        var slots = WheelContentLoader.Load(TestContent.Files, kind, TestContent.Layout(kind), Progression(kind));
        Assert.Equal(WheelSpin.SlotCount, slots.Count);
        Assert.Contains(slots, s => s.type == FortuneWheelObjectType.ITEM);
        Assert.Contains(slots, s => s.type == FortuneWheelObjectType.CURRENCY);
    }

    private const string Good = """{ "type": "CURRENCY", "id": 0, "amount": 100 }""";

    /// <summary>
    /// Three rows add one bad slot to seven good ones, so the count is the right eight and the last
    /// slot alone causes the refusal. The first row stops at seven good slots to break nothing but
    /// the count.
    /// </summary>
    public static TheoryData<string, string> BadWheels => new()
    {
        { "seven slots", string.Join(",", Enumerable.Repeat(Good, 7)) },
        { "nothing paid", string.Join(",", Enumerable.Repeat(Good, 7).Append("""{ "type": "CURRENCY", "id": 0, "amount": 0 }""")) },
        { "unknown item", string.Join(",", Enumerable.Repeat(Good, 7).Append("""{ "type": "ITEM", "id": 999, "amount": 1 }""")) },
        { "unknown currency", string.Join(",", Enumerable.Repeat(Good, 7).Append("""{ "type": "CURRENCY", "id": 42, "amount": 1 }""")) },
    };

    [Theory]
    [MemberData(nameof(BadWheels))]
    public void A_wheel_that_cannot_pay_is_refused(string why, string slots)
    {
        var kind = BuildingLayoutKind.Police;
        var error = Assert.Throws<ContentValidationException>(() =>
            WheelContentLoader.Parse("police/fortune-wheel.json", "{ \"slots\": [" + slots + "] }", TestContent.Layout(kind), Progression(kind)));
        Assert.Equal("police/fortune-wheel.json", error.File);
        // The label tells the rows apart in the test output, and this check keeps the parameter in
        // use.
        Assert.False(string.IsNullOrEmpty(why));
    }
}
