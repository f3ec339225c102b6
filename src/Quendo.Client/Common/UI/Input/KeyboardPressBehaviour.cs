namespace Quendo.Common.UI;

/// <summary>Raises an event when a key is released.</summary>
public sealed class KeyboardPressBehaviour : Behaviour
{
    public Signal KeyPressed { get; } = new();
    public Key? KeyCode { get; set; }

    protected override void OnUpdate()
    {
        if (KeyCode is { } key && Keyboard.WasReleased(key))
        {
            KeyPressed.Invoke();
        }
    }
}
