namespace Bluewatch.Game.Activities;

/// <summary>The install task of one configured app.</summary>
public sealed class DailyAppInstallData(string id)
{
    /// <summary>The app's id.</summary>
    public readonly string id = id;

    /// <summary>Where the task stands.</summary>
    public DailyAppInstallState state;

    /// <summary>Unix seconds of the last install press; 0 otherwise.</summary>
    public long startTime;
}
