using Bluewatch.Game.Activities.Tutorial;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

/// <summary>What can start a tutorial dialog.</summary>
public enum TutorialTrigger
{
    /// <summary>Shown right after the previous dialog ends.</summary>
    None,
    /// <summary>The game was entered and loaded.</summary>
    GameLaunched,
    /// <summary>The HUD's daily-missions button appeared (it unlocks by its own rule).</summary>
    DailyMissionsShown,
}

/// <summary>
/// The assistant who walks a new player through the first steps: a numbered sequence of authored dialogs, each
/// pointing at a HUD button or a room and ending on a tap or when the player has done what it asks (the game's
/// own state, checked every frame and on the game's events), so a dialog shown again after a restart ends at once
/// when its step is already done. The tutorial never acts for the player and never blocks a screen: a player who
/// ignores it plays on, and it keeps pointing at the step it waits for.
/// </summary>
public sealed partial class TutorialController
{
    /// <summary>Value of <c>currentId</c> with no dialog shown yet.</summary>
    public const int NoDialog = -1;
    /// <summary>State of a dialog not started or shown now.</summary>
    public const int StateNotStarted = 0;
    /// <summary>State of a finished dialog.</summary>
    public const int StateCompleted = 1;

    private readonly IReadOnlyList<TutorialDialog> dialogs;
    private readonly ITutorialWorld world;
    private readonly Dictionary<int, int> states = [];
    private readonly TutorialView view;
    private bool heardMissionClaimed;
    private bool heardMissionStarted;

    /// <summary>Creates the tutorial with its authored <paramref name="dialogs"/> (in id order), listening to <paramref name="events"/>.</summary>
    public TutorialController(IReadOnlyList<TutorialDialog> dialogs, ITutorialWorld world, GameEvents events, UiKit kit)
    {
        this.dialogs = dialogs;
        this.world = world;
        view = world.AddOverlay(new TutorialView(kit, OnDialogClicked));
        SubscribeTo(events);
    }

    /// <summary>The id of the last dialog shown, <see cref="NoDialog"/> in a new game.</summary>
    public int currentId { get; private set; } = NoDialog;

    /// <summary>The dialog shown now, or null.</summary>
    public TutorialDialog? currentDialog { get; private set; }

    /// <summary>The overlay.</summary>
    public TutorialView View => view;

    /// <summary>The authored dialogs, in id order.</summary>
    public IReadOnlyList<TutorialDialog> Dialogs => dialogs;

    /// <summary>A dialog is shown.</summary>
    public bool IsShowingDialog() => currentDialog is not null;

    /// <summary>The dialog with the smallest id above <see cref="currentId"/>, or null when the tutorial is over.</summary>
    public TutorialDialog? GetNextDialog() => dialogs.FirstOrDefault(d => d.id > currentId);

    /// <summary>The dialog with this id, or null.</summary>
    public TutorialDialog? GetDialog(int id) => dialogs.FirstOrDefault(d => d.id == id);

    /// <summary>The saved state of a dialog (<see cref="StateNotStarted"/> when never finished).</summary>
    public int GetState(int id) => states.GetValueOrDefault(id, StateNotStarted);

    /// <summary>Shows the next dialog when it waits for this trigger; true when it did.</summary>
    public bool CheckTrigger(TutorialTrigger trigger)
    {
        if (currentDialog is not null || GetNextDialog() is not { } next || next.trigger != trigger) return false;
        ShowDialog(next);
        return true;
    }

    /// <summary>The continue button: ends a dialog that waits for a tap.</summary>
    public void OnDialogClicked()
    {
        if (currentDialog is not { continueBehaviour: TutorialContinue.Click } dialog) return;
        world.PlayClick();
        Finish(dialog);
    }

    /// <summary>Frame step: ends the dialog whose step is done, shows a dialog whose trigger came, and draws the overlay.</summary>
    public void Update()
    {
        if (currentDialog is null && world.IsDailyMissionsButtonShown) CheckTrigger(TutorialTrigger.DailyMissionsShown);
        CheckCurrentDone();
        var dialog = currentDialog;
        view.Refresh(dialog, dialog is null ? null : world.TargetOnScreen(dialog), world.IsAnyScreenShown, world.ScreenSize, world.FrameSeconds);
    }

    private void CheckCurrentDone()
    {
        // A finished step may make the next dialog's step done too (a room built before it was asked for).
        while (currentDialog is { } dialog && IsDone(dialog)) Finish(dialog);
    }

    private bool IsDone(TutorialDialog d) => d.continueBehaviour switch
    {
        TutorialContinue.RoomPlaced => world.IsRoomPlaced(d.value),
        TutorialContinue.RoomBuilt => world.IsRoomBuilt(d.value),
        TutorialContinue.StaffHired => world.HiredStaffCount >= d.value,
        TutorialContinue.StaffAssigned => world.HasStaffIn(d.value),
        TutorialContinue.MissionStarted => heardMissionStarted || world.IsMissionUnderWay,
        TutorialContinue.MissionClaimed => heardMissionClaimed,
        TutorialContinue.WheelSpun => world.HasSpunWheel,
        _ => false,
    };

    // Entering the game shows a dialog without saving: a restart before the next save shows the same one again.
    private void ShowDialog(TutorialDialog dialog, bool save = true)
    {
        currentDialog = dialog;
        currentId = dialog.id;
        states[dialog.id] = StateNotStarted;
        heardMissionClaimed = false;
        heardMissionStarted = false;
        if (save) world.Save();
    }

    private void Finish(TutorialDialog dialog)
    {
        states[dialog.id] = StateCompleted;
        currentDialog = null;
        if (GetNextDialog() is { trigger: TutorialTrigger.None } next) ShowDialog(next);
        else world.Save();
    }

    /// <summary>The dialog shown last and every dialog's state.</summary>
    public TutorialControllerSaveData GetSaveData() => new()
    {
        currentId = currentId,
        dialogs = dialogs.Where(d => states.ContainsKey(d.id)).Select(d => new TutorialDialogSaveData { id = d.id, state = states[d.id] }).ToList(),
    };

    /// <summary>
    /// Takes the record's progress (dialog ids the tutorial no longer has are skipped); without a record the
    /// tutorial starts over. The dialog that was shown and not finished shows again when the game is entered.
    /// </summary>
    public void LoadSaveGame(TutorialControllerSaveData? data)
    {
        currentId = data?.currentId ?? NoDialog;
        currentDialog = null;
        states.Clear();
        foreach (var entry in data?.dialogs ?? [])
            if (entry is not null && GetDialog(entry.id) is not null) states[entry.id] = entry.state == StateCompleted ? StateCompleted : StateNotStarted;
    }

    // Entering the game: the interrupted dialog shows again; else the first dialog starts (or, when the dialog
    // shown last is no longer authored, the one after it, so an edited tutorial never stalls).
    private void OnGameLoaded()
    {
        if (GetDialog(currentId) is { } interrupted && GetState(currentId) == StateNotStarted) ShowDialog(interrupted, save: false);
        else if (GetNextDialog() is { } next
            && (next.trigger == TutorialTrigger.GameLaunched || (next.trigger == TutorialTrigger.None && GetDialog(currentId) is null)))
            ShowDialog(next, save: false);
        CheckCurrentDone();
    }
}
