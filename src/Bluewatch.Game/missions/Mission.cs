using Bluewatch.Game.Missions.Rules;

namespace Bluewatch.Game.Missions;

/// <summary>
/// A city mission. One class serves both as an authored template (one per <see cref="type"/>) and as a live
/// mission on the map; a live mission carries only its type and its run-time fields and reads everything else
/// from the template of the same type.
/// </summary>
public class Mission
{
    /// <summary>Energy a mission costs per required room unless the template says otherwise.</summary>
    public const int DefaultEnergyCost = 3;

    /// <summary>No item taken along.</summary>
    public const int NoItem = -1;

    /// <summary>Mission kind; joins a live mission to its template.</summary>
    public int type;

    /// <summary>Template: name on the start screen, in daily missions and notifications.</summary>
    public string title = "";

    /// <summary>Template: text of the start screen.</summary>
    public string description = "";

    /// <summary>Template: text of the rewards screen after a success.</summary>
    public string successMessage = "";

    /// <summary>Template: text of the rewards screen after a failure.</summary>
    public string failureMessage = "";

    /// <summary>Template: icon name of the pin.</summary>
    public string icon = "";

    /// <summary>Template: authored; no rule reads it.</summary>
    public int appearChance;

    /// <summary>Template: rooms that must be built; its length (1 or 2) is the number of staff slots.</summary>
    public List<int> requiredRoomUnlockIds = [];

    /// <summary>Template: the kind of map location the mission needs.</summary>
    public LocationType locationType;

    /// <summary>Template: factor of coins and experience.</summary>
    public float rewardMultiplier = 1f;

    /// <summary>Template: energy per required room.</summary>
    public int energyCost = DefaultEnergyCost;

    /// <summary>Template: factor of the strength drawn from the curves; 1 unless authored.</summary>
    public float strengthFactor = 1f;

    /// <summary>Template: factor of the base run time; 1 unless authored.</summary>
    public float durationFactor = 1f;

    /// <summary>Live: where the mission is in its life.</summary>
    public MissionState state;

    /// <summary>Live: run time in seconds; set at appearance, replaced by the effective run time at start.</summary>
    public int duration;

    /// <summary>Live: strength the team must reach (at least 1).</summary>
    public int strength;

    /// <summary>Live: Unix seconds when the current state began.</summary>
    public long stateStartTime;

    /// <summary>Live: seconds the current state lasts (expiry while waiting, run time while running).</summary>
    public long stateDuration;

    /// <summary>Live: index of the mission's place in the map's location list.</summary>
    public int locationId;

    /// <summary>Live: 1 until the start, then fixed by the team's strength.</summary>
    public float successChance = 1f;

    /// <summary>Live: staff on the mission (empty until start).</summary>
    public List<int> staffIds = [];

    /// <summary>Live: item taken along, <see cref="NoItem"/> for none.</summary>
    public int itemId = NoItem;

    /// <summary>Unix seconds at which the current state ends.</summary>
    public long StateEndTime => stateStartTime + stateDuration;

    /// <summary>Seconds left in the current state at <paramref name="now"/>; negative once over.</summary>
    public long GetRemainingTime(long now) => StateEndTime - now;

    /// <summary>True once resolved (success or failure) and not yet claimed.</summary>
    public bool IsCompleted => state is MissionState.CompletedSuccess or MissionState.CompletedFailure;

    /// <summary>Gems to finish a running mission now: one gem per 20 seconds left, never below 1.</summary>
    public int GetRushPrice(long now) => MissionRules.RushPrice(GetRemainingTime(now));
}
