using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Core.Events;

/// <summary>The next member of the roster was hired, for coins or for gems.</summary>
public readonly record struct StaffHired(Staff Member, bool PaidWithGems);

/// <summary>A member took a slot of a training room and started training its skill.</summary>
public readonly record struct TrainingStarted(Staff Member, IStaffRoom Room);

/// <summary>
/// A finished training was collected from its slot, or a running one was rushed: the member's level in
/// <see cref="SkillId"/> rose by one.
/// </summary>
public readonly record struct TrainingFinished(Staff Member, IStaffRoom Room, int SkillId, bool Rushed);

/// <summary>An injured member is healthy again: recovered outside the med bay, collected from it, or rushed.</summary>
public readonly record struct MemberHealed(Staff Member, bool Rushed);
