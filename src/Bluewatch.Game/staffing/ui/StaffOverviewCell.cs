using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Staffing.Ui;

/// <summary>
/// One member on the staff list: portrait, name, room or availability, a status line for injury, training or a
/// mission, every skill level (the ones that matter in gold), and the row button of the list's mode.
/// </summary>
public sealed class StaffOverviewCell : Widget
{
    /// <summary>Height of a row.</summary>
    public const float RowHeight = 150f;

    private const float Gap = 20f;
    private const float PortraitSize = 112f;
    private const float TextWidth = 480f;
    private const int SkillsPerLine = 5;
    private const float SkillGap = 10f;
    private const float ButtonWidth = 230f;
    private const float ButtonHeight = 84f;

    private readonly UiKit kit;
    private readonly StaffPortrait iconImage;
    private readonly Label nameLabel;
    private readonly Label assignLabel;
    private readonly Label injuredText;
    private readonly List<SkillChip> statChips = [];
    private readonly float skillsLeft;
    private StaffOverviewVC? vc;
    private GameController? gameController;

    /// <summary>Makes an empty row of a width.</summary>
    public StaffOverviewCell(UiKit kit, float width)
    {
        this.kit = kit;
        Size = new SKSize(width, RowHeight);
        Name = "StaffOverviewCell";
        Add(ListCardLook.Card(kit, Size));
        iconImage = Add(new StaffPortrait(kit, PortraitSize) { Position = new SKPoint(Gap, (RowHeight - PortraitSize) / 2f) });
        var left = Gap * 2 + PortraitSize;
        nameLabel = Add(kit.Label("", new SKRect(left, 10, left + TextWidth, 56), TypeScale.Body, SKColors.White, bold: true));
        assignLabel = Add(kit.Label("", new SKRect(left, 56, left + TextWidth, 98), TypeScale.Small, SKColors.White));
        injuredText = Add(kit.Label("", new SKRect(left, 98, left + TextWidth, 140), TypeScale.Small, Palette.Danger, bold: true));
        skillsLeft = left + TextWidth + Gap;
        trainButton = Add(KitButtons.Primary(kit, new SKSize(ButtonWidth, ButtonHeight), ""));
        trainButton.Position = new SKPoint(width - Gap - ButtonWidth, (RowHeight - ButtonHeight) / 2f);
        trainButton.Clicked += OnBuyButtonPressed;
    }

    /// <summary>The row button.</summary>
    public readonly Button trainButton;

    /// <summary>The row's model.</summary>
    public StaffVCListItem? item { get; private set; }

    /// <summary>The list's mode when the row was set up.</summary>
    public StaffOverviewVC.Mode mode { get; private set; }

    /// <summary>The name.</summary>
    public Label NameLabel => nameLabel;

    /// <summary>The room or availability line.</summary>
    public Label AssignLabel => assignLabel;

    /// <summary>The status line.</summary>
    public Label InjuredText => injuredText;

    /// <summary>One chip per skill template, in template order.</summary>
    public IReadOnlyList<SkillChip> StatChips => statChips;

    /// <summary>Fills the row for a member.</summary>
    public void Setup(GameController gameController, StaffVCListItem item, StaffOverviewVC vc, StaffOverviewVC.Mode mode)
    {
        this.gameController = gameController;
        this.item = item;
        this.vc = vc;
        this.mode = mode;
        nameLabel.Text = item.staff.name;
        iconImage.SetStaff(item.staff);
        var skills = gameController.skillController.skills;
        EnsureChips(skills.Count);
        for (var i = 0; i < statChips.Count; i++)
        {
            var chip = statChips[i];
            chip.Visible = i < skills.Count;
            if (i >= skills.Count) continue;
            var skill = skills[i];
            chip.Set(skill.icon, item.staff.GetSkillLevel(skill.id).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var selecting = mode != StaffOverviewVC.Mode.StaffOverviewList;
            chip.SetEmphasis(selecting && item.importantStatIds.Contains(skill.id), dimOthers: selecting);
        }
        Refresh();
    }

    private void EnsureChips(int count)
    {
        while (statChips.Count < count)
        {
            var i = statChips.Count;
            var size = SkillChip.DefaultSize;
            var chip = Add(new SkillChip(kit, size));
            var lines = (int)Math.Ceiling(count / (float)SkillsPerLine);
            var top = (RowHeight - lines * size.Height - (lines - 1) * SkillGap) / 2f;
            chip.Position = new SKPoint(skillsLeft + i % SkillsPerLine * (size.Width + SkillGap), top + i / SkillsPerLine * (size.Height + SkillGap));
            statChips.Add(chip);
        }
    }

    /// <summary>The per-frame lines and button.</summary>
    public void Refresh()
    {
        if (item is null || vc is null) return;
        var member = item.staff;
        assignLabel.Text = vc.GetAssignText(member, out var dim);
        assignLabel.Color = SKColors.White.WithAlpha(dim ? (byte)0x99 : (byte)0xFF);
        var status = vc.GetStatusText(member);
        injuredText.Text = status;
        injuredText.Visible = status.Length > 0;
        injuredText.Color = member.recoverStartTime != Staff.NoTimer || status == StaffOverviewVC.SkillTooHighText
            ? Palette.Danger : Palette.Highlight;
        trainButton.Label!.Text = vc.GetButtonCaption(member);
        KitButtons.SetLocked(kit, trainButton, !vc.IsButtonEnabled(member));
    }

    /// <summary>The row button: hands the row to its screen.</summary>
    public void OnBuyButtonPressed() => vc?.OnTrainButtonPressed(this);

    /// <inheritdoc />
    protected override void Update()
    {
        if (gameController is not null) Refresh();
    }
}
