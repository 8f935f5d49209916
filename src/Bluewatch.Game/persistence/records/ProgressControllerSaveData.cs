namespace Bluewatch.Game.Persistence.Records;

/// <summary>The player's level and experience.</summary>
public sealed class ProgressControllerSaveData
{
    /// <summary>Player level.</summary>
    public int level;

    /// <summary>Experience towards the next level.</summary>
    public int experience;
}
