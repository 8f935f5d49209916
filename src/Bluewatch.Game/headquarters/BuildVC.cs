using Bluewatch.Engine.Pooling;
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
public sealed class BuildVC : ViewController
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
    private readonly ObjectPool<BuildCell> cellsObjectPool;
    private readonly List<BuildCell> cells = [];
    private readonly List<BuildVCListItem> itemList = [];
    private readonly Label nothingLeftToBuildText;

    /// <summary>Creates the screen (hidden until presented).</summary>
    public BuildVC(GameController gameController) : base(gameController, nameof(BuildVC))
    {
        var kit = gameController.kit;
        var panel = AddPanel(PanelSize);
        var bar = panel.AddTitleBar(kit, Title, withCloseButton: true);
        bar.CloseButton!.Clicked += OnCloseButtonPressed;
        CloseAction = OnCloseButtonPressed;
        var area = panel.ContentRect;
        scrollRect = panel.Add(new ScrollView(area.Size) { Position = area.Location, Name = "scrollRect" });
        nothingLeftToBuildText = panel.Add(kit.Label(NothingLeftText, area, TypeScale.Heading, Palette.TextMuted, bold: true, align: TextAlign.Center));
        cellsObjectPool = new ObjectPool<BuildCell>(() => new BuildCell(kit, area.Width));
    }

    /// <summary>The rows of this opening, in order.</summary>
    public IReadOnlyList<BuildCell> Cells => cells;

    /// <summary>The second row's buy button (the tutorial points at it), or null when there is no second row.</summary>
    public Button? cell1Button { get; private set; }

    /// <summary>Whether the nothing-left text shows.</summary>
    public bool NothingLeftShown => nothingLeftToBuildText.Visible;

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => RefreshDisplay();

    /// <inheritdoc />
    public override void OnAppeared(bool newlyPresented)
    {
        if (newlyPresented) gameController.analyticsController.Track("BuildScreenOpened");
    }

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
        foreach (var cell in cells)
        {
            scrollRect.Content.Remove(cell);
            cellsObjectPool.Return(cell);
        }
        cells.Clear();
        cell1Button = null;
    }

    /// <summary>One row per model, in order.</summary>
    public void AddButtons()
    {
        var y = 0f;
        foreach (var item in itemList)
        {
            var cell = cellsObjectPool.Take();
            cell.Position = new SKPoint(0, y);
            scrollRect.Content.Add(cell);
            cell.Setup(item, this);
            cells.Add(cell);
            y += BuildCell.RowHeight + RowGap;
        }
        // Only a second row that exists is remembered.
        cell1Button = cells.Count > 1 ? cells[1].buyButton : null;
        scrollRect.Content.Size = new SKSize(scrollRect.Size.Width, Math.Max(0, y - RowGap));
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

    /// <summary>Close button.</summary>
    public void OnCloseButtonPressed()
    {
        gameController.analyticsController.Track("BuildScreenClosed");
        gameController.sfxController.PlayClick();
        Dismiss();
    }
}
