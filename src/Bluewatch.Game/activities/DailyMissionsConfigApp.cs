namespace Bluewatch.Game.Activities;

/// <summary>An app of the cross-promotion list: its id, store package name, iOS store number, display name and icon.</summary>
public sealed record DailyMissionsConfigApp(string id, string skuId, long iOSAppId, string name, string icon);
