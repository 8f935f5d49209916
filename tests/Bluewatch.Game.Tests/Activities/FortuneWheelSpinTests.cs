/*
 * Checks the wheel's rules without a screen: the mapping from angle to slot, the motion of one
 * spin, and the deciding, paying and timing of spins. The motion tests use WheelSpin directly,
 * while the others go through TrySpin on a WheelFixture that records payments, saves and events
 * and has a manual clock. A spin's outcome carries its slot and can replay the motion, which must
 * stop on that same slot. TrySpin returns null when no spin is available, so tests that spin
 * repeatedly have to grant one first.
 */
using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Wheel;
using Bluewatch.Game.Core.Events;
using Xunit;

namespace Bluewatch.Game.Tests.Activities;

/// <summary>Which slot the pointer reads, how a spin is decided and paid, and the two spin timers.</summary>
public sealed class FortuneWheelSpinTests
{
    /// <summary>
    /// Eight slots of 45 degrees are centred on multiples of 45, with the lower edge included and
    /// the upper excluded. So 22.5 already reads slot 1, -22.6 wraps to 337.4 and reads slot 7, and
    /// 382.5 wraps to 22.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(337.5f, 0)]
    [InlineData(359.9f, 0)]
    [InlineData(22.4f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(67.49f, 1)]
    [InlineData(67.5f, 2)]
    [InlineData(315f, 7)]
    [InlineData(337.49f, 7)]
    [InlineData(-22.5f, 0)]
    [InlineData(-22.6f, 7)]
    [InlineData(382.5f, 1)]
    public void The_slot_under_the_pointer_covers_a_half_open_range_centred_on_it(float angle, int slot) =>
        Assert.Equal(slot, WheelSpin.SlotUnder(angle));

    [Theory]
    [InlineData(WheelSpin.MinSpinSeconds)]
    [InlineData(4f)]
    [InlineData(4.99f)]
    public void A_spin_winds_up_reverses_to_top_speed_and_coasts_to_rest(float spinSeconds)
    {
        var spin = new WheelSpin(0, spinSeconds);
        var sawForward = false;
        var topSpeed = 0f;
        while (spin.Step())
        {
            sawForward |= spin.Velocity > 0;
            // Full speed runs backwards, so the fastest moment is the smallest velocity.
            topSpeed = Math.Min(topSpeed, spin.Velocity);
        }
        Assert.True(sawForward);
        Assert.Equal(-10f, topSpeed);
        Assert.Equal(0f, spin.Velocity);
        var seconds = spin.Steps / (float)WheelSpin.StepsPerSecond;
        // A spinSeconds of 4 must therefore take between 5 and 15 seconds in all.
        Assert.InRange(seconds, 1 + spinSeconds, 1 + spinSeconds + 10);
    }

    [Fact]
    public void The_slot_is_decided_paid_and_saved_when_the_spin_starts_and_the_replay_stops_on_it()
    {
        var f = new WheelFixture();
        var heard = new List<WheelSpun>();
        // Subscribed before the spin, since the event is raised inside TrySpin.
        f.Events.WheelSpun.Subscribe(heard.Add);
        var outcome = f.Wheel.TrySpin()!;
        var slot = WheelFixture.EightSlots[outcome.SlotIndex];
        Assert.Same(slot, outcome.Slot);
        Assert.Equal([(slot.type == FortuneWheelObjectType.ITEM ? "item" : "currency", slot.id, slot.amount)], f.Paid);
        Assert.Equal(1, f.Saves);
        Assert.Equal([new WheelSpun(outcome.SlotIndex, false)], heard);
        Assert.InRange(outcome.SpinSeconds, WheelSpin.MinSpinSeconds, WheelSpin.MaxSpinSeconds);
        // The replay is run to its stop without a screen; its final angle must match both the
        // decided slot and the angle the controller holds.
        var replay = outcome.Replay();
        Assert.Equal(outcome.SlotIndex, WheelSpin.SlotUnder(replay.RunToStop()));
        Assert.Equal(f.Wheel.WheelAngle, replay.Angle);

        // The free spin is gone and no video was watched, so a refused call must add no payment
        // and no event.
        Assert.Null(f.Wheel.TrySpin());
        Assert.Single(f.Paid);
        Assert.Single(heard);
    }

    [Fact]
    public void With_a_seeded_generator_every_slot_comes_up_about_one_time_in_eight()
    {
        const int spins = 4000;
        // The fixed seed makes the counts the same on each run, so the range check cannot fail by
        // chance.
        var f = new WheelFixture(seed: 12345);
        var counts = new int[WheelSpin.SlotCount];
        for (var i = 0; i < spins; i++)
        {
            // Each spin uses up its grant, so the flag is set again every round; otherwise TrySpin
            // would soon return null.
            f.Wheel.didWatchVideoForSpin = true;
            counts[f.Wheel.TrySpin()!.SlotIndex]++;
        }
        // An eighth is 500; a fair wheel stays well inside ±25% at this count.
        Assert.All(counts, c => Assert.InRange(c, spins / 8 * 3 / 4, spins / 8 * 5 / 4));
    }

    [Fact]
    public void The_free_spin_is_used_before_a_watched_video_one_and_the_video_spin_starts_its_cool_down()
    {
        var f = new WheelFixture();
        // The video is rewarded while the free spin is still unused, so both are available and the
        // order of use shows.
        f.Wheel.OnVideoRewarded();
        Assert.False(f.Wheel.TrySpin()!.UsedVideoSpin);
        Assert.True(f.Wheel.IsVideoSpinAvailable());
        Assert.True(f.Wheel.IsSpinAvailable());

        Assert.True(f.Wheel.TrySpin()!.UsedVideoSpin);
        Assert.False(f.Wheel.IsSpinAvailable());
        Assert.False(f.Wheel.IsVideoAvailable());
        // Exactly at the cooldown the video is still withheld; it takes one more second.
        f.Manual.Advance(FortuneWheelController.VideoSpinCooldownSeconds);
        Assert.False(f.Wheel.IsVideoAvailable());
        f.Manual.Advance(1);
        Assert.True(f.Wheel.IsVideoAvailable());
        f.IsRewardedVideoLoaded = false;
        Assert.False(f.Wheel.IsVideoAvailable());
    }

    /// <summary>
    /// The spin returns only after more than 57600 seconds. At 57600 the time remaining is 0 and it
    /// is still unavailable; at 57601 the remaining time is -1, as it is not clamped at zero.
    /// </summary>
    [Theory]
    [InlineData(16 * 3600 - 1, false)]
    [InlineData(16 * 3600, false)]
    [InlineData(16 * 3600 + 1, true)]
    public void The_free_spin_used_at_ten_comes_back_sixteen_hours_later(int secondsLater, bool available)
    {
        var f = new WheelFixture();
        f.Manual.Set(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc));
        f.Wheel.TrySpin();
        f.Manual.Advance(secondsLater);
        Assert.Equal(available, f.Wheel.IsDailySpinAvailable());
        Assert.Equal(16 * 3600 - secondsLater, f.Wheel.GetDailySpinTimeRemaining());
    }
}
