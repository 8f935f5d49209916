namespace Bluewatch.Engine.Text;

/// <summary>Horizontal placement of lines in a text box.</summary>
public enum TextAlign
{
    /// <summary>Lines start at the left edge.</summary>
    Left,
    /// <summary>Lines are centred.</summary>
    Center,
    /// <summary>Lines end at the right edge.</summary>
    Right,
}

/// <summary>Vertical placement of the text block in a text box.</summary>
public enum VerticalAlign
{
    /// <summary>The block starts at the top edge.</summary>
    Top,
    /// <summary>The block is centred.</summary>
    Middle,
    /// <summary>The block ends at the bottom edge.</summary>
    Bottom,
}
