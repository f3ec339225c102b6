namespace Quendo.Engine.UI;

// These events go to the selected object alone.

public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}

public interface ISubmitHandler
{
    /// <summary>Enter was pressed on an object that the keyboard or the program selected.</summary>
    void OnSubmit();
}

public interface IKeyHandler
{
    /// <summary>A key went down or repeats.</summary>
    void OnKey(KeyEvent e);
}

public interface ITextInputHandler
{
    void OnTextInput(string text);

    /// <summary>The input method's unfinished text; empty when the composition ends.</summary>
    void OnComposition(string text);
}

/// <summary>A key press on its way to the selected object.</summary>
public sealed class KeyEvent(Key key, KeyModifiers modifiers, bool isRepeat)
{
    public Key Key { get; } = key;

    public KeyModifiers Modifiers { get; } = modifiers;

    public bool IsRepeat { get; } = isRepeat;

    /// <summary>Set it to hide this press and its release from <see cref="Keyboard"/>.</summary>
    public bool Consumed { get; set; }
}
