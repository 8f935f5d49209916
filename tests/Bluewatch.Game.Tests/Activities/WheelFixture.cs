/*
 * Acts as the world behind a FortuneWheelController by implementing IFortuneWheelWorld itself. The
 * controller calls back into the fixture, which adds payouts to Paid and counts saves, so a test
 * works the Wheel and then reads those two. Tests move time through Manual.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Wheel;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Util;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Game.Tests.Activities;

/// <summary>A wheel on a fake world: manual clock, seeded rules, a ledger of what was paid and how often it saved.</summary>
internal sealed class WheelFixture : IFortuneWheelWorld
{
    /// <summary>
    /// Even ids are currency and odd ids are items, and the amount is 10 + id, so slot 3 is 13 of
    /// item 3 and a payout can be traced to its slot.
    /// </summary>
    public static readonly IReadOnlyList<FortuneWheelSlot> EightSlots = Enumerable.Range(0, WheelSpin.SlotCount)
        .Select(i => new FortuneWheelSlot { type = i % 2 == 0 ? FortuneWheelObjectType.CURRENCY : FortuneWheelObjectType.ITEM, id = i, amount = 10 + i })
        .ToArray();

    public WheelFixture(int seed = 7)
    {
        Rules = new GameRandom(seed);
        // Manual is set by its initialiser, which runs before this body, so the clock can wrap it
        // here.
        Clock = new GameClock(Manual);
        Events = new GameEvents();
        Wheel = new FortuneWheelController(EightSlots, this, Events);
    }

    public ManualClock Manual { get; } = new();
    public GameClock Clock { get; }
    public GameRandom Rules { get; }
    public GameEvents Events { get; }
    public FortuneWheelController Wheel { get; }
    public bool IsRewardedVideoLoaded { get; set; } = true;
    public List<(string Kind, int Id, int Amount)> Paid { get; } = [];
    public int Saves { get; private set; }

    public void AddCurrency(int currencyId, int amount) => Paid.Add(("currency", currencyId, amount));
    public void AddItems(int itemId, int amount) => Paid.Add(("item", itemId, amount));
    public void Save() => Saves++;
}
