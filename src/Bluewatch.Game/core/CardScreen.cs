using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>
/// A screen that is one card of the interface kit in the middle of the screen: a navy title bar, a
/// paragraph of text and a row of kit buttons along the bottom. The first-run screens use it until their full
/// look is built.
/// </summary>
public abstract class CardScreen : ViewController
{
    private const float CardWidth = 1100f;
    private const float CardHeight = 600f;
    private const float ButtonWidth = 440f;
    private const float ButtonGap = 32f;

    private readonly List<Button> cardButtons = new();

    /// <summary>Creates the screen with its card, title and text; add the buttons with <see cref="AddCardButton"/>.</summary>
    protected CardScreen(GameController gameController, string screenName, string title, string text)
        : base(gameController, screenName)
    {
        Card = AddPanel(new SKSize(CardWidth, CardHeight));
        Card.AddTitleBar(gameController.kit, title, withCloseButton: false);
        var content = Card.ContentRect;
        var textBox = new SKRect(content.Left, content.Top, content.Right, content.Bottom - KitButtons.Height - Panel.Padding);
        TextLabel = Card.Add(gameController.kit.Label(text, textBox, TypeScale.Body, gameController.kit.Accent.Text, align: TextAlign.Center, wrap: true));
    }

    /// <summary>The card holding everything.</summary>
    protected Panel Card { get; }

    /// <summary>The paragraph of the card.</summary>
    public Label TextLabel { get; }

    /// <summary>The kit buttons in the order they were added.</summary>
    public IReadOnlyList<Button> CardButtons => cardButtons;

    /// <summary>Adds a main-action button to the bottom row (centred, left to right) that runs <paramref name="onClick"/>.</summary>
    protected Button AddCardButton(string caption, Action onClick)
    {
        var button = Card.Add(KitButtons.Primary(gameController.kit, new SKSize(ButtonWidth, KitButtons.Height), caption));
        button.Clicked += onClick;
        cardButtons.Add(button);
        var content = Card.ContentRect;
        var total = cardButtons.Count * ButtonWidth + (cardButtons.Count - 1) * ButtonGap;
        var left = content.MidX - total / 2f;
        for (var i = 0; i < cardButtons.Count; i++)
            cardButtons[i].Position = new SKPoint(left + i * (ButtonWidth + ButtonGap), content.Bottom - KitButtons.Height);
        return button;
    }
}
