using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// A row that sets the interface size: a "−" button, the percentage and a "+" button, each button greyed with a lock
/// at its end of the range. The settings screen can put it in a row of its own.
/// </summary>
public sealed class UiScaleControl : Widget
{
    /// <summary>Height of the row.</summary>
    public const float Height = KitButtons.Height;

    private const float StepButtonWidth = 120f;
    private readonly UiKit kit;
    private readonly UiScale scale;
    private readonly Label value;
    private readonly Button smaller;
    private readonly Button larger;

    /// <summary>Makes the control of a width for a scale setting.</summary>
    public UiScaleControl(UiKit kit, UiScale scale, float width)
    {
        this.kit = kit;
        this.scale = scale;
        Name = "ui-scale";
        Size = new SKSize(width, Height);
        smaller = Add(KitButtons.Secondary(kit, new SKSize(StepButtonWidth, Height), "", "minus"));
        smaller.Name = "smaller";
        larger = Add(KitButtons.Primary(kit, new SKSize(StepButtonWidth, Height), "", "plus"));
        larger.Name = "larger";
        larger.Position = new SKPoint(width - StepButtonWidth, 0);
        value = Add(kit.Label("", new SKRect(StepButtonWidth, 0, width - StepButtonWidth, Height), TypeScale.Heading,
            kit.Accent.Text, bold: true, align: TextAlign.Center));
        value.Name = "ui-scale-value";
        smaller.Clicked += () => { scale.Decrease(); Refresh(); };
        larger.Clicked += () => { scale.Increase(); Refresh(); };
        Refresh();
    }

    /// <summary>The percentage shown ("150%").</summary>
    public string Text => value.Text;

    /// <summary>Shows the stored choice and locks the button at an end of the range.</summary>
    public void Refresh()
    {
        value.Text = scale.Percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        KitButtons.SetLocked(kit, smaller, scale.Percent <= UiScale.MinPercent);
        KitButtons.SetLocked(kit, larger, scale.Percent >= UiScale.MaxPercent);
    }
}
