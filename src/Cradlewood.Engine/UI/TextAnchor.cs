namespace Cradlewood.Engine.UI;

/// <summary>Where text sits in its rect: three rows by three columns.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Whether text wraps at the rect's width or runs past it.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

/// <summary>Whether lines below the rect are cut or drawn.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}

/// <summary>Base style of a text.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
