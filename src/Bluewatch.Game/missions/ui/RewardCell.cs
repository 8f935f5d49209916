using Bluewatch.Engine.Animation;
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// One reward on the rewards screen: a card with the picture of what was gained (coins, gems, energy, experience,
/// a room to build or upgrade, an item, an injured staff member, the fast-forward bonus) and its amount. Cells pop
/// in one after another: each is scheduled to appear a moment after the one before it.
/// </summary>
public sealed class RewardCell : Widget
{
    /// <summary>Coins gained.</summary>
    public const int Coins = 0;
    /// <summary>Gems gained.</summary>
    public const int Diamonds = 1;
    /// <summary>Experience gained.</summary>
    public const int XP = 2;
    /// <summary>A room that can now be built.</summary>
    public const int Build = 3;
    /// <summary>A room that can now be upgraded further.</summary>
    public const int Upgrade = 4;
    /// <summary>An item found.</summary>
    public const int Item = 5;
    /// <summary>A staff member injured by a failure.</summary>
    public const int Injured = 6;
    /// <summary>Energy gained.</summary>
    public const int Energy = 7;
    /// <summary>The fast-forward bonus.</summary>
    public const int FastForward = 8;

    /// <summary>Width of a cell at design size.</summary>
    public const float Width = 220f;
    /// <summary>Height of a cell at design size.</summary>
    public const float Height = 250f;

    /// <summary>Text of an injured staff member's cell.</summary>
    public const string InjuredText = "Injured!";

    private const float IconSize = 112f;
    private const float BadgeSize = 56f;
    private const float IconTop = 26f;
    private const float LabelTop = 158f;
    private const float LabelHeight = 70f;
    private const float LabelMargin = 12f;
    private const float AppearSeconds = 0.3f;
    private const float NoPendingAppearance = -1f;

    private readonly Sprite card;
    private readonly Dictionary<string, Widget> nodes = new();
    private float pendingDelay = NoPendingAppearance;
    private float appearTime = -1f;
    private string countPrefix = "";
    private int countTarget = -1;
    private readonly SKColor textColor;

    /// <summary>Makes an empty cell with every look's node (all hidden until a set-up picks one).</summary>
    public RewardCell(UiKit kit)
    {
        textColor = kit.Accent.Text;
        Size = new SKSize(Width, Height);
        Pivot = new SKPoint(0.5f, 0.5f);
        Name = "RewardCell";
        card = Add(new Sprite(Size, Palette.Row, 26f)
        {
            Pivot = Pivot,
            OutlineColor = Palette.Darker(Palette.PanelInset, 0.85f),
            OutlineWidth = 3f,
            GradientBottom = new SKColor(0xF1, 0xEC, 0xE2),
            ShadowColor = Palette.Shadow,
            ShadowOffset = new SKPoint(0, 8),
            ShadowBlur = 10f,
        });
        var iconCentre = new SKPoint(0, -Height / 2 + IconTop + IconSize / 2);
        coinsIcon = AddNode("coinsIcon", kit.Picture(CurrencyIcons.Coins, IconSize), iconCentre);
        diamondsIcon = AddNode("diamondsIcon", kit.Picture(CurrencyIcons.Gems, IconSize), iconCentre);
        energyIcon = AddNode("energyIcon", kit.Picture(CurrencyIcons.Energy, IconSize), iconCentre);
        xpIcon = AddNode("xpIcon", kit.Picture("glowing-star", IconSize), iconCentre);
        buildIcon = AddNode("buildIcon", kit.Picture("office-building", IconSize), iconCentre);
        var badgeCentre = new SKPoint(IconSize / 2 - BadgeSize / 4, iconCentre.Y + IconSize / 2 - BadgeSize / 2);
        upgradeIcon = AddNode("upgradeIcon", kit.Picture("up-button", BadgeSize), badgeCentre);
        newIcon = AddNode("newIcon", kit.Picture("new-button", BadgeSize), badgeCentre);
        fastForwardIcon = AddNode("fastForwardIcon", new Sprite(new SKSize(IconSize, IconSize), kit.Accent.Blue)
        {
            Shape = ShapeKind.Ellipse,
            OutlineColor = Palette.Darker(kit.Accent.Blue),
            OutlineWidth = 3f,
        }, iconCentre);
        var arrows = fastForwardIcon.Add(kit.Glyph("fast-forward", IconSize * 0.62f, SKColors.White));
        arrows.Pivot = new SKPoint(0.5f, 0.5f);

        injuredNode = AddNode("injuredNode", new Widget { Size = new SKSize(IconSize, IconSize) }, iconCentre);
        injuredStaffIcon = injuredNode.Add(new SvgSprite(kit.Icons, "", new SKSize(IconSize, IconSize)) { Pivot = new SKPoint(0.5f, 0.5f) });
        var bandage = injuredNode.Add(kit.Picture("adhesive-bandage", BadgeSize));
        bandage.Pivot = new SKPoint(0.5f, 0.5f);
        bandage.Position = new SKPoint(IconSize / 2 - BadgeSize / 3, IconSize / 2 - BadgeSize / 2);

        itemNode = AddNode("itemNode", new Widget { Size = new SKSize(IconSize, IconSize) }, iconCentre);
        itemBg = itemNode.Add(new Sprite(new SKSize(IconSize + 16, IconSize + 16), kit.Accent.LightBlue, 24f)
        {
            Pivot = new SKPoint(0.5f, 0.5f),
            OutlineColor = Palette.Darker(kit.Accent.LightBlue),
            OutlineWidth = 3f,
        });
        itemNodeIcon = itemNode.Add(new SvgSprite(kit.Icons, "", new SKSize(IconSize * 0.8f, IconSize * 0.8f)) { Pivot = new SKPoint(0.5f, 0.5f) });

        label = Add(kit.Label("", new SKRect(-Width / 2 + LabelMargin, -Height / 2 + LabelTop, Width / 2 - LabelMargin,
            -Height / 2 + LabelTop + LabelHeight), TypeScale.Heading, kit.Accent.Text, bold: true, align: TextAlign.Center));
        HideAllNodes();
    }

    /// <summary>Coins picture.</summary>
    public readonly Widget coinsIcon;
    /// <summary>Gems picture.</summary>
    public readonly Widget diamondsIcon;
    /// <summary>Energy picture (the energy currency's icon).</summary>
    public readonly Widget energyIcon;
    /// <summary>Experience picture.</summary>
    public readonly Widget xpIcon;
    /// <summary>Room picture of the build and upgrade looks.</summary>
    public readonly Widget buildIcon;
    /// <summary>Upgrade badge.</summary>
    public readonly Widget upgradeIcon;
    /// <summary>"New" badge of a room to build.</summary>
    public readonly Widget newIcon;
    /// <summary>Fast-forward picture.</summary>
    public readonly Widget fastForwardIcon;
    /// <summary>Injured look.</summary>
    public readonly Widget injuredNode;
    /// <summary>Portrait of the injured staff member.</summary>
    public readonly SvgSprite injuredStaffIcon;
    /// <summary>Item look.</summary>
    public readonly Widget itemNode;
    /// <summary>Picture of the item.</summary>
    public readonly SvgSprite itemNodeIcon;
    /// <summary>Background of the item picture.</summary>
    public readonly Sprite itemBg;
    /// <summary>Amount or name under the picture.</summary>
    public readonly Label label;

    /// <summary>The kind last set up (one of the constants).</summary>
    public int Mode { get; private set; } = -1;

    /// <summary>Names of the nodes shown now, for tests and scripts.</summary>
    public IEnumerable<string> ShownNodes => nodes.Where(n => n.Value.Visible).Select(n => n.Key);

    /// <summary>The text the label ends on (while an amount counts up the label shows the numbers on the way).</summary>
    public string FinalText { get; private set; } = "";

    /// <summary>True while the cell waits for its turn to pop in.</summary>
    public bool IsAppearancePending => pendingDelay >= 0;

    /// <summary>Shows the nodes of a kind with a text (amount or room name).</summary>
    public void Setup(RewardsVC vc, GameController gameController, int mode, string text)
    {
        Mode = mode;
        HideAllNodes();
        Show(coinsIcon, mode == Coins);
        Show(diamondsIcon, mode == Diamonds);
        Show(energyIcon, mode == Energy);
        if (mode == Energy && energyIcon is SvgSprite energy &&
            gameController.walletController.GetCurrencyTemplate(Currency.EnergyId) is { } template)
            energy.ImageName = template.icon;
        Show(xpIcon, mode == XP);
        Show(buildIcon, mode is Build or Upgrade);
        Show(upgradeIcon, mode == Upgrade);
        Show(newIcon, mode == Build);
        Show(injuredNode, mode == Injured);
        Show(itemNode, mode == Item);
        Show(fastForwardIcon, mode == FastForward);
        itemBg.Color = vc.itemBgColor;
        itemBg.OutlineColor = Palette.Darker(vc.itemBgColor);
        SetLabel(text, textColor);
    }

    /// <summary>The injured look: the staff member's portrait and "Injured!".</summary>
    public void Setup(RewardsVC vc, GameController gameController, int mode, Staff staff)
    {
        Mode = mode;
        HideAllNodes();
        Show(injuredNode, true);
        injuredStaffIcon.ImageName = staff.icon;
        SetLabel(InjuredText, Palette.Danger);
    }

    /// <summary>The item look: the item's picture on the item background and "+" with the amount.</summary>
    public void Setup(RewardsVC vc, GameController gameController, int mode, Economy.Item item, int amount)
    {
        Mode = mode;
        HideAllNodes();
        Show(itemNode, true);
        itemBg.Color = vc.itemBgColor;
        itemBg.OutlineColor = Palette.Darker(vc.itemBgColor);
        itemNodeIcon.ImageName = item.icon;
        SetLabel("+" + amount.ToString(System.Globalization.CultureInfo.CurrentCulture), textColor);
    }

    /// <summary>Makes the label count up from zero to <paramref name="amount"/> (after <paramref name="prefix"/>) while the cell pops in.</summary>
    public void CountUp(string prefix, int amount)
    {
        countPrefix = prefix;
        countTarget = Math.Max(0, amount);
        FinalText = prefix + NumUtil.Format(countTarget);
        label.Text = appearTime >= 0 || pendingDelay >= 0 ? prefix + NumUtil.Format(0) : FinalText;
    }

    /// <summary>Hides the cell (scale zero) and schedules its pop-in <paramref name="time"/> seconds from now.</summary>
    public void ScheduleAppearAnimation(float time)
    {
        Scale = SKPoint.Empty;
        appearTime = -1f;
        pendingDelay = Math.Max(0f, time);
    }

    /// <summary>Pops the cell in from nothing to its full size (with a small overshoot).</summary>
    public void StartAppearAnimation()
    {
        pendingDelay = NoPendingAppearance;
        appearTime = 0f;
        Scale = SKPoint.Empty;
    }

    /// <summary>Cancels any pending or running pop-in and shows the cell at full size (returned to the pool).</summary>
    public void ResetAppearance()
    {
        pendingDelay = NoPendingAppearance;
        appearTime = -1f;
        Scale = new SKPoint(1, 1);
        if (countTarget >= 0) label.Text = FinalText;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = Loop?.Time.DeltaTime ?? 0f;
        if (pendingDelay >= 0)
        {
            pendingDelay -= dt;
            if (pendingDelay < 0) StartAppearAnimation();
            return;
        }
        if (appearTime < 0) return;
        appearTime += dt;
        var t = Math.Min(1f, appearTime / AppearSeconds);
        var s = Easing.Apply(Ease.OutBack, t);
        Scale = new SKPoint(s, s);
        if (countTarget >= 0)
            label.Text = t >= 1f ? FinalText : countPrefix + NumUtil.Format((int)(countTarget * Easing.Apply(Ease.OutCubic, t)));
        if (t >= 1f) appearTime = -1f;
    }

    private void SetLabel(string text, SKColor color)
    {
        countTarget = -1;
        FinalText = text;
        label.Text = text;
        label.Color = color;
    }

    private T AddNode<T>(string name, T node, SKPoint centre) where T : Widget
    {
        node.Name = name;
        node.Pivot = new SKPoint(0.5f, 0.5f);
        node.Position = centre;
        nodes[name] = Add(node);
        return node;
    }

    private static void Show(Widget node, bool shown)
    {
        if (shown) node.Visible = true;
    }

    private void HideAllNodes()
    {
        foreach (var node in nodes.Values) node.Visible = false;
    }
}
