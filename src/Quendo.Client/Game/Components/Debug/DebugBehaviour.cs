namespace Quendo.QRV.Components.Debug;

/// <summary>Opens the debug form on Alt+Shift+D, or on the sixteenth quick tap at one spot.</summary>
public sealed class DebugBehaviour : Behaviour
{
    private const int TapsToOpen = 16;

    private DebugForm? _debugForm;

    /// <summary>The form, once it has been opened.</summary>
    public DebugForm? DebugForm => _debugForm;

    public void ShowDebugForm()
    {
        if (!AppDefs.IsDebugEnvironment)
        {
            return;
        }

        if (_debugForm is { IsDisposed: false } form)
        {
            form.Active = true;
            form.Transform.SetAsLastSibling();
            form.RefreshUI();
            return;
        }

        var created = _debugForm = new DebugForm();
        created.OnReady(() => DebugCanvas.Show(created));
    }

    protected override void OnUpdate()
    {
        var modifiers = Keyboard.Modifiers;
        if (Keyboard.WasPressed(Key.D) && modifiers.HasFlag(KeyModifiers.Alt) && modifiers.HasFlag(KeyModifiers.Shift))
        {
            ShowDebugForm();
        }

        // The mouse is the one finger, so a held press stands for one touch on the screen.
        if (Pointer.IsHeld && Pointer.ClickCount >= TapsToOpen)
        {
            ShowDebugForm();
        }
    }
}
