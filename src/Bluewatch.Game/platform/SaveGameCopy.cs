namespace Bluewatch.Game.Platform;

/// <summary>One stored copy of the document that recovery may fall back to.</summary>
/// <param name="Text">The document text.</param>
/// <param name="SavedUtc">When the game saved it, or null when the copy does not say (older copies).</param>
/// <param name="Source">Where it was read, for the log.</param>
public sealed record SaveGameCopy(string Text, DateTime? SavedUtc, string Source);
