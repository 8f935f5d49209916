using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>
/// The account screen: the player's level, the experience still needed for the next one with a bar, and what the
/// next level brings (rooms to build, room levels, currencies); its statistics button opens the lifetime statistics.
/// </summary>
public sealed class AccountVC : PanelScreen
{
    /// <summary>Requirement text at the highest level.</summary>
    public const string MaxLevelText = "达到最高等级!";

    private static readonly SKSize PanelSize = new(1160, 900);
    private const float BarHeight = 40f;
    private const float RowGap = 12f;
    private static readonly SKSize StatisticsButtonSize = new(360, KitButtons.Height);

    private readonly Label requirementLabel;
    private readonly ProgressBar experienceBar;
    private readonly Label rewardsTitleLabel;
    private readonly ScrollView rewardList;
    private readonly PooledRows<LevelRewardCell> rewardCells;
    private readonly Button statisticsButton;

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal AccountVC(GameController gameController) : base(gameController, nameof(AccountVC), "AccountScreen", PanelSize)
    {
        var kit = gameController.kit;
        var panel = ScreenPanel;
        var area = ContentArea;
        requirementLabel = panel.Add(kit.Label("", new SKRect(area.Left, area.Top, area.Right, area.Top + 56),
            TypeScale.Heading, kit.Accent.Text, bold: true, align: TextAlign.Center));
        experienceBar = panel.Add(new ProgressBar(kit, new SKSize(area.Width, BarHeight), Palette.Success)
        {
            Position = new SKPoint(area.Left, area.Top + 72),
        });
        var listTop = area.Top + 72 + BarHeight + 90;
        rewardsTitleLabel = panel.Add(kit.Label("", new SKRect(area.Left, listTop - 70, area.Right, listTop - 12),
            TypeScale.Body, kit.Accent.Text, bold: true));
        var buttonTop = area.Bottom - KitButtons.Height;
        statisticsButton = panel.Add(KitButtons.Secondary(kit, StatisticsButtonSize, "统计", "chart-bar"));
        statisticsButton.Position = new SKPoint(area.MidX - StatisticsButtonSize.Width / 2f, buttonTop);
        statisticsButton.Name = "statisticsButton";
        statisticsButton.Clicked += OnStatisticsButtonPressed;
        rewardList = panel.Add(new ScrollView(new SKSize(area.Width, buttonTop - RowGap * 2 - listTop))
        {
            Position = new SKPoint(area.Left, listTop),
            Name = "rewardList",
        });
        rewardCells = new PooledRows<LevelRewardCell>(rewardList, () => new LevelRewardCell(kit, area.Width), LevelRewardCell.RowHeight, RowGap);
    }

    /// <summary>The header ("等级 " + level).</summary>
    public string HeaderText => ScreenTitleBar.Title.Text;

    /// <summary>The experience still needed, or the maximum-level text.</summary>
    public string RequirementText => requirementLabel.Text;

    /// <summary>Title of the reward list.</summary>
    public string RewardsTitleText => rewardsTitleLabel.Text;

    /// <summary>Fill of the experience bar (0 to 1).</summary>
    public float ExperienceFill => experienceBar.Value;

    /// <summary>Whether the reward list shows.</summary>
    public bool RewardListShown => rewardList.Visible;

    /// <summary>The reward rows shown, in order.</summary>
    public IReadOnlyList<LevelRewardCell> RewardCells => rewardCells.Rows;

    /// <summary>The button that opens the statistics.</summary>
    public Button StatisticsButton => statisticsButton;

    /// <summary>Statistics button: clicks and presents the statistics over this screen.</summary>
    public void OnStatisticsButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.navigationController.PresentViewController(gameController.hudVC.statsVC, animated: true);
    }

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => Refresh();

    /// <summary>Fills the screen from the current level and experience.</summary>
    public void Refresh()
    {
        var progress = gameController.progressController;
        var level = progress.level;
        ScreenTitleBar.Title.Text = "等级 " + level;
        rewardCells.Clear();
        if (level >= progress.GetMaxLevel())
        {
            requirementLabel.Text = MaxLevelText;
            rewardsTitleLabel.Text = "恭喜你达到了等级 " + level;
            experienceBar.Value = 1f;
            rewardList.Visible = false;
            return;
        }
        // Clamped: experience may stand past the next threshold for a moment, and "-40 more" would read as nonsense.
        requirementLabel.Text = NumUtil.Format(progress.GetExperienceToNextLevel()) + " 经验值达到等级 " + (level + 1);
        experienceBar.Value = progress.GetLevelProgress();
        rewardsTitleLabel.Text = "等级 " + (level + 1) + " 的奖励 & 解锁:";
        rewardList.Visible = true;
        foreach (var reward in progress.GetLevelUpData(level - 1).rewards)
            if (!Describe(rewardCells.Add(), reward)) rewardCells.RemoveLast();
        rewardList.ScrollOffset = SKPoint.Empty;
        gameController.hudVC.OnBuildingsAmountUpdated();
    }

    private bool Describe(LevelRewardCell cell, LevelReward reward)
    {
        switch (reward.type)
        {
            case LevelRewardType.RoomUnlock:
            case LevelRewardType.RoomLevelUnlock:
                if (gameController.roomsController.GetRoom(reward.id) is not { } room) return false;
                if (reward.type == LevelRewardType.RoomUnlock) cell.SetRoomUnlock(room.name);
                else cell.SetRoomLevelUnlock(room.name);
                return true;
            case LevelRewardType.Currency:
                // Each currency shows its own picture: energy rewards are not gems.
                cell.SetCurrency(CurrencyIcons.PictureFor(reward.id), "+" + NumUtil.Format(reward.amount));
                return true;
            default:
                return false;
        }
    }
}
