namespace Bluewatch.Game.Headquarters.Overlay;

/// <summary>What one cell of a room's status display shows: a ring with a picture in it and a text under it.</summary>
public sealed class RoomStatusCell
{
    /// <summary>Whether the cell is shown.</summary>
    public bool shown;

    /// <summary>The text: a countdown, "Done!" or "Max reached!".</summary>
    public string label = "";

    /// <summary>How full the progress ring is, 0 to 1.</summary>
    public float fill;

    /// <summary>The hammer of a running construction or upgrade.</summary>
    public bool hammerShown;

    /// <summary>The currency picture of a generator.</summary>
    public bool generateShown;

    /// <summary>Currency whose picture the generator cell shows.</summary>
    public int generateCurrencyId;

    /// <summary>Picture name of that currency (its template's icon).</summary>
    public string generateIcon = "";

    /// <summary>The tick of a finished training or recovery.</summary>
    public bool checkShown;

    /// <summary>The portrait of the member who finished.</summary>
    public bool avatarShown;

    /// <summary>Picture name of that portrait.</summary>
    public string avatarIcon = "";

    /// <summary>Hides the cell and everything in it.</summary>
    public void Hide()
    {
        shown = false;
        hammerShown = generateShown = checkShown = avatarShown = false;
    }
}

/// <summary>
/// The state of a room's status display after the last refresh: its cells, the ring colour, the construction
/// effects, the four warnings and the payout floater. <see cref="RoomStatusRules"/> fills it; the overlay node draws it.
/// </summary>
public sealed class RoomStatus
{
    /// <summary>Cells shown at most: one per staff slot.</summary>
    public const int CellCount = 3;

    /// <summary>The cells; cell 0 is the main one.</summary>
    public readonly RoomStatusCell[] cells = [new(), new(), new()];

    /// <summary>True while a build or upgrade timer runs (ring in the timer colour), false for the generator colour.</summary>
    public bool ringIsTimer;

    /// <summary>Construction smoke is playing.</summary>
    public bool smokePlaying;

    /// <summary>The hammer swings.</summary>
    public bool hammerPlaying;

    /// <summary>The upgrade arrow shows (and bounces) while upgrading.</summary>
    public bool upgradeArrowShown;

    /// <summary>Red sign: free staff slots.</summary>
    public bool staffWarning;

    /// <summary>Yellow sign: free slots in a training room.</summary>
    public bool staffWarningYellow;

    /// <summary>Red cross: an assigned member is injured.</summary>
    public bool healthWarning;

    /// <summary>Green arrow: a higher room level is available.</summary>
    public bool upgradeWarning;

    /// <summary>Text of the last payout floater ("+" and the amount).</summary>
    public string floaterLabel = "";

    /// <summary>Currency of the last payout floater.</summary>
    public int floaterCurrencyId;

    /// <summary>Picture name of that currency (its template's icon).</summary>
    public string floaterIcon = "";

    /// <summary>Counts the payouts shown so far; a new value starts the floater's animation again.</summary>
    public int floaterSerial;

    /// <summary>Hides every cell.</summary>
    public void HideCells()
    {
        foreach (var c in cells) c.Hide();
    }

    /// <summary>Hides every warning.</summary>
    public void HideWarnings() => staffWarning = staffWarningYellow = healthWarning = upgradeWarning = false;
}
