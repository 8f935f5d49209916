namespace Bluewatch.Game.Activities;

/// <summary>An authored idle mission: what its row shows.</summary>
public sealed record IdleMissionTemplate(string title, string icon);
