namespace Bluewatch.Game.Core.Ui;

/// <summary>Font sizes at the design resolution (1920x1080), one scale for every screen.</summary>
public static class TypeScale
{
    /// <summary>Screen and dialog titles.</summary>
    public const float Title = 48f;

    /// <summary>Section headings and large numbers on panels.</summary>
    public const float Heading = 38f;

    /// <summary>Body text.</summary>
    public const float Body = 30f;

    /// <summary>Button labels.</summary>
    public const float Button = 32f;

    /// <summary>Small labels (captions, row details).</summary>
    public const float Small = 24f;

    /// <summary>HUD numbers (bold, tabular figures).</summary>
    public const float HudNumber = 36f;

    /// <summary>Badge counts.</summary>
    public const float Badge = 22f;

    /// <summary>The smallest size a shrinking label may reach; below it text wraps or is cut by its box instead.</summary>
    public const float MinReadable = 18f;
}
