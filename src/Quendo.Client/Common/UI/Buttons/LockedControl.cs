namespace Quendo.Common.UI;

/// <summary>
/// What a button and a toggle under a game-wide lock share: silence under the lock or a click-blocking form, the
/// pressed state, the record of the last click that passed, and the notice of leaving the screen. Each control
/// hands its own base behaviour in, since a button and a toggle have different bases.
/// </summary>
internal sealed class LockedControl<T>(ControlLock<T> controlLock, T control, Func<bool> passesLock)
    where T : Selectable
{
    public bool IsCurrentlyPressed { get; private set; }

    public bool AcceptsInput => !UIHelper.IsBlockingClicks() && (!controlLock.IsLocked || passesLock());

    public void PointerDown(PointerEvent e, Action<PointerEvent> pass)
    {
        if (AcceptsInput)
        {
            IsCurrentlyPressed = true;
            pass(e);
        }
    }

    public void PointerUp(PointerEvent e, Action<PointerEvent> pass)
    {
        IsCurrentlyPressed = false;
        pass(e);
    }

    public void PointerClick(PointerEvent e, Action<PointerEvent> pass)
    {
        if (AcceptsInput)
        {
            controlLock.LastPressed = control.SceneObject;
            pass(e);
        }
    }

    public void Submit(Action pass)
    {
        if (AcceptsInput)
        {
            pass();
        }
    }

    /// <summary>A hidden control does not hear of the release; one that is hidden but not destroyed says so.</summary>
    public void Disable(Action pass, Action? hidden)
    {
        IsCurrentlyPressed = false;
        pass();
        if (!control.IsDestroyed)
        {
            hidden.SafeInvoke();
        }
    }
}
