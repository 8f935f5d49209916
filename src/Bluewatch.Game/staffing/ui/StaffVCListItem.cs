namespace Bluewatch.Game.Staffing.Ui;

/// <summary>A row of the staff list: the member and the skills that matter to whoever opened the list.</summary>
public sealed class StaffVCListItem
{
    /// <summary>Makes a row model.</summary>
    public StaffVCListItem(Staff staff, IReadOnlyList<int> importantStatIds)
    {
        this.staff = staff;
        this.importantStatIds = importantStatIds;
    }

    /// <summary>The member.</summary>
    public readonly Staff staff;

    /// <summary>The skills that matter to the opener (highlighted on the row).</summary>
    public readonly IReadOnlyList<int> importantStatIds;
}
