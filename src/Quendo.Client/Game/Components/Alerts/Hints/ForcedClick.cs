namespace Quendo.QRV.Components.Alerts;

/// <summary>Locks every control of the game but one, until that one is clicked or gone.</summary>
internal sealed class ForcedClick
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ForcedClick));

    /// <summary>Null once the locks are released.</summary>
    private Action? _stopListening;

    private readonly bool _locksScrolling;

    static ForcedClick() =>
        StaticState.OnReset(() =>
        {
            Awaited = null;
            AwaitedChanged = null;
            LeavesScrollingFree = false;
        });

    private ForcedClick(UIView target, bool enableDoubleClicks, bool lockScrolling)
    {
        Target = target;
        _locksScrolling = lockScrolling;
        GlobalStateScrollRect.ToggleLock(lockScrolling);
        DragAndDropBehaviour.GlobalLock = true;
        GlobalStateButton.ToggleDoubleClicks(enableDoubleClicks);
    }

    /// <summary>The control that a forced click waits for, until its locks are released.</summary>
    private static Selectable? Awaited
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                AwaitedChanged?.Invoke();
            }
        }
    }

    /// <summary>
    /// Whether the control awaited stands on the city map, which the player may still drag and zoom to look around:
    /// the map carries the control and its pointer along, so the click stays within his reach.
    /// </summary>
    public static bool LeavesScrollingFree { get; private set; }

    /// <summary>Raised when a forced click starts waiting for a control, and when it stops.</summary>
    public static event Action? AwaitedChanged;

    /// <summary>The view that the hint points at, which holds the control.</summary>
    public UIView Target { get; }

    /// <summary>Raised before the control's own listeners hear of the click.</summary>
    public event Action? Clicked;

    /// <summary>The control was destroyed before it was clicked. The locks are released by then.</summary>
    public event Action? TargetLost;

    /// <summary>The control left the screen, perhaps only for a moment; the locks still hold.</summary>
    public event Action? TargetHidden;

    /// <summary>Whether a forced click still waits for this control, so that a lock lifted for a while may return.</summary>
    public static bool IsAwaiting(Selectable control) => Awaited == control;

    /// <summary>Whether a forced click waits for a control that is not in the view, so that a click on it does nothing.</summary>
    public static bool LocksOut(UIView view) =>
        Awaited is { } awaited && !view.SceneObject.GetComponentsInChildren<Selectable>().Contains(awaited);

    /// <summary>Answers null, and locks nothing, when the target holds no control that the player could click.</summary>
    /// <param name="lockScrolling">False for a control that moves with what scrolls, as a building with the map.</param>
    public static ForcedClick? TryStart(UIView target, bool enableDoubleClicks, bool lockScrolling = true)
    {
        if (FindControl<GlobalStateToggle>(target) is { } toggle)
        {
            return new ForcedClick(target, enableDoubleClicks, lockScrolling).Await(toggle);
        }

        if (FindControl<GlobalStateButton>(target) is { } button)
        {
            return new ForcedClick(target, enableDoubleClicks, lockScrolling).Await(button);
        }

        Log.WarnFormat("Cannot force click, the target has no enabled global state button [{0}]", target.Name);
        return null;
    }

    /// <summary>
    /// Lifts the lock of a forced click while a form that the player must be able to answer is up, such as the menu or
    /// the question before leaving, and puts it back once the form has gone, if the click is still awaited then. The
    /// form's taps are its own, so that they close no popup that the click lies in.
    /// </summary>
    public static void LiftWhileUp(Form form)
    {
        var (button, toggle) = (GlobalStateButton.LockingButton, GlobalStateToggle.LockingToggle);
        if (button is null && toggle is null)
        {
            return;
        }

        GlobalStateButton.ToggleLock(false);
        GlobalStateToggle.ToggleLock(false);
        ClaimedTaps.WhileUp(form);
        form.Disposed += () => RestoreLock(button, toggle);
    }

    private static void RestoreLock(GlobalStateButton? button, GlobalStateToggle? toggle)
    {
        // A hint that ended while the form was up has released its lock for good.
        if (button is { IsDestroyed: false } && IsAwaiting(button))
        {
            GlobalStateButton.LockAllOnce(button);
            GlobalStateToggle.ToggleLock(true);
        }
        else if (toggle is { IsDestroyed: false } && IsAwaiting(toggle))
        {
            GlobalStateToggle.LockAllOnce(toggle);
            GlobalStateButton.ToggleLock(true);
        }
    }

    /// <summary>Only the first call counts.</summary>
    public void ReleaseGlobalLock()
    {
        if (_stopListening is null)
        {
            return;
        }

        Log.Debug("Release global lock");
        _stopListening();
        _stopListening = null;
        Awaited = null;
        LeavesScrollingFree = false;
        if (_locksScrolling)
        {
            GlobalStateScrollRect.ToggleLock(false);
        }

        DragAndDropBehaviour.GlobalLock = false;
        GlobalStateButton.ToggleDoubleClicks(true);
        GlobalStateButton.ToggleLock(false);
        GlobalStateToggle.ToggleLock(false);
        PassEventsBehaviour.ToggleEnabled(true);
    }

    private static T? FindControl<T>(UIView target)
        where T : Selectable => target.SceneObject.GetComponentsInChildren<T>().Find(control => control.Interactable);

    private ForcedClick Await(GlobalStateToggle toggle)
    {
        GlobalStateToggle.LockAllOnce(toggle);
        GlobalStateButton.ToggleLock(true);
        toggle.onToggleOnce.AddListener(OnToggled);
        toggle.OnDestroyed += OnDestroyed;
        toggle.OnHidden += OnHidden;
        Awaited = toggle;
        LeavesScrollingFree = !_locksScrolling;
        _stopListening = () =>
        {
            toggle.onToggleOnce.RemoveListener(OnToggled);
            toggle.OnDestroyed -= OnDestroyed;
            toggle.OnHidden -= OnHidden;
        };
        return this;
    }

    private ForcedClick Await(GlobalStateButton button)
    {
        GlobalStateButton.LockAllOnce(button);
        GlobalStateToggle.ToggleLock(true);
        button.onClickOnce.AddListener(OnClicked);
        button.OnDestroyed += OnDestroyed;
        button.OnHidden += OnHidden;
        Awaited = button;
        LeavesScrollingFree = !_locksScrolling;
        _stopListening = () =>
        {
            button.onClickOnce.RemoveListener(OnClicked);
            button.OnDestroyed -= OnDestroyed;
            button.OnHidden -= OnHidden;
        };
        return this;
    }

    private void OnToggled(bool isOn) => OnClicked();

    private void OnClicked() => Clicked?.Invoke();

    private void OnHidden() => TargetHidden?.Invoke();

    /// <summary>Whether the control is still awaited.</summary>
    public bool IsWaiting => _stopListening is not null;

    /// <summary>Whether the control is still awaited but off the screen.</summary>
    public bool IsHidden(UIView target) => IsWaiting && !target.IsDisposed && !target.ActiveInHierarchy;

    /// <summary>Ends the wait for a control that stays off the screen as if it were gone.</summary>
    public void GiveUp()
    {
        Log.Info("The target stayed hidden, giving up the forced click");
        OnDestroyed();
    }

    private void OnDestroyed()
    {
        ReleaseGlobalLock();
        TargetLost?.Invoke();
    }
}
