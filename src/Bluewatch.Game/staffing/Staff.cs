using Bluewatch.Game.Content;

namespace Bluewatch.Game.Staffing;

/// <summary>
/// A member of the roster: its authored definition plus the state of a game (hired, skill levels, training and
/// injury timers). Assignment to rooms is stored on the rooms, not here.
/// </summary>
public sealed class Staff
{
    /// <summary>Value of <see cref="trainStartTime"/> and <see cref="recoverStartTime"/> when no timer runs.</summary>
    public const long NoTimer = -1;

    /// <summary>Value of a timer that ran out and waits to be collected.</summary>
    public const long WaitingForCollection = 1;

    /// <summary>Makes a locked member from its roster entry.</summary>
    public Staff(StaffDefinition definition)
    {
        Definition = definition;
    }

    /// <summary>The authored roster entry.</summary>
    public StaffDefinition Definition { get; }

    /// <summary>Staff id.</summary>
    public int id => Definition.id;

    /// <summary>Display name.</summary>
    public string name => Definition.name;

    /// <summary>Portrait icon name.</summary>
    public string icon => Definition.icon;

    /// <summary>Position in the hiring order.</summary>
    public int unlockOrder => Definition.unlockOrder;

    /// <summary>Authored home room id (no rule reads it).</summary>
    public int buildingId => Definition.buildingId;

    /// <summary>Saved and loaded; no rule changes it.</summary>
    public int level;

    /// <summary>Hired.</summary>
    public bool unlocked;

    /// <summary>One skill per template, in template order.</summary>
    public List<Skill> skills = [];

    /// <summary>−1 not training; a Unix time: training since then; 1: training over, waiting to be collected.</summary>
    public long trainStartTime = NoTimer;

    /// <summary>−1 healthy; a Unix time: injured since then; 1: healed in a med bay, waiting to be collected.</summary>
    public long recoverStartTime = NoTimer;

    /// <summary>Level of the first skill with that id; 0 if the member has none.</summary>
    public int GetSkillLevel(int skillId)
    {
        foreach (var s in skills) if (s.id == skillId) return s.level;
        return 0;
    }

    /// <summary>Sets every skill with that id; nothing if there is none.</summary>
    public void SetSkillLevel(int skillId, int level)
    {
        foreach (var s in skills) if (s.id == skillId) s.level = level;
    }

    /// <summary>Sum of all skill levels.</summary>
    public int GetPower()
    {
        var sum = 0;
        foreach (var s in skills) sum += s.level;
        return sum;
    }

    /// <summary>Sum of the levels of the skills whose id is in the list.</summary>
    public int GetPower(IReadOnlyList<int> importantStatIds)
    {
        var sum = 0;
        foreach (var s in skills) if (importantStatIds.Contains(s.id)) sum += s.level;
        return sum;
    }
}
