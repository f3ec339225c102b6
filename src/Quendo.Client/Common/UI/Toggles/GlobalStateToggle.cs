namespace Quendo.Common.UI;

/// <summary>A toggle under the game-wide toggle lock, which is taken and released apart from the button lock.</summary>
public class GlobalStateToggle : Toggle
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(GlobalStateToggle));
    private static readonly ControlLock<GlobalStateToggle> Lock = new(Log);

    static GlobalStateToggle() => StaticState.OnReset(Lock.Reset);

    public event Action? OnDestroyed;

    /// <summary>Raised when the toggle leaves the screen without being destroyed.</summary>
    public event Action? OnHidden;

    public static bool IsLocked => Lock.IsLocked;
    public static GlobalStateToggle? LockingToggle => Lock.Excepted;

    /// <summary>The last toggle whose click passed the lock, while it lives.</summary>
    public static SceneObject? LastPressed => Lock.LastPressed;

    /// <summary>Listeners for the next change of value only, whoever makes it.</summary>
    public Signal<bool> onToggleOnce { get; } = new();
    public bool IsCurrentlyPressed => Gate.IsCurrentlyPressed;

    private LockedControl<GlobalStateToggle> Gate => field ??= new(Lock, this, () => LockingToggle == this);

    /// <summary>Locks every toggle but this one.</summary>
    public static void LockAllOnce(GlobalStateToggle globalStateToggle) =>
        Lock.LockAllBut(ArgChecker.NotNull(globalStateToggle));

    public static void ToggleLock(bool locked) => Lock.Toggle(locked);

    public override void OnPointerDown(PointerEvent e) => Gate.PointerDown(e, base.OnPointerDown);

    public override void OnPointerUp(PointerEvent e) => Gate.PointerUp(e, base.OnPointerUp);

    public override void OnPointerClick(PointerEvent e) => Gate.PointerClick(e, base.OnPointerClick);

    public override void OnSubmit() => Gate.Submit(base.OnSubmit);

    protected override void OnWake()
    {
        base.OnWake();
        ValueChanged.AddListener(ExecuteClickOnce);
    }

    protected override void OnDisable() => Gate.Disable(base.OnDisable, OnHidden);

    protected override void OnDestroy() => OnDestroyed.SafeInvoke();

    private void ExecuteClickOnce(bool val)
    {
        try
        {
            onToggleOnce.Invoke(val);
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("A one-shot toggle listener failed [{0}]", exception, Name);
        }

        onToggleOnce.RemoveAllListeners();
    }
}
