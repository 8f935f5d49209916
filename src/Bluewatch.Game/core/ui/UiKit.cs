using Bluewatch.Engine.Art;
using Bluewatch.Engine.Files;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Platform.Desktop;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

// How to build a screen with the kit (all sizes in design pixels, 1920x1080):
//
//   public sealed class MyVC : ViewController
//   {
//       public MyVC(GameController gc) : base(gc, "MyVC")            // bare screen: no plain backdrop
//       {
//           var kit = gc.kit;
//           var panel = AddPanel(new SKSize(1100, 700));               // centred card; ClampToSpace keeps it on screen
//           var bar = panel.AddTitleBar(kit, "TITLE", withCloseButton: true);
//           bar.CloseButton!.Clicked += OnCloseButtonPressed;          // Esc does the same (CloseAction below)
//           CloseAction = OnCloseButtonPressed;
//           var ok = panel.Add(KitButtons.Primary(kit, new SKSize(320, KitButtons.Height), "OK"));
//           ok.Position = ...; ok.Clicked += ...;
//           panel.Add(new ListRow(kit, width, "name", "detail", picture: "police-officer"));
//           panel.Add(new CurrencyChip(kit, Currency.CoinsId)).SetAmount(1200);
//           panel.Add(new ProgressBar(kit, new SKSize(400, 28), Palette.Success)).Value = 0.4f;
//           panel.Add(new TimerPill(kit)).SetRemaining(seconds);
//           panel.Add(new TabBar(kit, ["Rooms", "Staff"], new SKSize(600, 72))).Selected += i => ...;
//           button.Add(new Badge(kit)).SetCount(3);                     // hidden at 0
//       }
//   }
//
//   gc.hudVC.toasts.Show("Saved", "check");                            // a short message near the bottom
//   Texts may carry "<color=#FFE678>" ... "</color>" (Palette.HighlightTag / EndTag) for highlighted numbers;
//   on a light panel pass them through Palette.ForLightPanel(text) so the gold reads (dark strips keep the gold).
//   Disabled buttons: KitButtons.SetLocked(kit, button, true) (grey plus a lock badge, never colour alone).
//   A locked button still hears presses (button.DisabledClicked); say why, e.g. gc.hudVC.ShowComingSoon().
//   A new screen: its key in ScreenKeys, its factory in GameScreens (screen constructors are internal), then
//   reach it with gc.hudVC.screens.Get(ScreenKeys.X); its HUD button unlocks by itself.
//   Small dialogs: new DialogLayout(kit, AddPanel(DialogLayout.PanelSize)) gives title, wrapped text, button row.
//   Screens are laid out in ViewController.Space (design pixels at the player's interface size, at least 960x540);
//   override OnSpaceChanged for anything not on an AddPanel card. Failures: gc.hudVC.generalDialog.Show("OOPS", ...)
//   (queued if another message is up); prices: GeneralDialog.ShowNotEnough*CurrencyDialog, rushes: hudVC.rushDialog.

/// <summary>
/// What every interface piece is drawn with: the bundled fonts, the icon cache and the building's accent colours.
/// Its helpers make the game's standard labels and icons; panels, buttons, rows and the rest take it in their
/// constructors. Each game has its own kit, so games of different buildings can run side by side.
/// </summary>
public sealed class UiKit
{
    private const string FontsFolder = "fonts";
    private const string IconsFolder = "icons";

    /// <summary>Makes a kit over loaded fonts and icons in the police station's colours.</summary>
    public UiKit(FontLibrary fonts, SvgCache icons) : this(fonts, icons, PaletteAccent.Police) { }

    /// <summary>Makes a kit over loaded fonts and icons in a building's colours (the game's own: <c>gameController.kit</c>).</summary>
    public UiKit(FontLibrary fonts, SvgCache icons, PaletteAccent accent)
    {
        Fonts = fonts;
        Icons = icons;
        Accent = accent;
    }

    /// <summary>Loads the fonts and icons under an assets folder (missing folders give the built-in face and no icons).</summary>
    public static UiKit Load(IAssetFiles? assets, Action<string>? log = null) => new(
        FontLibrary.Load(assets?.Folder(FontsFolder), log),
        new SvgCache(assets?.Folder(IconsFolder), log));

    /// <summary>The same fonts and icons in another building's colours.</summary>
    public UiKit WithAccent(PaletteAccent accent) => new(Fonts, Icons, accent);

    /// <summary>The building's own colours: frames, main buttons, accents, body text and pills.</summary>
    public PaletteAccent Accent { get; }

    /// <summary>The bundled faces (Lato, then Noto Sans CJK SC).</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Vector icons from assets/icons ("mdi/NAME" glyphs, "fluent-emoji-flat/NAME" pictures).</summary>
    public SvgCache Icons { get; }

    /// <summary>
    /// A label in a box that never overflows it: it shrinks down to <see cref="TypeScale.MinReadable"/> and, when
    /// <paramref name="wrap"/> is on, breaks lines first.
    /// </summary>
    public Label Label(string text, SKRect box, float fontSize, SKColor color, bool bold = false,
        TextAlign align = TextAlign.Left, bool wrap = false) => new(Fonts, text)
    {
        Position = box.Location,
        Size = box.Size,
        FontSize = fontSize,
        Color = color,
        Bold = bold,
        Align = align,
        Wrap = wrap,
        AutoShrink = true,
        MinFontSize = Math.Min(fontSize, TypeScale.MinReadable),
    };

    /// <summary>A one-colour interface glyph ("close", "cog"...) of the Material set, drawn in <paramref name="color"/>.</summary>
    public SvgSprite Glyph(string name, float size, SKColor color) => new(Icons, "mdi/" + name, new SKSize(size, size))
    {
        Color = color,
        TintReplacesColor = true,
    };

    /// <summary>A full-colour picture ("coin", "gem-stone"...) of the flat emoji set.</summary>
    public SvgSprite Picture(string name, float size) => new(Icons, "fluent-emoji-flat/" + name, new SKSize(size, size));
}
