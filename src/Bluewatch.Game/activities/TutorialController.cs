using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

/// <summary>What can start a tutorial dialog.</summary>
public enum TutorialTrigger
{
    /// <summary>The game was entered and loaded.</summary>
    GameLaunched,
}

/// <summary>
/// The scripted tutorial dialogs. For now it keeps its record as loaded. When the authored dialogs exist, records
/// whose id matches no dialog are to be skipped.
/// </summary>
public sealed partial class TutorialController
{
    /// <summary>Value of <c>currentId</c> with no dialog in progress.</summary>
    public const int NoDialog = -1;

    private TutorialControllerSaveData record = NewRecord();

    /// <summary>Creates the tutorial, listening to <paramref name="events"/>.</summary>
    public TutorialController(GameEvents events) => SubscribeTo(events);

    private static TutorialControllerSaveData NewRecord() => new() { currentId = NoDialog, dialogs = [] };

    /// <summary>Checks whether a dialog starts on this trigger.</summary>
    public void CheckTrigger(TutorialTrigger trigger) { }

    /// <summary>The dialog in progress and the dialog states.</summary>
    public TutorialControllerSaveData GetSaveData() => record;

    /// <summary>Without a record no dialog is in progress.</summary>
    public void LoadSaveGame(TutorialControllerSaveData? data) =>
        record = data is null ? NewRecord() : new TutorialControllerSaveData { currentId = data.currentId, dialogs = data.dialogs ?? [] };
}
