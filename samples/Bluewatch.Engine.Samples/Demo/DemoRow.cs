using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Engine.Samples.Demo;

/// <summary>One row of the demo's roster list: a card with a name, a rank in rich text and a small button.</summary>
public sealed class DemoRow : Widget
{
    private static readonly string[] Ranks = ["警员 Officer", "警长 Sergeant", "探长 Inspector", "队长 Captain"];

    /// <summary>Creates an empty row of a size.</summary>
    public DemoRow(FontLibrary fonts, SKSize size)
    {
        Size = size;
        Card = Add(new Sprite(size, SKColors.White, 14)
        {
            OutlineColor = new SKColor(0xD9, 0xD2, 0xC3),
            OutlineWidth = 2,
        });
        Title = Add(new Label(fonts) { Position = new SKPoint(24, 8), Size = new SKSize(size.Width - 200, 40), FontSize = 28, Bold = true, Color = DemoPalette.Navy, Align = TextAlign.Left, AutoShrink = true });
        Detail = Add(new Label(fonts) { Position = new SKPoint(24, 48), Size = new SKSize(size.Width - 200, 30), FontSize = 22, Color = new SKColor(0x5A, 0x63, 0x74), Align = TextAlign.Left });
        Action = Add(new Button(new SKSize(130, 60), fonts, "Send 派遣", 24) { Position = new SKPoint(size.Width - 150, (size.Height - 60) / 2), Colors = StateColors.Success });
        Action.Clicked += () => Sent?.Invoke(Index);
    }

    /// <summary>The card behind the row.</summary>
    public Sprite Card { get; }

    /// <summary>The name line.</summary>
    public Label Title { get; }

    /// <summary>The rank line.</summary>
    public Label Detail { get; }

    /// <summary>The row's button.</summary>
    public Button Action { get; }

    /// <summary>Which item of the list the row shows.</summary>
    public int Index { get; private set; }

    /// <summary>Raised with the row's index when its button is clicked.</summary>
    public event Action<int>? Sent;

    /// <summary>Fills the row for an item.</summary>
    public void Bind(int index)
    {
        Index = index;
        Title.Text = $"Unit <color=#2F6BD8>#{index + 1:000}</color>";
        Detail.Text = $"{Ranks[index % Ranks.Length]} · <color=#3CB371>Lv {1 + index % 12}</color>";
        Card.Color = index % 2 == 0 ? SKColors.White : new SKColor(0xFB, 0xF9, 0xF5);
    }
}
