/*
 * Follows the thief from his hourly appearance to the gems paid for catching him. The timing and
 * reward rules are tested on a lone street in a FakeStreetWorld, while saving, reopening and
 * tapping go through a full GameHarness. The two meet in lastSpecialGuestAppearTime, which is
 * saved with the game and decides when he runs next.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Street;
using Bluewatch.Game.Street.View;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Fakes;
using Xunit;

namespace Bluewatch.Game.Tests.Street;

public sealed class ThiefTests
{
    [Fact]
    public void A_new_games_thief_first_runs_an_hour_in_and_then_every_hour_from_his_appearance()
    {
        var world = new FakeStreetWorld { FrameSeconds = 1f };
        var street = new PedestrianController(world, FakeStreetWorld.Content());
        street.LoadSaveGame(null);
        var start = world.Clock.GetUnixTime();
        // Frames are one second long, so 3598 of them stop just short of the hour and the next 3
        // cross it.
        world.Run(street, 3598);
        Assert.False(street.thief.Active);
        world.Run(street, 3);
        Assert.True(street.thief.Active);
        Assert.InRange(street.lastSpecialGuestAppearTime, start + 3600, start + 3601);
        var appeared = street.lastSpecialGuestAppearTime;
        // His run lasts 35 seconds, so 36 more are enough to see him gone.
        world.Run(street, 36);
        Assert.False(street.thief.Active);
        // X keeps its last value after he leaves: -34 + 1.5 * 35 = 18.5.
        Assert.Equal(-34 + 1.5f * 35, street.thief.X, 1);
        // Leaving does not touch the time, so the next hour is counted from when he appeared and
        // not from when he went.
        Assert.Equal(appeared, street.lastSpecialGuestAppearTime);
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Reopened_after_two_hours_the_thief_runs_on_the_first_frame_and_his_hour_restarts(BuildingLayoutKind layout)
    {
        var first = new GameHarness(storedDocument: "{}", layout: layout);
        first.Host.Step(2);
        // In a new game this holds the time of the start, though no thief has run yet, so the
        // first hour has something to count from.
        var appeared = first.Hub.pedestrianController!.lastSpecialGuestAppearTime;
        Assert.False(first.Hub.pedestrianController.thief.Active);
        first.Host.Save();
        var saved = first.SavedDocument!;
        Assert.Contains($"\"lastSpecialGuestAppearTime\":{appeared}", saved);

        var reopened = new GameHarness(storedDocument: saved, layout: layout);
        // The clock is moved before the first step, so the saved time is already two hours old
        // when the street first updates.
        reopened.Clock.SetUnixSeconds(appeared + 2 * 3600);
        reopened.Host.Step();
        var street = reopened.Hub.pedestrianController!;
        Assert.True(street.thief.Active);
        // The hour restarts from now and not from the saved time plus an hour, so missed hours are
        // not made up by several runs in a row.
        Assert.InRange(street.lastSpecialGuestAppearTime, reopened.Clock.UnixSeconds - 1, reopened.Clock.UnixSeconds);
    }

    [Fact]
    public void Catching_the_thief_grants_and_saves_the_gems_before_the_rewards_screen_shows_them()
    {
        var world = new FakeStreetWorld();
        var street = new PedestrianController(world, FakeStreetWorld.Content());
        street.LoadSaveGame(null);
        // With no thief running a click must do nothing at all: no event, no sound, no gems.
        street.OnSpecialGuestClicked();
        Assert.Empty(world.Calls);

        street.SpawnThief();
        street.OnSpecialGuestClicked();
        // The order matters. Gems are granted before the save so that the save includes them, and
        // both come before the screen, so closing the game while it is open loses nothing.
        Assert.Equal(["track SpecialGuestPressed", "collect sound", "grant", "save", "show You captured the thief!"], world.Calls);
        var entry = Assert.Single(world.Shown!.bundleEntries);
        Assert.Equal((Game.Shop.ObjectType.CURRENCY, Currency.DiamondsId), (entry.objectType, entry.objectId));
        Assert.InRange(entry.objectAmount, 1, 2);
        // Compares the amount on the screen with the balance at the moment it was shown, which
        // would still be 0 if the grant came later.
        Assert.Equal(entry.objectAmount, world.DiamondsWhenShown);
        Assert.False(street.thief.Active);
    }

    [Fact]
    public void The_reward_comes_from_the_rules_generator_so_looks_draws_never_move_it()
    {
        int Reward(int looksDraws)
        {
            var world = new FakeStreetWorld();
            // Moves the looks generator on before the street exists. The rules generator still
            // begins at its seed, so a reward drawn from looks by mistake would be likely to
            // change.
            for (var i = 0; i < looksDraws; i++) world.Looks.Range(0, 100);
            var street = new PedestrianController(world, FakeStreetWorld.Content());
            street.SpawnThief();
            street.OnSpecialGuestClicked();
            return world.Diamonds;
        }
        // A reward is 1 or 2, so a single comparison could agree by chance. Three different
        // numbers of draws make that less likely.
        Assert.All(new[] { 1, 17, 400 }, n => Assert.Equal(Reward(0), Reward(n)));
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Tapping_the_running_thief_in_the_game_pays_gems_and_shows_them_on_the_rewards_screen(BuildingLayoutKind layout)
    {
        var game = new GameHarness(storedDocument: "{}", layout: layout);
        game.Host.Step(2);
        var hub = (LayoutGameController)game.Hub;
        var street = hub.pedestrianController!;
        var gems = hub.walletController.GetBalance(Currency.DiamondsId);
        street.SpawnThief();
        var walkers = hub.headquartersView.Children.OfType<WalkersView>().Single();
        // Let him run into the middle of the view.
        while (street.thief.X < 0) game.Host.Step();
        // Start-up may have played effects already, so they are counted here and skipped in the
        // check after the tap.
        var effectsBefore = ((SilentAudio)game.Services.Audio).EffectsPlayed.Count;
        var box = walkers.ThiefBox;
        // The box is in the view's world units and a tap needs screen coordinates, so its centre
        // is converted first. No frame is stepped in between, so the thief is still there when the
        // tap lands.
        var target = game.ScreenOf(new System.Numerics.Vector3(box.MidX, (box.Top + box.Bottom) / 2, 0));
        game.Host.Tap(target.X, target.Y);

        Assert.False(street.thief.Active);
        var paid = hub.walletController.GetBalance(Currency.DiamondsId) - gems;
        Assert.InRange(paid, 1, 2);
        Assert.Contains(PedestrianController.PressedEvent, hub.analyticsController.Tracked);
        Assert.Equal(["audio/effects/collect.ogg"], ((SilentAudio)game.Services.Audio).EffectsPlayed.Skip(effectsBefore));
        Assert.IsType<RewardsVC>(hub.navigationController.TopMost);
        // The test never saves by itself, so finding the new balance in the document shows that
        // the catch saved it.
        Assert.Contains($"\"balance\":{gems + paid}", game.SavedDocument);
    }
}
