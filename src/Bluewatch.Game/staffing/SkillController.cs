using Bluewatch.Game.Content;

namespace Bluewatch.Game.Staffing;

/// <summary>Owns the skill templates; their order is the order of every member's skills.</summary>
public sealed class SkillController
{
    private readonly List<Skill> skillList = [];

    /// <summary>Makes the controller from the authored skill templates.</summary>
    public SkillController(IReadOnlyList<SkillDefinition> templates)
    {
        foreach (var t in templates) skillList.Add(new Skill(t.id, 0) { name = t.name, icon = t.icon });
    }

    /// <summary>The skill templates in template order (read only: never written by the game).</summary>
    public IReadOnlyList<Skill> skills => skillList;

    /// <summary>The template with this id (first match), or null.</summary>
    public Skill? GetSkill(int skillId)
    {
        foreach (var s in skillList) if (s.id == skillId) return s;
        return null;
    }
}
