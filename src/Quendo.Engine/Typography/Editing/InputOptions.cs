namespace Quendo.Engine.Typography;

/// <summary>What a field is for. It decides the field's validation, and whether its text is masked.</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    Name,
    EmailAddress,
    Password,
    Pin,
}

/// <summary>Which characters the user may type or paste into a field.</summary>
public enum CharacterValidation
{
    None,
    Digit,
    Integer,
    Decimal,
    Alphanumeric,
    Name,
    EmailAddress,
}

/// <summary>Whether a field wraps its text, and what Enter does in it.</summary>
public enum InputLineType
{
    /// <summary>One line that scrolls sideways; Enter submits.</summary>
    SingleLine,

    /// <summary>The text wraps; Enter submits.</summary>
    MultiLineSubmit,

    /// <summary>The text wraps; Enter starts a new line.</summary>
    MultiLineNewline,
}
