using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Testing;

namespace Bluewatch.Game.Tests.Screens;

/// <summary>A running police game for the screen tests, with helpers that set up rooms, staff and balances.</summary>
internal sealed class ScreenGame
{
    public ScreenGame() => Game = new GameHarness(storedDocument: "{}");

    public GameHarness Game { get; }
    public GameController Hub => Game.Hub;
    public Hud Hud => Hub.hudVC;

    /// <summary>A room by id, made built and idle at a level (its slots usable up to that level).</summary>
    public Room Built(int roomId, int level = 0, int maxLevelUnlocked = 0)
    {
        var room = Hub.roomsController.GetRoom(roomId)!;
        room.unlocked = true;
        room.state = Room.StateBuildId;
        room.level = level;
        room.maxLevelUnlocked = maxLevelUnlocked;
        room.stateStartTime = Game.Clock.UnixSeconds;
        room.regenStartTime = Game.Clock.UnixSeconds;
        return room;
    }

    /// <summary>Hires the next member with every skill at <paramref name="level"/>.</summary>
    public Staff Hire(int level = 2)
    {
        var member = Hub.staffController.GetNextUnlockStaffMember()!;
        member.unlocked = true;
        foreach (var skill in Hub.skillController.skills) member.SetSkillLevel(skill.id, level);
        return member;
    }

    /// <summary>Sets a balance exactly.</summary>
    public void SetBalance(int currencyId, int amount)
    {
        var wallet = Hub.walletController;
        wallet.Subtract(currencyId, wallet.GetBalance(currencyId));
        wallet.Add(currencyId, amount);
    }

    public int Balance(int currencyId) => Hub.walletController.GetBalance(currencyId);

    /// <summary>Runs frames so per-frame texts follow the state.</summary>
    public void Frames(int n = 2) => Game.Host.Step(n);

    /// <summary>Moves the wall clock on.</summary>
    public void Wait(long seconds) => Game.Clock.Advance(seconds);

    public ViewController? Top => Hub.navigationController.TopMost;
}
