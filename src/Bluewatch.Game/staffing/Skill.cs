namespace Bluewatch.Game.Staffing;

/// <summary>A skill: the template's id, name and icon, or a member's level in it.</summary>
public sealed class Skill
{
    /// <summary>Shooting.</summary>
    public const int SkillShooting = 0;
    /// <summary>Driving.</summary>
    public const int SkillDriving = 1;
    /// <summary>Strength.</summary>
    public const int SkillStrength = 2;
    /// <summary>Communication.</summary>
    public const int SkillCommunication = 3;
    /// <summary>Research.</summary>
    public const int SkillResearch = 4;
    /// <summary>Waitering.</summary>
    public const int SkillWaitering = 5;
    /// <summary>Cooking.</summary>
    public const int SkillCooking = 6;
    /// <summary>Finance.</summary>
    public const int SkillFinance = 7;
    /// <summary>Fire fighting.</summary>
    public const int SkillFireFighting = 8;
    /// <summary>Rescuing.</summary>
    public const int SkillRescuing = 9;

    /// <summary>Makes a skill with an id and a level (a member's skill; templates add name and icon).</summary>
    public Skill(int id, int level)
    {
        this.id = id;
        this.level = level;
    }

    /// <summary>Skill id.</summary>
    public int id;

    /// <summary>Level in the skill (0 when made).</summary>
    public int level;

    /// <summary>Icon name; templates only.</summary>
    public string? icon;

    /// <summary>Display name; templates only.</summary>
    public string? name;
}
