using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Tutorial;

/// <summary>
/// What the tutorial draws over the game: the assistant's dialog box at the top or bottom, a bobbing arrow and a
/// pulsing ring on the target, and a veil with a hole over it. Nothing but the box's continue button takes a tap,
/// and while a screen is open only the arrow shows (when its target is on that screen), so the tutorial never
/// stands between the player and what they opened.
/// </summary>
public sealed class TutorialView : Node
{
    /// <summary>Caption of the continue button.</summary>
    public const string ContinueText = "继续";

    private static readonly SKSize BoxSize = new(1180, 200);
    private const float Margin = 36f;
    private const float TopClearance = 140f;
    private const float AvatarSize = 150f;
    private const float Gap = 24f;
    private static readonly SKSize ContinueSize = new(200, 80);
    private const float ArrowSize = 110f;
    private const float ArrowDistance = 120f;
    private const float BobHeight = 14f;
    private const float BobRate = 6f;
    private const float RingSize = 170f;
    private const float RingPulse = 0.08f;
    private const float HoleRadius = 100f;
    private const float ArrowFlipBelowY = 320f;

    private readonly UiKit kit;
    private readonly TutorialDim dim;
    private readonly Sprite box;
    private readonly Sprite avatarDisc;
    private SvgSprite? avatar;
    private string avatarName = "";
    private readonly Label text;
    private readonly Button continueButton;
    private readonly SvgSprite arrow;
    private readonly Sprite ring;
    private float time;

    /// <summary>Makes the hidden overlay; <paramref name="onContinue"/> hears the continue button.</summary>
    public TutorialView(UiKit kit, Action onContinue)
    {
        this.kit = kit;
        Name = "tutorialGuiNode";
        dim = Add(new TutorialDim { Name = "grayTutorialOverlayRoot" });
        ring = Add(new Sprite(new SKSize(RingSize, RingSize), SKColors.Transparent)
        {
            Shape = ShapeKind.Ellipse,
            Pivot = new SKPoint(0.5f, 0.5f),
            OutlineColor = Palette.Highlight,
            OutlineWidth = 8,
            Name = "middleCell",
        });
        arrow = Add(kit.Glyph("arrow-up-bold", ArrowSize, Palette.Highlight));
        arrow.Pivot = new SKPoint(0.5f, 0.5f);
        arrow.Name = "arrow";
        box = Add(new Sprite(BoxSize, kit.Accent.Navy, 28f)
        {
            Name = "dialogRoot",
            GradientBottom = kit.Accent.NavyLight,
            OutlineColor = Palette.Highlight,
            OutlineWidth = 3,
            ShadowColor = new SKColor(0, 0, 0, 0x60),
        });
        avatarDisc = box.Add(new Sprite(new SKSize(AvatarSize, AvatarSize), SKColors.White)
        {
            Shape = ShapeKind.Ellipse,
            Position = new SKPoint(Gap, (BoxSize.Height - AvatarSize) / 2),
            OutlineColor = kit.Accent.LightBlue,
            OutlineWidth = 4,
            Name = "avatarRoot",
        });
        var textLeft = Gap * 2 + AvatarSize;
        text = box.Add(kit.Label("", new SKRect(textLeft, Gap, BoxSize.Width - Gap * 2 - ContinueSize.Width, BoxSize.Height - Gap),
            TypeScale.Body, SKColors.White, wrap: true));
        text.Name = "dialogLabel";
        continueButton = box.Add(KitButtons.Primary(kit, ContinueSize, ContinueText));
        continueButton.Name = "dialogButton";
        continueButton.Position = new SKPoint(BoxSize.Width - Gap - ContinueSize.Width, BoxSize.Height - Gap - ContinueSize.Height);
        continueButton.Clicked += onContinue;
        Visible = false;
    }

    /// <summary>The text shown.</summary>
    public string Text => text.Text;

    /// <summary>The continue button (shown for dialogs that end on a tap).</summary>
    public Button ContinueButton => continueButton;

    /// <summary>The dialog box.</summary>
    public Sprite Box => box;

    /// <summary>The arrow.</summary>
    public SvgSprite Arrow => arrow;

    /// <summary>Shows <paramref name="dialog"/> with its target at <paramref name="targetOnScreen"/> (null: none on screen), or hides everything.</summary>
    public void Refresh(TutorialDialog? dialog, SKPoint? targetOnScreen, bool screenOpen, SKSize screenSize, float deltaSeconds)
    {
        Visible = dialog is not null;
        if (dialog is null) return;
        time += deltaSeconds;
        var topLeft = HitTesting.ScreenToLocal(this, SKPoint.Empty);
        var bottomRight = HitTesting.ScreenToLocal(this, new SKPoint(screenSize.Width, screenSize.Height));
        var area = new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);

        box.Visible = !screenOpen;
        SetAvatar(dialog.avatar);
        text.Text = dialog.text;
        continueButton.Active = dialog.continueBehaviour == TutorialContinue.Click;
        // At a large interface size the screen is narrower than the box in design pixels: the box shrinks to fit.
        var fit = MathF.Min(1f, (area.Width - Margin * 2) / BoxSize.Width);
        box.Scale = new SKPoint(fit, fit);
        var (boxWidth, boxHeight) = (BoxSize.Width * fit, BoxSize.Height * fit);
        box.Position = dialog.position == TutorialDialogPosition.Top
            ? new SKPoint(area.MidX - boxWidth / 2, area.Top + TopClearance)
            : new SKPoint(area.Left + Margin, area.Bottom - Margin - boxHeight);

        var target = targetOnScreen is { } screen ? HitTesting.ScreenToLocal(this, screen) : (SKPoint?)null;
        // A target behind the bottom box (a map pin, a low room) sends the box to the top.
        if (target is { } behind && box.Position.Y < behind.Y + ArrowDistance && behind.X < box.Position.X + boxWidth)
            box.Position = new SKPoint(area.MidX - boxWidth / 2, area.Top + TopClearance);
        arrow.Visible = ring.Visible = target is not null;
        dim.Visible = target is not null && !screenOpen;
        if (target is not { } t) return;
        var bob = MathF.Sin(time * BobRate) * BobHeight;
        var below = t.Y - area.Top < ArrowFlipBelowY;
        arrow.Rotation = below ? 0 : 180;
        arrow.Position = new SKPoint(t.X, below ? t.Y + ArrowDistance + bob : t.Y - ArrowDistance - bob);
        var pulse = 1 + MathF.Sin(time * BobRate) * RingPulse;
        ring.Position = t;
        ring.Scale = new SKPoint(pulse, pulse);
        dim.Area = area;
        dim.Hole = t;
        dim.HoleRadius = HoleRadius;
    }

    private void SetAvatar(string name)
    {
        if (name == avatarName) return;
        avatarName = name;
        avatar?.Destroy();
        avatar = avatarDisc.Add(kit.Picture(name, AvatarSize * 0.8f));
        avatar.Position = new SKPoint(AvatarSize * 0.1f, AvatarSize * 0.1f);
    }
}
