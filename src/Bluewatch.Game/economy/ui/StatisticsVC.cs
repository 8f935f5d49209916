using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>
/// The statistics screen, opened from the account screen: one row per statistic the layout lists, in order. The
/// values are read when the screen is shown and stay as they were while it is open.
/// </summary>
public sealed class StatisticsVC : PanelScreen
{
    private static readonly SKSize PanelSize = new(1160, 900);
    private const float RowGap = 10f;

    private readonly ScrollView scrollRect;
    private readonly PooledRows<StatisticsCell> cellsPool;

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal StatisticsVC(GameController gameController) : base(gameController, nameof(StatisticsVC), "StatisticsScreen", PanelSize, "统计")
    {
        var kit = gameController.kit;
        var area = ContentArea;
        scrollRect = ScreenPanel.Add(new ScrollView(area.Size) { Position = area.Location, Name = "scrollRect" });
        cellsPool = new PooledRows<StatisticsCell>(scrollRect, () => new StatisticsCell(kit, area.Width), StatisticsCell.RowHeight, RowGap);
    }

    /// <summary>The rows shown, in order.</summary>
    public IReadOnlyList<StatisticsCell> Cells => cellsPool.Rows;

    /// <summary>The list's scroll position.</summary>
    public SKPoint ScrollOffset => scrollRect.ScrollOffset;

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => Refresh();

    /// <summary>Fills the rows from the statistics now.</summary>
    public void Refresh()
    {
        var stats = gameController.statsController;
        cellsPool.Clear();
        foreach (var type in stats.StatTypes) cellsPool.Add().Set(type, stats.GetStatTitle(type), stats.GetStatAmount(type));
        scrollRect.ScrollOffset = SKPoint.Empty;
    }
}
