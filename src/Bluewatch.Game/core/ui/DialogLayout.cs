using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The look shared by the game's small dialogs: a centred panel with a navy title bar, a wrapped text (colour tags
/// allowed) and a row of buttons along the bottom. The text shrinks before it would overflow its box.
/// </summary>
public sealed class DialogLayout
{
    /// <summary>Size of a dialog panel.</summary>
    public static readonly SKSize PanelSize = new(1100, 560);

    /// <summary>Width of a dialog button.</summary>
    public const float ButtonWidth = 380f;

    private const float ButtonGap = 40f;
    private const float TextGap = 24f;
    private readonly UiKit kit;

    /// <summary>Lays a dialog out on a panel (already added to its screen).</summary>
    public DialogLayout(UiKit kit, Panel panel, bool titleCloseButton = false)
    {
        this.kit = kit;
        Panel = panel;
        TitleBar = panel.AddTitleBar(kit, "", titleCloseButton);
        var content = panel.ContentRect;
        TextBox = new SKRect(content.Left, content.Top, content.Right, content.Bottom - KitButtons.Height - TextGap);
        Text = panel.Add(kit.Label("", TextBox, TypeScale.Body + 2, kit.Accent.Text, align: TextAlign.Center, wrap: true));
        Text.Name = "descriptionText";
    }

    /// <summary>The panel.</summary>
    public Panel Panel { get; }

    /// <summary>The title bar (its label is the dialog's header).</summary>
    public TitleBar TitleBar { get; }

    /// <summary>The wrapped description.</summary>
    public Label Text { get; }

    /// <summary>The description as given (before highlights were made readable on the light panel).</summary>
    public string Description { get; private set; } = "";

    /// <summary>Sets the description; gold highlights are drawn in the deep amber readable on the panel.</summary>
    public void SetDescription(string text)
    {
        Description = text;
        Text.Text = Palette.ForLightPanel(text);
    }

    /// <summary>The box the description fills.</summary>
    public SKRect TextBox { get; private set; }

    /// <summary>Makes the text box end higher, leaving room for something between the text and the buttons.</summary>
    public void ReserveAboveButtons(float height)
    {
        TextBox = new SKRect(TextBox.Left, TextBox.Top, TextBox.Right, TextBox.Bottom - height);
        Text.Size = TextBox.Size;
    }

    /// <summary>Top of the button row in the panel's space.</summary>
    public float ButtonsTop => Panel.Size.Height - Panel.Padding - KitButtons.Height;

    /// <summary>Adds a button of the dialog's width (named <paramref name="name"/>).</summary>
    public Button AddButton(Button button, string name)
    {
        button.Name = name;
        return Panel.Add(button);
    }

    /// <summary>Places the visible buttons of a row side by side, centred along the bottom.</summary>
    public void ArrangeButtons(IReadOnlyList<Button> row)
    {
        var shown = row.Where(b => b.Active).ToList();
        var total = shown.Count * ButtonWidth + Math.Max(0, shown.Count - 1) * ButtonGap;
        var left = (Panel.Size.Width - total) / 2;
        for (var i = 0; i < shown.Count; i++) shown[i].Position = new SKPoint(left + i * (ButtonWidth + ButtonGap), ButtonsTop);
    }

    /// <summary>A primary (blue) dialog button.</summary>
    public Button Primary(string text, string? glyph = null) => KitButtons.Primary(kit, new SKSize(ButtonWidth, KitButtons.Height), text, glyph);

    /// <summary>A secondary (white) dialog button.</summary>
    public Button Secondary(string text, string? glyph = null) => KitButtons.Secondary(kit, new SKSize(ButtonWidth, KitButtons.Height), text, glyph);

    /// <summary>A green dialog button.</summary>
    public Button Confirm(string text, string? glyph = null) => KitButtons.Confirm(kit, new SKSize(ButtonWidth, KitButtons.Height), text, glyph);
}
