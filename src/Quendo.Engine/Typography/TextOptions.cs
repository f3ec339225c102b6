namespace Quendo.Engine.Typography;

/// <summary>Styles that a whole text, or a tagged part of it, is drawn in.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 8,
}

/// <summary>Where a text sits in its rectangle, row by row from the top left.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    Center,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>The side of a row that its content keeps to.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>What happens to text that does not fit. The first line is always shown, however low the rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn past the edges.</summary>
    Overflow,

    /// <summary>It is cut, and the cut is marked with three dots.</summary>
    Ellipsis,

    /// <summary>It is cut without a mark.</summary>
    Truncate,
}
