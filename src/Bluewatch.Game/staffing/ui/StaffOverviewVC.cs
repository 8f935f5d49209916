using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters;
using SkiaSharp;

namespace Bluewatch.Game.Staffing.Ui;

/// <summary>
/// The staff list: every hired member with skills, room and state. Opened from the HUD as the roster, from a
/// room's details to choose who works in a slot, and from the mission start screen to choose who goes.
/// </summary>
public sealed partial class StaffOverviewVC : PanelScreen
{
    /// <summary>What the list is for.</summary>
    public enum Mode
    {
        /// <summary>The roster, opened from the HUD.</summary>
        StaffOverviewList = 0,
        /// <summary>Choosing a member for a room slot.</summary>
        SelectStaffForRoom = 1,
        /// <summary>Choosing a member for a mission slot.</summary>
        SelectStaffForMission = 2,
    }

    private static readonly SKSize PanelSize = new(1500, 980);
    private const float RowGap = 14f;
    private const float FooterHeight = 96f;
    private const int NoExcludedStaff = -1;

    private readonly ScrollView scrollRect;
    private readonly Label noStaffLabel;
    private readonly Engine.Art.Sprite noStaffCard;
    private readonly PooledRows<StaffOverviewCell> cells;
    private readonly List<StaffVCListItem> itemList = [];

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal StaffOverviewVC(GameController gameController) : base(gameController, nameof(StaffOverviewVC), "StaffOverview", PanelSize)
    {
        var kit = gameController.kit;
        var panel = ScreenPanel;
        var area = ContentArea;
        var listRect = new SKRect(area.Left, area.Top, area.Right, area.Bottom - FooterHeight - 20);
        scrollRect = panel.Add(new ScrollView(listRect.Size) { Position = listRect.Location, Name = "scrollRect" });
        // A dark card, so the gold room name in the text reads as well as it does on the rows.
        var cardSize = new SKSize(Math.Min(listRect.Width, 1000), 150);
        noStaffCard = panel.Add(Economy.Ui.ListCardLook.Card(kit, cardSize));
        noStaffCard.Position = new SKPoint(listRect.MidX - cardSize.Width / 2f, listRect.MidY - cardSize.Height / 2f);
        noStaffLabel = noStaffCard.Add(kit.Label("", new SKRect(30, 0, cardSize.Width - 30, cardSize.Height), TypeScale.Heading, SKColors.White,
            bold: true, align: TextAlign.Center, wrap: true));
        cells = new PooledRows<StaffOverviewCell>(scrollRect, () => new StaffOverviewCell(kit, listRect.Width), StaffOverviewCell.RowHeight, RowGap);
        var buttonSize = new SKSize(440, FooterHeight);
        moreStaffButton = panel.Add(KitButtons.Confirm(kit, buttonSize, "雇佣员工", "account-plus"));
        moreStaffButton.Position = new SKPoint(area.MidX - buttonSize.Width / 2f, area.Bottom - FooterHeight);
        moreStaffButton.Clicked += OnMoreStaffButtonpressed;
        gotoRoomButton = panel.Add(KitButtons.Primary(kit, buttonSize, "", "home"));
        gotoRoomButton.Position = moreStaffButton.Position;
        gotoRoomButton.Clicked += OnGotoRoomButtonPressed;
        var guideAt = new SKPoint(moreStaffButton.Position.X + buttonSize.Width / 2f, moreStaffButton.Position.Y + 8);
        moreStaffGuideAnimation = panel.Add(new Missions.Ui.GuidePointer(kit) { Position = guideAt });
        gotoRoomGuideAnimation = panel.Add(new Missions.Ui.GuidePointer(kit) { Position = guideAt });
    }

    /// <summary>Points at the hire button when nobody listed can take the slot.</summary>
    public readonly Missions.Ui.GuidePointer moreStaffGuideAnimation;

    /// <summary>Points at the go-to-room button when nobody listed can go on the mission.</summary>
    public readonly Missions.Ui.GuidePointer gotoRoomGuideAnimation;

    /// <inheritdoc />
    protected override void Update()
    {
        // Nobody listed can take the opener's slot: point at the way to get someone who can.
        var stuck = !HasAssignableStaff();
        gotoRoomGuideAnimation.SetPlaying(stuck && gotoRoomButton.Visible && gotoRoomButton.Enabled);
        moreStaffGuideAnimation.SetPlaying(stuck && moreStaffButton.Visible && !IsAtStaffLimit());
    }

    /// <summary>What the list is for; the openers set it.</summary>
    public Mode mode;

    /// <summary>Target room of <see cref="Mode.SelectStaffForRoom"/>.</summary>
    public Room? room;

    /// <summary>The slot index in the room, or the index of the mission's staff slot.</summary>
    public int staffIdx;

    /// <summary>In mission mode, the rooms whose members may go (the rooms of the required kind).</summary>
    public IReadOnlyList<int> allowedRoomIds = [];

    /// <summary>The skills that matter to the opener.</summary>
    public IReadOnlyList<int> importantStatIds = [];

    /// <summary>In mission mode, the room the slot needs (its kind names who may go).</summary>
    public Room? requiredRoom;

    /// <summary>In mission mode, the member already in the mission's other slot (left out of the list), or -1.</summary>
    public int excludedStaffId = NoExcludedStaff;

    /// <summary>The hire button (hidden in mission mode).</summary>
    public readonly Button moreStaffButton;

    /// <summary>The go-to-room button (mission mode only).</summary>
    public readonly Button gotoRoomButton;

    /// <summary>The first row's button (the tutorial points at it), or null when the list is empty.</summary>
    public Button? staff0Button { get; private set; }

    /// <summary>The second row's button, or null when the list has fewer than two rows.</summary>
    public Button? staff1Button { get; private set; }

    /// <summary>Heard by the mission start screen: the slot index and the member chosen for it.</summary>
    public event Action<int, int>? StaffSelectedForMission;

    /// <summary>The row models shown, in order.</summary>
    public IReadOnlyList<StaffVCListItem> Items => itemList;

    /// <summary>The rows shown, in order.</summary>
    public IReadOnlyList<StaffOverviewCell> Cells => cells.Rows;

    /// <summary>The header text.</summary>
    public string HeaderText => ScreenTitleBar.Title.Text;

    /// <summary>The empty-list text, or "" when the list has rows.</summary>
    public string NoStaffText => noStaffCard.Visible ? noStaffLabel.Text : "";

    /// <summary>The roster from the HUD.</summary>
    public void OpenList()
    {
        ForgetLastOpening();
        mode = Mode.StaffOverviewList;
        Present();
    }

    /// <summary>Choosing who works in slot <paramref name="slotIdx"/> of a room.</summary>
    public void OpenForRoom(Room targetRoom, int slotIdx)
    {
        ForgetLastOpening();
        mode = Mode.SelectStaffForRoom;
        room = targetRoom;
        staffIdx = slotIdx;
        importantStatIds = targetRoom.importantStatIds;
        Present();
    }

    /// <summary>
    /// Choosing who goes in slot <paramref name="slotIdx"/> of a mission that needs a member of
    /// <paramref name="neededRoom"/>'s kind; <paramref name="roomIds"/> are all the rooms of that kind, as the mission
    /// start screen found them; <paramref name="otherSlotStaffId"/>, the member in the mission's other slot, is left out.
    /// The choice is reported through <see cref="StaffSelectedForMission"/>.
    /// </summary>
    public void OpenForMission(int slotIdx, Room neededRoom, IReadOnlyList<int> roomIds, IReadOnlyList<int> statIds, int otherSlotStaffId = -1)
    {
        ForgetLastOpening();
        mode = Mode.SelectStaffForMission;
        excludedStaffId = otherSlotStaffId;
        staffIdx = slotIdx;
        requiredRoom = neededRoom;
        allowedRoomIds = roomIds;
        importantStatIds = statIds;
        Present();
    }

    // The screen is one object reused by every opener: what an earlier opening set (a room slot's target room, say)
    // must not filter or judge the members of this one.
    private void ForgetLastOpening()
    {
        room = null;
        staffIdx = 0;
        allowedRoomIds = [];
        importantStatIds = [];
        requiredRoom = null;
        excludedStaffId = NoExcludedStaff;
    }

    private void Present()
    {
        if (IsShown) BuildList();
        else gameController.navigationController.PresentViewController(this);
    }

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => BuildList();

    /// <summary>Sorts and filters the hired members for the mode, then shows the rows.</summary>
    public void BuildList()
    {
        ScreenTitleBar.Title.Text = mode == Mode.StaffOverviewList ? "员工" : "选择员工";
        itemList.Clear();
        foreach (var member in SortedAndFiltered()) itemList.Add(getListItem(member));
        noStaffCard.Visible = itemList.Count == 0;
        noStaffLabel.Text = EmptyListText();
        RefreshDisplay();
        scrollRect.ScrollOffset = SKPoint.Empty;
    }

    /// <summary>A row model for a member with the screen's important skills.</summary>
    public StaffVCListItem getListItem(Staff staff) => new(staff, importantStatIds);

    /// <summary>Returns every row to the pool and adds one per list entry; shows the footer buttons for the mode.</summary>
    public void RefreshDisplay()
    {
        RemoveButtons();
        AddButtons();
        moreStaffButton.Visible = mode != Mode.SelectStaffForMission;
        gotoRoomButton.Visible = mode == Mode.SelectStaffForMission;
        if (mode == Mode.SelectStaffForMission && requiredRoom is not null)
        {
            gotoRoomButton.Label!.Text = "Open " + requiredRoom.name;
            KitButtons.SetLocked(gameController.kit, gotoRoomButton, GotoRoomTarget() is null);
        }
    }

    /// <summary>Returns every row to the pool.</summary>
    public void RemoveButtons() => cells.Clear();

    /// <summary>One row per list entry, in order.</summary>
    public void AddButtons()
    {
        foreach (var item in itemList) cells.Add().Setup(gameController, item, this, mode);
        // Only rows that exist are remembered.
        staff0Button = Cells.Count > 0 ? Cells[0].trainButton : null;
        staff1Button = Cells.Count > 1 ? Cells[1].trainButton : null;
    }

    /// <summary>Hire button: the hire screen, or the staff-limit message when the limit is reached.</summary>
    public void OnMoreStaffButtonpressed()
    {
        gameController.analyticsController.Track("StaffOverviewMoreStaffPressed");
        gameController.sfxController.PlayClick();
        if (IsAtStaffLimit())
        {
            var staffRoom = gameController.roomsController.GetRoomsWithType(RoomType.MoreAndBetterStaffMembers).FirstOrDefault();
            var atTop = staffRoom is not null && staffRoom.IsBuild() && staffRoom.level >= staffRoom.maxLevel - 1;
            gameController.hudVC.generalDialog.Show("STAFF LIMIT", atTop
                ? "The staff limit has been reached!"
                : "The staff limit has been reached, upgrade the Human Resources room to be able to hire more staff!",
                "Continue", "", null, backKeyResult: true);
            return;
        }
        gameController.navigationController.PresentViewController(gameController.hudVC.hireMoreStaffVC);
    }

    /// <summary>
    /// Whether no more staff may be hired: the hired count has reached the staff room's limit, or nobody is left
    /// on the roster to hire.
    /// </summary>
    public bool IsAtStaffLimit() =>
        gameController.staffController.GetNumUnlockedStaff() >= gameController.balanceController.GetMaxStaffMembers()
        || gameController.staffController.GetNextUnlockStaffMember() is null;

    /// <summary>Go-to-room button (mission mode): the details of the required room, or of its twin.</summary>
    public void OnGotoRoomButtonPressed()
    {
        gameController.analyticsController.Track("StaffOverviewGotoRoomPressed");
        gameController.sfxController.PlayClick();
        if (GotoRoomTarget() is not { } target) return;
        gameController.hudVC.buildingDetailsVC.ReplaceTop(target, fromMap: mode == Mode.SelectStaffForMission);
    }

    private Room? GotoRoomTarget()
    {
        if (requiredRoom is null) return null;
        if (requiredRoom.state == Room.StateBuildId) return requiredRoom;
        var twin = gameController.roomsController.GetRoom(requiredRoom.GetEqualRoomId());
        gameController.services.Log.Line("equalRoom: " + (twin?.id ?? -1));
        return twin is { state: Room.StateBuildId } ? twin : null;
    }

    /// <summary>A row's button, by mode: go on the mission, take the room slot, or find the member's room.</summary>
    public void OnTrainButtonPressed(StaffOverviewCell cell)
    {
        if (cell.item is { } item) OnStaffChosen(item.staff);
    }

    /// <summary>What pressing a member's row button does in the current mode.</summary>
    public void OnStaffChosen(Staff staff)
    {
        gameController.sfxController.PlayClick();
        switch (mode)
        {
            case Mode.SelectStaffForMission:
                if (!IsButtonEnabled(staff)) return;
                gameController.analyticsController.Track("StaffOverviewSelectForMissionPressed");
                Dismiss();
                StaffSelectedForMission?.Invoke(staffIdx, staff.id);
                return;
            case Mode.SelectStaffForRoom:
                if (room is null || !IsButtonEnabled(staff)) return;
                gameController.analyticsController.Track("StaffOverviewSelectForRoomPressed");
                AssignToSlot(staff, room);
                return;
            default:
                if (gameController.staffController.GetRoomOfStaff(staff) is not Room own) return;
                gameController.analyticsController.Track("StaffOverviewFindPressed");
                gameController.hudVC.buildingDetailsVC.ReplaceTop(own, fromMap: false);
                return;
        }
    }

    private void AssignToSlot(Staff staff, Room target)
    {
        // The slot may hold someone already: the newcomer takes it, the other member is let go from it.
        var staffController = gameController.staffController;
        if (staffIdx >= 0 && staffIdx < target.staff.Count && target.staff[staffIdx] is var sitting and >= 0
            && sitting != staff.id && staffController.GetStaff(sitting) is { } previous)
            staffController.RemoveFromRooms(previous);
        var placed = target.type == RoomType.TrainStaff
            ? staffController.StartTraining(staff, target, staffIdx)
            : staffController.AssignToRoom(staff, target, staffIdx);
        if (!placed)
        {
            gameController.services.Log.Line("Could not place " + staff.name + " in " + target.name);
            return;
        }
        Dismiss();
        var details = gameController.hudVC.buildingDetailsVC;
        if (details.IsShown) details.Refresh(gameController, target);
    }
}
