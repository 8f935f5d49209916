using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>
/// The inventory: every item with its amount, power and gem price. Opened from the HUD to browse and buy
/// (<see cref="ModeBrowse"/>) or from the mission start screen to pick the item taken along (<see cref="ModeSelect"/>).
/// </summary>
public sealed class InventoryVC : PanelScreen
{
    /// <summary>Browse and buy.</summary>
    public const int ModeBrowse = 0;

    /// <summary>Select an item for a mission.</summary>
    public const int ModeSelect = 1;

    /// <summary>Title of the screen.</summary>
    public const string Title = "装备";

    private static readonly SKSize PanelSize = new(1320, 960);
    private const float RowGap = 14f;

    private readonly ScrollView scrollRect;
    private readonly PooledRows<InventoryCell> cells;
    private readonly List<InventoryItem> itemList = [];

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal InventoryVC(GameController gameController) : base(gameController, nameof(InventoryVC), "Inventory", PanelSize, Title)
    {
        var area = ContentArea;
        scrollRect = ScreenPanel.Add(new ScrollView(area.Size) { Position = area.Location, Name = "scrollRect" });
        cells = new PooledRows<InventoryCell>(scrollRect, () => new InventoryCell(gameController.kit, area.Width), InventoryCell.RowHeight, RowGap);
    }

    /// <summary><see cref="ModeBrowse"/> or <see cref="ModeSelect"/>; the opener sets it before presenting.</summary>
    public int mode;

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<InventoryCell> Cells => cells.Rows;

    /// <summary>Opens the screen in a mode.</summary>
    public void Open(int openMode)
    {
        mode = openMode;
        if (!IsShown) gameController.navigationController.PresentViewController(this);
    }

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => RefreshDisplay();

    /// <summary>Builds the rows again and scrolls to the top.</summary>
    public void RefreshDisplay()
    {
        RemoveButtons();
        AddButtons();
        scrollRect.ScrollOffset = SKPoint.Empty;
    }

    /// <summary>Returns every row to the pool.</summary>
    public void RemoveButtons()
    {
        cells.Clear();
        itemList.Clear();
    }

    /// <summary>One row per item: owned items first, each group by falling power.</summary>
    public void AddButtons()
    {
        foreach (var item in SortedForDisplay(gameController.inventoryController.items)) itemList.Add(new InventoryItem(item));
        foreach (var model in itemList) cells.Add().Setup(gameController, model, this);
    }

    /// <summary>A copy of the items in screen order: owned (1 or more) before not owned, then by falling power.</summary>
    public static List<Item> SortedForDisplay(IEnumerable<Item> items) =>
        items.OrderBy(i => i.amount > 0 ? 0 : 1).ThenByDescending(i => i.power).ToList();

    /// <summary>
    /// A row's button: in select mode an owned item goes to the mission start screen; otherwise one is bought
    /// for gems (the not-enough-gems dialog when they are missing).
    /// </summary>
    public void OnBuyItemPressed(InventoryItem row)
    {
        var item = row.item;
        var parameters = new Dictionary<string, object> { ["ItemId"] = item.id };
        if (mode == ModeSelect && item.amount > 0)
        {
            gameController.analyticsController.Track("InventorySelectPressed", parameters);
            gameController.sfxController.PlayClick();
            Dismiss();
            ItemSelected?.Invoke(item);
            return;
        }
        gameController.analyticsController.Track("InventoryBuyPressed", parameters);
        var purchase = gameController.inventoryController.TryBuy(item.id);
        switch (purchase.Result)
        {
            case ItemPurchaseResult.Bought:
                gameController.sfxController.PlayCollect();
                break;
            case ItemPurchaseResult.NotEnoughGems:
                gameController.analyticsController.Track("InventoryNotEnoughCurrency");
                GeneralDialog.ShowNotEnoughHardCurrencyDialog(gameController, purchase.MissingGems);
                break;
        }
    }

    /// <summary>Heard by the mission start screen: the item chosen in select mode.</summary>
    public event Action<Item>? ItemSelected;
}
