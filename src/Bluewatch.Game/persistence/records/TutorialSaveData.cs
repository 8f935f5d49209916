namespace Bluewatch.Game.Persistence.Records;

/// <summary>Tutorial progress.</summary>
public sealed class TutorialControllerSaveData
{
    /// <summary>The dialog in progress, -1 for none.</summary>
    public int currentId;

    /// <summary>The state of each dialog.</summary>
    public List<TutorialDialogSaveData>? dialogs;
}

/// <summary>The saved state of one tutorial dialog.</summary>
public sealed class TutorialDialogSaveData
{
    /// <summary>Dialog id.</summary>
    public int id;

    /// <summary>0 not started or active, 1 completed.</summary>
    public int state;
}
