namespace Cradlewood.Desktop.Rendering;

/// <summary>Horizontal placement of text lines in their rectangle.</summary>
public enum HorizontalAlignment
{
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>Centred.</summary>
    Center,
    /// <summary>Against the right edge.</summary>
    Right,
}

/// <summary>Vertical placement of a text block in its rectangle.</summary>
public enum VerticalAlignment
{
    /// <summary>Against the top edge.</summary>
    Top,
    /// <summary>Centred.</summary>
    Middle,
    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
