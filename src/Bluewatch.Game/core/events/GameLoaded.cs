namespace Bluewatch.Game.Core.Events;

/// <summary>The game was entered and the stored document loaded into every controller.</summary>
public readonly record struct GameLoaded;
