using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Missions.Content;

/// <summary>One authored mission template of missions.json.</summary>
public sealed class MissionTemplateDefinition
{
    /// <summary>Mission kind, unique in the file.</summary>
    public required int type { get; init; }

    /// <summary>Name shown on the start screen, in daily missions and notifications.</summary>
    public required string title { get; init; }

    /// <summary>Text of the start screen.</summary>
    public required string description { get; init; }

    /// <summary>Text of the rewards screen after a success.</summary>
    public required string successMessage { get; init; }

    /// <summary>Text of the rewards screen after a failure.</summary>
    public required string failureMessage { get; init; }

    /// <summary>Pin icon ("set/name" of the icon folder).</summary>
    public required string icon { get; init; }

    /// <summary>Authored weight; no rule of the game reads it.</summary>
    public int appearChance { get; init; } = 100;

    /// <summary>
    /// The vehicle or team kinds the mission needs, one per staff slot (1 or 2). The n-th mention of a kind stands
    /// for the n-th room of that kind in the layout's room list, so two patrol cars need both patrol garages.
    /// </summary>
    public required IReadOnlyList<MissionStaffType> requiredStaffTypes { get; init; }

    /// <summary>Kind of map location the mission needs.</summary>
    public required LocationType locationType { get; init; }

    /// <summary>Factor of the coin and experience rewards.</summary>
    public float rewardMultiplier { get; init; } = 1f;

    /// <summary>Energy per required room.</summary>
    public int energyCost { get; init; } = Mission.DefaultEnergyCost;

    /// <summary>Factor of the strength drawn from the curves (a manhunt is harder than a parking offence).</summary>
    public float strengthFactor { get; init; } = 1f;

    /// <summary>Factor of the base run time (a homicide takes longer than a speeding ticket).</summary>
    public float durationFactor { get; init; } = 1f;
}
