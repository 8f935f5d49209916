using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Tests.Staffing;

/// <summary>A room as the staff rules see it, with settable kind, level and slots.</summary>
public sealed class FakeStaffRoom : IStaffRoom
{
    /// <summary>Makes a built room with three free slots, all unlocked.</summary>
    public FakeStaffRoom(int id, RoomType type, int level = 0, params int[] importantStatIds)
    {
        this.id = id;
        this.type = type;
        this.level = level;
        this.importantStatIds = importantStatIds.Length > 0 ? importantStatIds : [0];
    }

    /// <inheritdoc/>
    public int id { get; }
    /// <inheritdoc/>
    public RoomType type { get; }
    /// <inheritdoc/>
    public int level { get; set; }
    /// <inheritdoc/>
    public int state { get; set; } = 1;
    /// <inheritdoc/>
    public List<int> staff { get; } = [-1, -1, -1];
    /// <inheritdoc/>
    public int unlockedSlots { get; set; } = 3;
    /// <inheritdoc/>
    public IReadOnlyList<int> importantStatIds { get; }
}

/// <summary>A manual clock, a room list, a seeded generator and a save counter.</summary>
public sealed class FakeStaffWorld : IStaffWorld
{
    private readonly Random random;

    /// <summary>Makes the world at a fixed time with a seeded generator.</summary>
    public FakeStaffWorld(long now = 1_000_000, int seed = 7)
    {
        Now = now;
        random = new Random(seed);
    }

    /// <inheritdoc/>
    public long Now { get; set; }
    /// <inheritdoc/>
    public bool IsFastForwardActive { get; set; }
    /// <summary>The rooms, in list order.</summary>
    public List<FakeStaffRoom> RoomList { get; } = [];
    /// <inheritdoc/>
    public IReadOnlyList<IStaffRoom> Rooms => RoomList;
    /// <summary>Staff ids out on missions.</summary>
    public HashSet<int> OnMission { get; } = [];
    /// <summary>Number of saves so far.</summary>
    public int Saves { get; private set; }
    /// <summary>Log lines so far.</summary>
    public List<string> Lines { get; } = [];
    /// <inheritdoc/>
    public GameEvents Events { get; } = new();

    /// <summary>Coins and gems by currency id.</summary>
    public Dictionary<int, int> Balances { get; } = new() { [0] = 0, [1] = 0 };
    /// <summary>The staff limit.</summary>
    public int MaxStaffMembers { get; set; } = int.MaxValue;
    /// <summary>The coin hire's skill factor.</summary>
    public float NewStaffSkillMultiplier { get; set; }

    /// <inheritdoc/>
    public bool SubtractCurrency(int currencyId, int amount)
    {
        if (Balances.GetValueOrDefault(currencyId) < amount) return false;
        Balances[currencyId] -= amount;
        return true;
    }
    /// <inheritdoc/>
    public int GetCurrencyBalance(int currencyId) => Balances.GetValueOrDefault(currencyId);
    /// <inheritdoc/>
    public int GetMaxStaffMembers() => MaxStaffMembers;
    /// <inheritdoc/>
    public float GetNewStaffSkillMultiplier() => NewStaffSkillMultiplier;
    /// <inheritdoc/>
    public bool HasMissionForStaff(int staffId) => OnMission.Contains(staffId);
    /// <inheritdoc/>
    public int RandomRange(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
    /// <inheritdoc/>
    public void Log(string line) => Lines.Add(line);
    /// <inheritdoc/>
    public void Save() => Saves++;

    /// <summary>Adds a room and returns it.</summary>
    public FakeStaffRoom Add(FakeStaffRoom room)
    {
        RoomList.Add(room);
        return room;
    }
}

/// <summary>Small rosters and skill lists for the staff tests.</summary>
public static class StaffTestData
{
    /// <summary>The ten skills in id order.</summary>
    public static IReadOnlyList<SkillDefinition> Skills { get; } =
        Enumerable.Range(0, 10).Select(i => new SkillDefinition { id = i, name = "skill " + i, icon = "icon" + i }).ToList();

    /// <summary>A roster of <paramref name="count"/> members whose hiring order is the reverse of the roster order.</summary>
    public static IReadOnlyList<StaffDefinition> Roster(int count) =>
        Enumerable.Range(0, count).Select(i => new StaffDefinition
        {
            id = 100 + i,
            name = "Member " + i,
            icon = "fluent-emoji-flat/guard-" + i,
            unlockOrder = count - 1 - i,
            portrait = new StaffPortraitDefinition { role = "guard", frameColor = "#112233", accentColor = "#445566" },
        }).ToList();

    /// <summary>A controller over a roster of <paramref name="count"/> members.</summary>
    public static StaffController Controller(FakeStaffWorld world, int count = 5) =>
        new(Roster(count), new SkillController(Skills), StaffBalanceDefinition.Default, world);

    /// <summary>Hires the next member for coins with the new-staff multiplier 0.</summary>
    public static Game.Staffing.Staff Hire(StaffController c) => c.HireNextStaffMember(false, 0f)!;
}
