using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// The build list: every room that can be bought next, extra floors first, then unlocked rooms by unlock level
/// and price, then locked ones with the level that unlocks them. Choosing a room starts build mode; an extra floor
/// is built at once for gems or coins.
/// </summary>
public sealed class BuildVC : PanelScreen
{
    /// <summary>Coins an extra floor costs per gem of its price.</summary>
    public const int FloorCoinsPerGem = 1000;

    /// <summary>Title of the screen.</summary>
    public const string Title = "建造";

    /// <summary>Shown when nothing is left to build.</summary>
    public const string NothingLeftText = "没有可建造的房间了";

    private static readonly SKSize PanelSize = new(1400, 980);
    private const float RowGap = 14f;

    private readonly ScrollView scrollRect;
    private readonly PooledRows<BuildCell> cells;
    private readonly List<BuildVCListItem> itemList = [];
    private readonly Label nothingLeftToBuildText;

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal BuildVC(GameController gameController) : base(gameController, nameof(BuildVC), "BuildScreen", PanelSize, Title)
    {
        var kit = gameController.kit;
        var area = ContentArea;
        scrollRect = ScreenPanel.Add(new ScrollView(area.Size) { Position = area.Location, Name = "scrollRect" });
        nothingLeftToBuildText = ScreenPanel.Add(kit.Label(NothingLeftText, area, TypeScale.Heading, Palette.TextMuted, bold: true, align: TextAlign.Center));
        cells = new PooledRows<BuildCell>(scrollRect, () => new BuildCell(kit, area.Width), BuildCell.RowHeight, RowGap);
    }

    /// <summary>The rows of this opening, in order.</summary>
    public IReadOnlyList<BuildCell> Cells => cells.Rows;

    /// <summary>The second row's buy button (the tutorial points at it), or null when there is no second row.</summary>
    public Button? cell1Button { get; private set; }

    /// <summary>Whether the nothing-left text shows.</summary>
    public bool NothingLeftShown => nothingLeftToBuildText.Visible;

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => RefreshDisplay();

    /// <summary>Builds the list again from the rooms that can be bought now, scrolled to the top.</summary>
    public void RefreshDisplay()
    {
        scrollRect.ScrollOffset = SKPoint.Empty;
        itemList.Clear();
        foreach (var room in SortedForDisplay(gameController.roomsController.GetBuyableRooms())) itemList.Add(getListItem(room));
        RemoveButtons();
        AddButtons();
        nothingLeftToBuildText.Visible = itemList.Count == 0;
    }

    /// <summary>The rooms in list order: extra floors, unlocked before locked, lower unlock level, lower price.</summary>
    public List<Room> SortedForDisplay(IEnumerable<Room> rooms)
    {
        var progress = gameController.progressController;
        return rooms.OrderBy(r => r.IsFloorRoom() ? 0 : 1)
            .ThenBy(r => r.unlocked ? 0 : 1)
            .ThenBy(r => progress.GetRoomUnlockLevel(r.id))
            .ThenBy(r => r.buildPrice)
            .ToList();
    }

    /// <summary>A new row model for a room.</summary>
    public BuildVCListItem getListItem(Room room) => new(room);

    /// <summary>Returns every row to the pool.</summary>
    public void RemoveButtons()
    {
        cells.Clear();
        cell1Button = null;
    }

    /// <summary>One row per model, in order.</summary>
    public void AddButtons()
    {
        foreach (var item in itemList) cells.Add().Setup(item, this);
        // Only a second row that exists is remembered.
        cell1Button = Cells.Count > 1 ? Cells[1].buyButton : null;
    }

    /// <summary>
    /// A row's buy button. An extra floor is paid in gems (<paramref name="defaultPayment"/>) or in 1,000 coins per
    /// gem, then added at once; an ordinary room starts build mode when the coins suffice (they are taken when
    /// the player picks the slot). Missing currency opens its not-enough dialog.
    /// </summary>
    public void OnBuildButtonPressed(BuildCell cell, bool defaultPayment)
    {
        if (cell.item?.buildableRoom is not { } room) return;
        gameController.analyticsController.Track("BuildScreenBuildPressed", new Dictionary<string, object> { ["RoomId"] = room.id });
        gameController.sfxController.PlayClick();
        if (!room.unlocked || room.state != Room.StateNotBuildId) return;
        var wallet = gameController.walletController;
        if (room.IsFloorRoom())
        {
            var (currency, price) = defaultPayment ? (Currency.DiamondsId, room.buildPrice) : (Currency.CoinsId, room.buildPrice * FloorCoinsPerGem);
            if (!wallet.Subtract(currency, price))
            {
                gameController.analyticsController.Track(defaultPayment ? "BuildScreenNotEnoughCurrency" : "BuildScreenAlternativeNotEnoughCurrency");
                var missing = price - wallet.GetBalance(currency);
                if (defaultPayment) GeneralDialog.ShowNotEnoughHardCurrencyDialog(gameController, missing);
                else GeneralDialog.ShowNotEnoughSoftCurrencyDialog(gameController, missing);
                return;
            }
            gameController.analyticsController.Track(defaultPayment ? "BuildScreenBuildCompleted" : "BuildScreenBuildAlternativeCompleted");
            gameController.AddFloor(room);
            Dismiss();
            return;
        }
        if (wallet.GetBalance(Currency.CoinsId) >= room.buildPrice)
        {
            gameController.SwitchToBuildMode(room);
            return;
        }
        gameController.analyticsController.Track("BuildScreenNotEnoughCurrency");
        GeneralDialog.ShowNotEnoughSoftCurrencyDialog(gameController, room.buildPrice - wallet.GetBalance(Currency.CoinsId));
    }
}
