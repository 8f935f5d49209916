/*
 * Plays actions in a running game and compares the effect files recorded by the silent audio from
 * that moment on, exactly and in order. ActionCases pairs each action's name with a function that
 * prepares the game and returns the action itself, so sounds made while preparing stay out of the
 * result. Each action runs once with effects on and once with them off. The remaining tests cover
 * starting a mission and the background track, which depends on the building and on the music
 * setting.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Testing;
using Bluewatch.Game.Tests.MissionScreens;
using Bluewatch.Game.Tests.Screens;
using Bluewatch.Platform.Fakes;
using Xunit;

namespace Bluewatch.Game.Tests.Services;

/// <summary>Which effect the player hears for which action, the music per building, and the two switches.</summary>
public sealed class SoundTests
{
    private const string Click = "audio/effects/click.ogg";
    private const string Collect = "audio/effects/collect.ogg";
    private const string Success = "audio/effects/success.ogg";
    private const string MissionStart = "audio/effects/mission_start.ogg";
    private const int TwoRoomMissionType = 3;

    /// <summary>
    /// Relies on the harness supplying the silent audio, which keeps a list of effects instead of
    /// playing them.
    /// </summary>
    private static SilentAudio Audio(GameHarness game) => (SilentAudio)game.Services.Audio;

    /// <summary>An action played in a running game, and the effects it must make, in order.</summary>
    public static TheoryData<string> Actions => new(ActionCases.Keys);

    /// <summary>
    /// The theory passes just the name and looks the case up here, because delegates make poor test
    /// data. Running Arrange brings the game to the point before the action and gives back the
    /// delegate to measure.
    /// </summary>
    private static readonly Dictionary<string, (Func<ScreenGame, Action> Arrange, string[] Heard)> ActionCases = new()
    {
        ["a HUD button clicks"] = (s => () => s.Hud.OnStaffButtonPressed(), [Click]),
        ["a construction timer running out sounds success"] = (s =>
        {
            var room = UnderConstruction(s);
            return () =>
            {
                // One second beyond the build time and a single frame are enough to finish the
                // room, and the success must sound just once.
                s.Wait(room.getBuildDuration() + 1);
                s.Frames(1);
            };
        }, [Success]),
        ["a paid rush clicks on the room and sounds success once"] = (s =>
        {
            var room = UnderConstruction(s);
            s.SetBalance(Currency.DiamondsId, 10_000);
            return () =>
            {
                // The room's place on screen is worked out when the action runs, after the frame
                // that follows the preparation. The tap on the room gives the click; the paid
                // "Yes" adds the success but no click of its own.
                var at = s.Game.ScreenOf(room.position);
                s.Game.Host.Tap(at.X, at.Y);
                s.Game.Tap(s.Hud.rushDialog, "Yes");
            };
        }, [Click, Success]),
        ["buying an item clicks nothing and sounds collect"] = (s =>
        {
            s.SetBalance(Currency.DiamondsId, 10_000);
            var item = s.Hub.inventoryController.items.First(i => i.price > 0);
            s.Hud.inventoryVC.Open(Game.Economy.Ui.InventoryVC.ModeBrowse);
            s.Frames();
            // The purchase calls the screen's handler directly with a fresh InventoryItem for the
            // priced item, and the collect effect must be the only sound.
            return () => s.Hud.inventoryVC.OnBuyItemPressed(new InventoryItem(item));
        }, [Collect]),
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_makes_its_effects_and_none_with_sound_effects_off(string action)
    {
        foreach (var sfxOn in new[] { true, false })
        {
            // A new game for each pass, because the first pass has already used up the
            // construction, the diamonds or the item it acted on.
            var s = new ScreenGame();
            var (arrange, heard) = ActionCases[action];
            var act = arrange(s);
            s.Frames(1);
            s.Hub.settingsController.sfxEnabled = sfxOn;
            // EffectsPlayed holds the whole history, so the count taken just before the action
            // marks where its own effects begin.
            var before = Audio(s.Game).EffectCount;

            act();

            var played = Audio(s.Game).EffectsPlayed.Skip((int)before).ToArray();
            Assert.Equal(sfxOn ? heard : [], played);
        }
    }

    [Fact]
    public void Sending_a_mission_off_sounds_the_mission_start_and_no_success()
    {
        var g = new MissionScreensGame();
        var template = g.Template(TwoRoomMissionType);
        var mission = g.OfferMission(template, skillLevel: 6);
        g.Hub.SwitchToMap();
        g.PressPin(mission);
        for (var slot = 0; slot < 2; slot++)
            g.Start.OnSelectStaffClosed(slot, g.Hub.roomsController.GetRoom(template.requiredRoomUnlockIds[slot])!.staff.First(id => id >= 0));
        var audio = Audio(g.Harness);
        // Counted after the pin and the staff choices, whose sounds therefore do not matter. The
        // start button itself must add the mission start alone, without a click.
        var before = (int)audio.EffectCount;

        g.Harness.Tap(g.Start.startButton);

        Assert.Equal(MissionState.Started, mission.state);
        Assert.Equal([MissionStart], audio.EffectsPlayed.Skip(before));
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police, "audio/music/police.ogg")]
    [InlineData(BuildingLayoutKind.Fire, "audio/music/fire.ogg")]
    [InlineData(BuildingLayoutKind.Cruise, "audio/music/cruise.ogg")]
    public void A_fresh_install_plays_its_buildings_own_track_at_the_buildings_volume(BuildingLayoutKind layout, string track)
    {
        var game = new GameHarness(layout: layout);
        // One frame has to be enough to start the track, with no saved settings to switch it on.
        game.Host.Step();

        Assert.Equal(track, Audio(game).CurrentMusic);
        Assert.Equal(game.Hub.content.Sound.musicVolume, Audio(game).MusicVolume);
        Assert.True(game.Hub.sfxController.BgLoopOn);
    }

    [Fact]
    public void The_music_follows_a_loaded_settings_record_and_turning_it_on_again_restarts_the_track()
    {
        var game = new GameHarness(layout: BuildingLayoutKind.Police);
        game.Host.Step();
        var audio = Audio(game);

        game.Hub.settingsController.LoadSaveGame(new SettingsControllerSaveData { musicEnabled = false, sfxEnabled = true, notEnabled = true });
        Assert.Null(audio.CurrentMusic);
        // Loading no record must leave the music as it was, here still off, and not bring it back.
        game.Hub.settingsController.LoadSaveGame(null);
        Assert.Null(audio.CurrentMusic);

        var starts = audio.MusicStarts;
        // Each call starts the track anew, even when the loop is already on, so two calls raise
        // the count by two.
        game.Hub.sfxController.SetBgLoop(true);
        game.Hub.sfxController.SetBgLoop(true);

        Assert.Equal(starts + 2, audio.MusicStarts);
        Assert.Equal("audio/music/police.ogg", audio.CurrentMusic);
    }

    /// <summary>
    /// Starts building the first room that is no floor room, has more than one level and has a
    /// valid place, using the first such place. The construction timer has just begun when the room
    /// is returned, and First throws when no room fits.
    /// </summary>
    private static Game.Headquarters.Room UnderConstruction(ScreenGame s)
    {
        var rooms = s.Hub.roomsController;
        var room = rooms.rooms.First(r => !r.IsFloorRoom() && r.maxLevel > 1 && rooms.GetValidBuildPositions(r, true).Count > 0);
        var slot = rooms.GetValidBuildPositions(room, true)[0];
        Assert.True(rooms.BuildRoom(room, rooms.GetEmptyRoom(slot.x, slot.y)!));
        return room;
    }
}
