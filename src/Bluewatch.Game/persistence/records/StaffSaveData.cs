namespace Bluewatch.Game.Persistence.Records;

/// <summary>One entry per staff member of the authored roster.</summary>
public sealed class StaffControllerSaveData
{
    /// <summary>The staff members, in roster order.</summary>
    public List<StaffSaveData>? staffs;
}

/// <summary>The saved state of one staff member.</summary>
public sealed class StaffSaveData
{
    /// <summary>Staff id.</summary>
    public int id;

    /// <summary>Staff level.</summary>
    public int level;

    /// <summary>Hired.</summary>
    public bool unlocked;

    /// <summary>Unix seconds: start of the running training; -1 when none.</summary>
    public long trainStartTime;

    /// <summary>Unix seconds: start of the running recovery; -1 when none.</summary>
    public long recoverStartTime;

    /// <summary>One entry per skill.</summary>
    public List<SkillSaveData>? skills;
}

/// <summary>The saved level of one skill of a staff member.</summary>
public sealed class SkillSaveData
{
    /// <summary>Skill id.</summary>
    public int id;

    /// <summary>Skill level.</summary>
    public int level;
}
