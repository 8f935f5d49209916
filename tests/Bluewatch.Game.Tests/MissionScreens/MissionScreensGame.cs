using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Testing;
using SkiaSharp;

namespace Bluewatch.Game.Tests.MissionScreens;

/// <summary>
/// A headless game past the first run with the rooms of chosen missions built and staffed, so the map offers
/// those missions; helpers open the start screen from a pin, pick the team and play the mission to its claim.
/// </summary>
internal sealed class MissionScreensGame
{
    public MissionScreensGame(int width = 1920, int height = 1080)
    {
        Harness = new GameHarness();
        if (width != 1920 || height != 1080) Harness.Host.Runtime.Viewport.Resize(width, height);
        Harness.StartNewGame();
        Harness.Host.Step();
    }

    public GameHarness Harness { get; }
    public GameController Hub => Harness.Hub;
    public MissionController Missions => Hub.missionController;
    public Game.Missions.Ui.MissionScreens Screens => (Game.Missions.Ui.MissionScreens)Hub.mapController.screens!;
    public MissionStartVC Start => Screens.MissionStartVC;
    public RewardsVC Rewards => Screens.RewardsVC;

    /// <summary>Builds a room (already unlocked or not) and returns it.</summary>
    public Room Build(int roomId)
    {
        var room = Hub.roomsController.GetRoom(roomId)!;
        room.unlocked = true;
        room.state = Room.StateBuildId;
        return room;
    }

    /// <summary>Hires a member with the given level in every skill and puts them in a room's first free slot.</summary>
    public Staff HireInto(Room room, int skillLevel)
    {
        var staff = Hub.staffController.HireNextStaffMember(paidWithGems: false, newStaffSkillMultiplier: 1f)!;
        foreach (var skill in staff.skills) skill.level = skillLevel;
        var slot = room.staff.IndexOf(Room.NoStaff);
        room.staff[slot] = staff.id;
        return staff;
    }

    /// <summary>The first template needing exactly these rooms' kind, by the number of rooms.</summary>
    public Mission TemplateWithRooms(int roomCount) => Missions.missionTemplates.First(t => t.requiredRoomUnlockIds.Count == roomCount);

    /// <summary>The template of a mission type.</summary>
    public Mission Template(int type) => Missions.GetMissionTemplateForType(type)!;

    /// <summary>
    /// Builds and staffs the rooms of a template, lets the map fill up and returns the live mission of that
    /// template (its rooms are the only ones built, so only templates sharing them can appear).
    /// </summary>
    public Mission OfferMission(Mission template, int skillLevel = 5, int membersPerRoom = 1)
    {
        foreach (var roomId in template.requiredRoomUnlockIds.Distinct())
        {
            var room = Build(roomId);
            for (var i = 0; i < membersPerRoom; i++) HireInto(room, skillLevel);
        }
        Hub.walletController.Add(Currency.EnergyId, 100);
        Harness.Host.Step(2);
        for (var attempt = 0; attempt < 200; attempt++)
        {
            if (Missions.activeMissions.FirstOrDefault(m => m.type == template.type) is { } found) return found;
            // Other missions of the same rooms took the places: clear them so the map draws again.
            foreach (var m in Missions.activeMissions) m.state = MissionState.ToRemove;
            Harness.Host.Step(2);
        }
        throw new InvalidOperationException("The map never offered mission type " + template.type);
    }

    /// <summary>Presses the mission's pin on the map (as a tap on it would).</summary>
    public void PressPin(Mission mission)
    {
        var pin = Hub.mapController.GetPinForMission(mission)!;
        pin.OnPinPressed();
        Harness.SettleScreens();
    }

    /// <summary>Advances the wall clock and runs a frame, so timers resolve.</summary>
    public void Advance(long seconds)
    {
        Harness.Clock.Advance(seconds);
        Harness.Host.Step();
    }

    /// <summary>Writes a screenshot of what the game shows now (for looking at; tests only check it was drawn).</summary>
    public string Screenshot(string name)
    {
        Harness.Host.Step(30);
        using var image = Harness.Host.RenderToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        var path = Path.Combine(Path.GetTempPath(), "bluewatch-mission-screens", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
