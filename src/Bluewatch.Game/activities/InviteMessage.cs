namespace Bluewatch.Game.Activities;

/// <summary>What the invite task shares: subject, sheet title, text with the store links, and the picture's data file.</summary>
public sealed record InviteMessage(string Subject, string Title, string Text, string PictureFile, string PictureType);
