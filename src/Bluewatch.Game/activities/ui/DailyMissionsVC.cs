using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Ui;

/// <summary>
/// The missions screen with two tabs: the day's idle missions (start one, claim it when its time is up) and the
/// daily missions with the app and invite tasks. A line under the tabs counts down to the next local midnight,
/// when both lists renew; a renewal while the screen is open rebuilds it.
/// </summary>
public sealed partial class DailyMissionsVC : PanelScreen
{
    /// <summary>Title of the screen.</summary>
    public const string Title = "任务";

    /// <summary>Caption of the daily tab.</summary>
    public const string DailyTabCaption = "每日任务";

    /// <summary>Start of the countdown line.</summary>
    public const string RefreshPrefix = "Refreshes in: ";

    /// <summary>Index of the idle tab.</summary>
    public const int IdleTab = 0;

    /// <summary>Index of the daily tab.</summary>
    public const int DailyTab = 1;

    private static readonly SKSize PanelSize = new(1480, 960);
    private const float TabsHeight = 84f;
    private const float CountdownHeight = 52f;
    private const float Gap = 14f;
    private const float RowGap = 12f;
    private const long LastSecondOfDay = 86399;

    private readonly TabBar tabs;
    private readonly Label remainingTimeText;
    private readonly ScrollView idleScrollRect;
    private readonly ScrollView dailyScrollRect;
    private readonly PooledRows<IdleMissionsCell> idleCells;
    private readonly PooledRows<DailyMissionsCell> dailyCells;

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal DailyMissionsVC(GameController gameController) : base(gameController, nameof(DailyMissionsVC), "DailyMissions", PanelSize, Title)
    {
        var kit = gameController.kit;
        var area = ContentArea;
        tabs = ScreenPanel.Add(new TabBar(kit, [gameController.idleMissionController.idleMissionsName, DailyTabCaption], new SKSize(area.Width, TabsHeight))
        {
            Position = area.Location,
        });
        tabs.Selected += OnTabSelected;
        var countdownTop = area.Top + TabsHeight + Gap;
        remainingTimeText = ScreenPanel.Add(kit.Label("", new SKRect(area.Left, countdownTop, area.Right, countdownTop + CountdownHeight),
            TypeScale.Body, kit.Accent.Text, bold: true, align: TextAlign.Right));
        var listTop = countdownTop + CountdownHeight + Gap;
        var listSize = new SKSize(area.Width, area.Bottom - listTop);
        idleScrollRect = ScreenPanel.Add(new ScrollView(listSize) { Position = new SKPoint(area.Left, listTop), Name = "idleScrollRect" });
        dailyScrollRect = ScreenPanel.Add(new ScrollView(listSize) { Position = new SKPoint(area.Left, listTop), Name = "dailyScrollRect" });
        idleCells = new PooledRows<IdleMissionsCell>(idleScrollRect, () => new IdleMissionsCell(kit, area.Width), TaskCell.RowHeight, RowGap);
        dailyCells = new PooledRows<DailyMissionsCell>(dailyScrollRect, () => new DailyMissionsCell(kit, area.Width), TaskCell.RowHeight, RowGap);
        ShowTab(IdleTab);
    }

    /// <summary>The selected tab (<see cref="IdleTab"/> or <see cref="DailyTab"/>).</summary>
    public int SelectedTab => tabs.SelectedIndex;

    /// <summary>The tab buttons, idle first.</summary>
    public IReadOnlyList<Button> TabButtons => tabs.Tabs;

    /// <summary>The idle rows shown, in list order.</summary>
    public IReadOnlyList<IdleMissionsCell> IdleCells => idleCells.Rows;

    /// <summary>The daily rows shown: the app task, the invite task, then the missions.</summary>
    public IReadOnlyList<DailyMissionsCell> DailyCells => dailyCells.Rows;

    /// <summary>The countdown to the next renewal.</summary>
    public string RemainingTimeText => remainingTimeText.Text;

    /// <summary>Whether the idle list shows (else the daily list).</summary>
    public bool IdleListShown => idleScrollRect.Visible;

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented)
    {
        RefreshDisplay();
        idleScrollRect.ScrollOffset = SKPoint.Empty;
        dailyScrollRect.ScrollOffset = SKPoint.Empty;
        // Back on the idle tab without the press's sound and report: the player did not press it.
        tabs.Selected -= OnTabSelected;
        tabs.Select(IdleTab);
        tabs.Selected += OnTabSelected;
        ShowTab(IdleTab);
        UpdateCountdown();
    }

    /// <summary>Rebuilds both lists from the controllers.</summary>
    public void RefreshDisplay()
    {
        RemoveButtons();
        AddButtons();
    }

    /// <summary>Returns every row of both lists to its pool.</summary>
    public void RemoveButtons()
    {
        idleCells.Clear();
        dailyCells.Clear();
    }

    /// <summary>The daily list (app task, invite task, missions) and the idle list, rows numbered from 0.</summary>
    public void AddButtons()
    {
        var daily = gameController.dailyMissionsController;
        var row = 0;
        if (daily.TodaysAppTask is { } task) dailyCells.Add().Setup(gameController, task.App, task.Data, this, row++);
        if (daily.shareState != ShareTaskState.NotOffered) dailyCells.Add().SetupShare(gameController, this, row++);
        foreach (var mission in daily.activeMissions) dailyCells.Add().Setup(gameController, new DailyMissionsItem(mission, row++), this);
        var idle = gameController.idleMissionController.activeMissions;
        for (var i = 0; i < idle.Count; i++) idleCells.Add().Setup(gameController, new IdleMissionsItem(idle[i], i), this);
    }

    /// <summary>The idle tab.</summary>
    public void OnIdleMissionsTabPressed() => tabs.Select(IdleTab);

    /// <summary>The daily tab.</summary>
    public void OnDailyMissionsTabPressed() => tabs.Select(DailyTab);

    private void OnTabSelected(int index)
    {
        gameController.analyticsController.Track(index == IdleTab ? "DailyMissionsIdleTabPressed" : "DailyMissionsDailyTabPressed");
        gameController.sfxController.PlayClick();
        ShowTab(index);
    }

    private void ShowTab(int index)
    {
        idleScrollRect.Visible = index == IdleTab;
        dailyScrollRect.Visible = index == DailyTab;
    }

    /// <inheritdoc />
    protected override void Update() => UpdateCountdown();

    private void UpdateCountdown()
    {
        var local = gameController.clock.GetLocalNow().TimeOfDay;
        remainingTimeText.Text = RefreshPrefix + NumUtil.FormatRemainingTime(LastSecondOfDay - (long)local.TotalSeconds);
    }
}
