namespace Quendo.Engine.UI;

/// <summary>The keys that the engine tells apart. Typed characters arrive as text instead.</summary>
public enum Key
{
    None,

    /// <summary>Also the phone's back key.</summary>
    Escape,
    Enter,
    KeypadEnter,
    Tab,
    Space,
    Backspace,
    Delete,
    Insert,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    D,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of the editing shortcuts: Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}
