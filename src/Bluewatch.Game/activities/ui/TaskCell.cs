using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Ui;

/// <summary>
/// The row every task of the missions screen is drawn on: a picture, a title over a status line, the two rewards
/// (a currency and experience), and at the right one of a button, a running timer, a waiting spinner or the tick of
/// a claimed task. The idle and daily cells fill it.
/// </summary>
public class TaskCell : Widget
{
    /// <summary>Height of a row.</summary>
    public const float RowHeight = 132f;

    /// <summary>Picture of experience rewards.</summary>
    public const string ExperiencePicture = "glowing-star";

    /// <summary>Picture of a claimed task.</summary>
    public const string ClaimedPicture = "check-mark-button";

    private const float IconSize = 92f;
    private const float Gap = 22f;
    private const float ButtonWidth = 210f;
    private const float ButtonHeight = 84f;
    private const float RewardIconSize = 44f;
    private const float RewardWidth = 150f;
    private const float CheckSize = 76f;
    private const float SpinnerSize = 48f;
    private const float SpinnerDegreesPerSecond = -200f;
    private const float ProgressHeight = 44f;

    private readonly Sprite card;
    private readonly SvgSprite icon;
    private readonly SvgSprite rewardIcon;
    private readonly SvgSprite experienceIcon;
    private readonly SvgSprite checkImage;
    private readonly SvgSprite spinner;
    private readonly ProgressBar progressBar;
    private readonly float textTop;
    private readonly float textBottom;
    private float spinnerSeconds;

    /// <summary>Makes an empty row of a width.</summary>
    protected TaskCell(UiKit kit, float width)
    {
        Kit = kit;
        Size = new SKSize(width, RowHeight);
        card = Add(ListCardLook.Card(kit, Size));
        icon = Add(kit.Picture("clipboard", IconSize));
        icon.Position = new SKPoint(Gap, (RowHeight - IconSize) / 2f);
        var rightEdge = width - Gap - ButtonWidth - Gap;
        var rewardsLeft = rightEdge - RewardWidth * 2;
        var textLeft = Gap * 2 + IconSize;
        textTop = 16;
        textBottom = RowHeight - 16;
        titleLabel = Add(kit.Label("", new SKRect(textLeft, textTop, rewardsLeft - Gap, 72), TypeScale.Body, SKColors.White, bold: true));
        titleLabel.RichText = true;
        statusLabel = Add(kit.Label("", new SKRect(textLeft, 74, rewardsLeft - Gap, 116), TypeScale.Small, kit.Accent.LightBlue));
        statusLabel.RichText = true;
        rewardIcon = Add(kit.Picture(CurrencyIcons.Coins, RewardIconSize));
        rewardIcon.Position = new SKPoint(rewardsLeft, (RowHeight - RewardIconSize) / 2f);
        rewardText = Add(kit.Label("", new SKRect(rewardsLeft + RewardIconSize + 6, 0, rewardsLeft + RewardWidth, RowHeight),
            TypeScale.Body, Palette.Highlight, bold: true));
        experienceIcon = Add(kit.Picture(ExperiencePicture, RewardIconSize));
        experienceIcon.Position = new SKPoint(rewardsLeft + RewardWidth, (RowHeight - RewardIconSize) / 2f);
        experienceText = Add(kit.Label("", new SKRect(rewardsLeft + RewardWidth + RewardIconSize + 6, 0, rightEdge, RowHeight),
            TypeScale.Body, Palette.Highlight, bold: true));
        var actionLeft = width - Gap - ButtonWidth;
        claimButton = Add(KitButtons.Confirm(kit, new SKSize(ButtonWidth, ButtonHeight), ""));
        claimButton.Position = new SKPoint(actionLeft, (RowHeight - ButtonHeight) / 2f);
        claimButton.Clicked += HandleClick;
        timeRemaining = Add(new TimerPill(kit, ButtonWidth));
        timeRemaining.Position = new SKPoint(actionLeft, (RowHeight - TimerPill.Height) / 2f);
        progressBar = Add(new ProgressBar(kit, new SKSize(ButtonWidth, ProgressHeight), Palette.Success)
        {
            Position = new SKPoint(actionLeft, (RowHeight - ProgressHeight) / 2f),
            Name = "progress",
        });
        checkImage = Add(kit.Picture(ClaimedPicture, CheckSize));
        checkImage.Position = new SKPoint(actionLeft + (ButtonWidth - CheckSize) / 2f, (RowHeight - CheckSize) / 2f);
        // On the picture's lower corner, clear of the texts.
        spinner = Add(kit.Glyph("sync", SpinnerSize, Palette.Highlight));
        spinner.Pivot = new SKPoint(0.5f, 0.5f);
        spinner.Position = new SKPoint(Gap + IconSize - SpinnerSize / 3f, (RowHeight + IconSize) / 2f - SpinnerSize / 3f);
        spinner.DrawOrder = 1;
    }

    /// <summary>The kit the row draws with.</summary>
    protected UiKit Kit { get; }

    /// <summary>The task's title.</summary>
    public Label titleLabel { get; }

    /// <summary>The line under the title: duration, progress or the wait notice.</summary>
    public Label statusLabel { get; }

    /// <summary>The currency reward's amount.</summary>
    public Label rewardText { get; }

    /// <summary>The experience reward's amount.</summary>
    public Label experienceText { get; }

    /// <summary>Start, claim, install or invite.</summary>
    public Button claimButton { get; }

    /// <summary>Time left of a running task.</summary>
    public TimerPill timeRemaining { get; }

    /// <summary>Whether the claimed tick shows.</summary>
    public bool CheckShown => checkImage.Visible;

    /// <summary>Whether the waiting spinner shows.</summary>
    public bool SpinnerShown => spinner.Visible;

    /// <summary>The caption of the button when it shows; null when it is hidden.</summary>
    public string? ButtonCaption => claimButton.Visible ? claimButton.Label!.Text : null;

    /// <summary>Row index: even and odd rows alternate their shade.</summary>
    protected void SetRow(int cellIdx)
    {
        card.Color = cellIdx % 2 == 0 ? Kit.Accent.NavyLight : Palette.Darker(Kit.Accent.NavyLight, 0.9f);
    }

    /// <summary>Sets the picture, title and status line.</summary>
    protected void SetTexts(string picture, string title, string status)
    {
        icon.ImageName = picture.Contains('/', StringComparison.Ordinal) ? picture : "fluent-emoji-flat/" + picture;
        titleLabel.Text = title;
        statusLabel.Text = status;
        var hasStatus = status.Length > 0;
        statusLabel.Visible = hasStatus;
        // Alone, the title takes the row's middle; with a status line it sits above it.
        titleLabel.Position = new SKPoint(titleLabel.Position.X, textTop);
        titleLabel.Size = new SKSize(titleLabel.Size.Width, hasStatus ? statusLabel.Position.Y - textTop : textBottom - textTop);
    }

    /// <summary>Shows the currency reward (its picture and amount) and the experience reward.</summary>
    protected void SetRewards(int currencyId, string currencyAmount, string experienceAmount)
    {
        rewardIcon.ImageName = "fluent-emoji-flat/" + CurrencyIcons.PictureFor(currencyId);
        rewardText.Text = currencyAmount;
        experienceText.Text = experienceAmount;
    }

    /// <summary>The right end: a button with a caption (locked when not interactable), or nothing.</summary>
    protected void ShowButton(string caption, bool interactable = true)
    {
        ShowOnly(button: true);
        claimButton.Label!.Text = caption;
        KitButtons.SetLocked(Kit, claimButton, !interactable);
    }

    /// <summary>The right end: the running timer with its text.</summary>
    protected void ShowTimer(string text)
    {
        ShowOnly(timer: true);
        timeRemaining.SetText(text);
    }

    /// <summary>The right end: a bar of the progress made with its "amount/required" text.</summary>
    protected void ShowProgress(float fill, string text)
    {
        ShowOnly(progress: true);
        progressBar.Value = Math.Clamp(fill, 0f, 1f);
        progressBar.SetLabel(Kit, text);
    }

    /// <summary>The progress text of a mission in progress; null when no bar shows.</summary>
    public string? ProgressText => progressBar.Visible ? progressBar.Label?.Text : null;

    /// <summary>The right end: the claimed tick.</summary>
    protected void ShowClaimed() => ShowOnly(check: true);

    /// <summary>Shows or hides the waiting spinner.</summary>
    protected void SetSpinner(bool shown) => spinner.Visible = shown;

    private void ShowOnly(bool button = false, bool timer = false, bool check = false, bool progress = false)
    {
        progressBar.Visible = progress;
        claimButton.Visible = button;
        timeRemaining.Visible = timer;
        checkImage.Visible = check;
    }

    /// <summary>The button's press; the concrete cell hands it to the screen.</summary>
    public virtual void HandleClick() { }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!spinner.Visible) return;
        spinnerSeconds += Loop?.Time.DeltaTime ?? 0f;
        spinner.Rotation = SpinnerDegreesPerSecond * spinnerSeconds;
    }
}
