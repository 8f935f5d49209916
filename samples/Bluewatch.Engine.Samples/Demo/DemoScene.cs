using Bluewatch.Engine.Animation;
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Camera;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Pooling;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Engine.Samples.Demo;

/// <summary>
/// A small showcase of the engine: a pannable, zoomable world with sprites, trapezoid walls, particles and an
/// animated radial-fill timer, under an interface with rich-text labels in Chinese and English, buttons (one
/// disabled, two overlapping), a toggle and a 200-row list whose rows come from a pool.
/// </summary>
public sealed class DemoScene
{
    /// <summary>Rows in the demo list.</summary>
    public const int RowCount = 200;

    private const float RowHeight = 88f;
    private const float PanelRadius = 24f;
    private const float TitleHeight = 64f;
    private readonly Dictionary<string, int> clicks = new(StringComparer.Ordinal);

    private DemoScene() { }

    /// <summary>The world layer's camera.</summary>
    public Camera2D Camera { get; private set; } = null!;

    /// <summary>The camera's controller (pan, zoom, bounds).</summary>
    public CameraController CameraController { get; private set; } = null!;

    /// <summary>The interface dispatcher.</summary>
    public UiDispatcher Dispatcher { get; private set; } = null!;

    /// <summary>The interface layer.</summary>
    public SceneRoot Interface { get; private set; } = null!;

    /// <summary>The buttons by name: "build", "upgrade", "disabled", "back" and "front" (the last two overlap; "front" draws on top).</summary>
    public IReadOnlyDictionary<string, Button> Buttons => buttons;
    private readonly Dictionary<string, Button> buttons = new(StringComparer.Ordinal);

    /// <summary>The sound toggle.</summary>
    public Toggle Toggle { get; private set; } = null!;

    /// <summary>The roster list.</summary>
    public ScrollList<DemoRow> List { get; private set; } = null!;

    /// <summary>The animated cooldown pie.</summary>
    public RadialFillImage Timer { get; private set; } = null!;

    /// <summary>The line telling what was last clicked.</summary>
    public Label Status { get; private set; } = null!;

    /// <summary>Clicks seen so far, by button name (row buttons count as "row-N").</summary>
    public IReadOnlyDictionary<string, int> Clicks => clicks;

    /// <summary>
    /// Builds the demo into <paramref name="runtime"/>'s loop. <paramref name="icons"/> (for example an
    /// <see cref="SvgCache"/> over assets/icons) is optional; without it the demo draws plain shapes.
    /// </summary>
    public static DemoScene Build(GameRuntime runtime, FontLibrary fonts, SvgCache? icons = null)
    {
        var demo = new DemoScene();
        var loop = runtime.Loop;
        runtime.ClearColor = DemoPalette.SkyBottom;
        demo.Dispatcher = UiDispatcher.Install(runtime);
        var tweens = loop.AddSystem(new TweenSystem());

        demo.Camera = new Camera2D { Center = new SKPoint(1560, 1000), Zoom = 0.8f };
        var world = loop.AddScene(new SceneRoot { Camera = demo.Camera, Name = "world" });
        demo.Timer = DemoWorld.Build(world, fonts, icons, tweens);
        demo.CameraController = loop.AddSystem(new CameraController(demo.Camera, runtime.Input)
        {
            MinZoom = 0.6f,
            MaxZoom = 2f,
            Bounds = DemoWorld.Bounds,
        });

        demo.Interface = loop.AddScene(new SceneRoot { Name = "interface" });
        demo.BuildTopBar(fonts, icons);
        demo.BuildControls(fonts, tweens);
        demo.BuildRoster(fonts, tweens);
        return demo;
    }

    private void BuildTopBar(FontLibrary fonts, SvgCache? icons)
    {
        var bar = Interface.Add(new Sprite(new SKSize(1920, 96), DemoPalette.Navy)
        {
            GradientBottom = new SKColor(0x23, 0x36, 0x5E),
            ShadowColor = DemoPalette.Shadow,
            ShadowOffset = new SKPoint(0, 6),
            ShadowBlur = 8,
            Interactive = true,
            Name = "top-bar",
        });
        bar.Add(new Label(fonts, "欢迎 <color=#FFE678>Bluewatch</color> 指挥中心 · Welcome to <color=#FFE678>Bluewatch</color> HQ")
        {
            Position = new SKPoint(32, 0), Size = new SKSize(1200, 96), FontSize = 40, Bold = true, AutoShrink = true, Align = TextAlign.Left,
        });
        AddCounter(bar, fonts, icons, new SKPoint(1390, 20), "coin", DemoPalette.Coin, "12,480");
        AddCounter(bar, fonts, icons, new SKPoint(1650, 20), "gem-stone", DemoPalette.Gem, "<color=#8EC5FF>350</color>");
    }

    private static void AddCounter(Node bar, FontLibrary fonts, SvgCache? icons, SKPoint at, string icon, SKColor color, string text)
    {
        var pill = bar.Add(new Sprite(new SKSize(230, 56), new SKColor(0x10, 0x1A, 0x30), 28) { Position = at });
        if (icons?.Picture(icon) is not null) pill.Add(new SvgSprite(icons, icon, new SKSize(48, 48)) { Position = new SKPoint(4, 4) });
        else pill.Add(new Sprite(new SKSize(44, 44), color) { Shape = ShapeKind.Ellipse, Position = new SKPoint(6, 6), OutlineColor = StateColors.Darker(color), OutlineWidth = 3 });
        pill.Add(new Label(fonts, text) { Position = new SKPoint(60, 0), Size = new SKSize(156, 56), FontSize = 36, Bold = true, Align = TextAlign.Right });
    }

    private void BuildControls(FontLibrary fonts, TweenSystem tweens)
    {
        var panel = AddPanel(fonts, "controls", new SKSize(620, 400), new SKPoint(40, 640), "控制台 <color=#FFE678>Controls</color>");

        AddButton(panel, fonts, "build", "建造 Build", new SKPoint(30, 90), StateColors.Primary);
        AddButton(panel, fonts, "upgrade", "升级 Upgrade", new SKPoint(320, 90), StateColors.Gold).Label!.Color = DemoPalette.Navy;
        AddButton(panel, fonts, "disabled", "锁定 Locked", new SKPoint(30, 190), StateColors.Primary).Enabled = false;
        // Two overlapping buttons: the one added first draws on top through its draw order.
        AddButton(panel, fonts, "front", "前 Front", new SKPoint(380, 200), StateColors.Success, new SKSize(200, 80)).DrawOrder = 2;
        AddButton(panel, fonts, "back", "后 Back", new SKPoint(320, 180), StateColors.Primary, new SKSize(200, 80)).DrawOrder = 1;

        Toggle = panel.Add(new Toggle(new SKSize(110, 56), isOn: true) { Position = new SKPoint(30, 310), Name = "sound" });
        var toggleLabel = panel.Add(new Label(fonts, "声音 Sound: <color=#3CB371>on</color>") { Position = new SKPoint(160, 310), Size = new SKSize(220, 56), FontSize = 28, Color = DemoPalette.Navy, Align = TextAlign.Left });
        Toggle.Changed += on =>
        {
            toggleLabel.Text = on ? "声音 Sound: <color=#3CB371>on</color>" : "声音 Sound: <color=#E5484D>off</color>";
            Count("sound");
        };
        Status = panel.Add(new Label(fonts, "Tap a button 点击按钮") { Position = new SKPoint(380, 310), Size = new SKSize(220, 56), FontSize = 24, Color = new SKColor(0x5A, 0x63, 0x74), Align = TextAlign.Right, AutoShrink = true });

        // Panels ease in when the screen opens.
        panel.Alpha = 0;
        panel.Position = new SKPoint(40, 700);
        tweens.Fade(panel, 1f, 0.3f);
        tweens.Move(panel, new SKPoint(40, 640), 0.3f, Ease.OutBack);
    }

    // A light card with a shadow and a navy title bar (rounded on top only: a square strip covers its lower corners).
    private Sprite AddPanel(FontLibrary fonts, string name, SKSize size, SKPoint at, string title)
    {
        var panel = Interface.Add(new Sprite(size, DemoPalette.Panel, PanelRadius)
        {
            Position = at,
            OutlineColor = StateColors.Darker(DemoPalette.Panel, 0.85f),
            OutlineWidth = 3,
            ShadowColor = DemoPalette.Shadow,
            ShadowOffset = new SKPoint(0, 10),
            ShadowBlur = 12,
            Interactive = true,
            Name = name,
        });
        panel.Add(new Sprite(new SKSize(size.Width, TitleHeight), DemoPalette.Navy, PanelRadius) { Name = "title-bar" });
        panel.Add(new Sprite(new SKSize(size.Width, PanelRadius), DemoPalette.Navy) { Position = new SKPoint(0, TitleHeight - PanelRadius) });
        panel.Add(new Label(fonts, title) { Size = new SKSize(size.Width, TitleHeight), FontSize = 34, Bold = true, Align = TextAlign.Center });
        return panel;
    }

    private Button AddButton(Node parent, FontLibrary fonts, string name, string text, SKPoint at, StateColors colors, SKSize? size = null)
    {
        var button = parent.Add(new Button(size ?? new SKSize(270, 80), fonts, text) { Position = at, Colors = colors, Name = name });
        button.Clicked += () => Count(name);
        buttons[name] = button;
        return button;
    }

    private void BuildRoster(FontLibrary fonts, TweenSystem tweens)
    {
        var panel = AddPanel(fonts, "roster", new SKSize(560, 880), new SKPoint(1330, 150), $"名单 <color=#FFE678>Roster</color> ({RowCount})");

        var rowSize = new SKSize(500, RowHeight);
        var pool = new ObjectPool<DemoRow>(() =>
        {
            var row = new DemoRow(fonts, rowSize);
            row.Sent += index => Count($"row-{index}");
            return row;
        });
        List = panel.Add(new ScrollList<DemoRow>(new SKSize(520, 780), RowHeight, pool, (row, index) => row.Bind(index))
        {
            Position = new SKPoint(20, 80),
            Spacing = 10,
            Name = "roster-list",
        });
        List.ItemCount = RowCount;

        panel.Alpha = 0;
        panel.Scale = new SKPoint(0.9f, 0.9f);
        tweens.Fade(panel, 1f, 0.25f).After(0.1f);
        tweens.Scale(panel, 1f, 0.3f, Ease.OutBack).After(0.1f);
    }

    private void Count(string name)
    {
        clicks[name] = clicks.GetValueOrDefault(name) + 1;
        Status.Text = $"<color=#2F6BD8>{name}</color> ×{clicks[name]}";
    }
}
