/*
 * Builds a fixed panel once in the constructor and refills it at each appearance from the member
 * held in a public field, which must therefore be set before presenting. The skill chips are the
 * exception: they are added on appearance, kept for later showings and only given new values. The
 * continue button and the close action share one handler that dismisses the screen.
 */
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Staffing.Ui;

/// <summary>Presents the member just hired: portrait, a welcome line and every skill level.</summary>
public sealed class NewStaffUnlockedVC : ViewController
{
    private static readonly SKSize PanelSize = new(1040, 820);
    private const float PortraitSize = 200f;
    private const int ChipsPerLine = 5;
    private const float ChipGap = 16f;
    private static readonly SKSize ChipSize = new(140, 64);

    private readonly StaffPortrait icon;
    private readonly Label descriptionText;
    private readonly Label statsText;
    private readonly List<SkillChip> statChips = [];
    private readonly Panel panel;
    private readonly float chipsTop;
    private readonly float chipsCentre;

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal NewStaffUnlockedVC(GameController gameController) : base(gameController, nameof(NewStaffUnlockedVC))
    {
        var kit = gameController.kit;
        panel = AddPanel(PanelSize);
        panel.AddTitleBar(kit, "新员工", withCloseButton: false);
        CloseAction = OnContinueButtonPressed;
        var area = panel.ContentRect;
        icon = panel.Add(new StaffPortrait(kit, PortraitSize) { Position = new SKPoint(area.MidX - PortraitSize / 2f, area.Top) });
        descriptionText = panel.Add(kit.Label("", new SKRect(area.Left, area.Top + PortraitSize + 16, area.Right, area.Top + PortraitSize + 76),
            TypeScale.Heading, kit.Accent.Text, bold: true, align: TextAlign.Center));
        statsText = panel.Add(kit.Label("", new SKRect(area.Left, area.Top + PortraitSize + 84, area.Right, area.Top + PortraitSize + 130),
            TypeScale.Body, Palette.TextMuted, align: TextAlign.Center));
        // The vertical offsets stack from the portrait's bottom edge: welcome line at 16 to 76,
        // stats line at 84 to 130, chips from 146. Changing one height means shifting those below
        // it.
        chipsTop = area.Top + PortraitSize + 146;
        chipsCentre = area.MidX;
        var continueButton = panel.Add(KitButtons.Confirm(kit, new SKSize(420, KitButtons.Height), "继续"));
        // 210 is half the button's width of 420, which centres it; change both together.
        continueButton.Position = new SKPoint(area.MidX - 210, area.Bottom - KitButtons.Height);
        continueButton.Clicked += OnContinueButtonPressed;
    }

    /// <summary>The member shown; the hire screen sets it before presenting.</summary>
    public Staff? staff;

    /// <summary>The welcome line.</summary>
    public string DescriptionText => descriptionText.Text;

    /// <summary>The skill chips, one per skill template.</summary>
    public IReadOnlyList<SkillChip> StatChips => statChips;

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented)
    {
        // With no member set, the texts and chips keep their earlier content and no success sound
        // plays.
        if (staff is null) return;
        icon.SetStaff(staff);
        descriptionText.Text = "祝贺你! " + staff.name + " 加入了你的团队.";
        statsText.Text = staff.name + "的统计值:";
        var skills = gameController.skillController.skills;
        EnsureChips(skills.Count);
        // Chip i shows skill i, so this relies on the skill list never getting shorter between
        // showings.
        for (var i = 0; i < statChips.Count; i++)
        {
            statChips[i].Set(skills[i].icon, staff.GetSkillLevel(skills[i].id).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Neither important nor dimmed gives white text at full opacity, as no skill is
            // singled out here.
            statChips[i].SetEmphasis(false, dimOthers: false);
        }
        gameController.sfxController.PlaySuccess();
    }

    // The skill templates are known once the controllers exist, after the screens were made.
    private void EnsureChips(int count)
    {
        // Width of a full line, 5 * 140 + 4 * 16 = 764, used for a partly filled line too, so its
        // chips stay under the columns above.
        var lineWidth = ChipsPerLine * ChipSize.Width + (ChipsPerLine - 1) * ChipGap;
        while (statChips.Count < count)
        {
            var i = statChips.Count;
            var chip = panel.Add(new SkillChip(gameController.kit, ChipSize));
            chip.Position = new SKPoint(chipsCentre - lineWidth / 2f + i % ChipsPerLine * (ChipSize.Width + ChipGap),
                chipsTop + i / ChipsPerLine * (ChipSize.Height + ChipGap));
            statChips.Add(chip);
        }
    }

    /// <summary>Continue button.</summary>
    public void OnContinueButtonPressed()
    {
        gameController.sfxController.PlayClick();
        Dismiss();
    }
}
