namespace Quendo.Engine.UI;

/// <summary>The keys in this frame, for code that polls. A key that the selected object consumed does not show here.</summary>
public static class Keyboard
{
    /// <summary>As of the last key event.</summary>
    public static KeyModifiers Modifiers => Keys.Modifiers;

    private static KeyRouter Keys => GameLoop.Current.Input.Keys;

    public static bool IsHeld(Key key) => Keys.Held.Contains(key);

    public static bool WasPressed(Key key) => Keys.Pressed.Contains(key);

    public static bool WasReleased(Key key) => Keys.Released.Contains(key);
}
