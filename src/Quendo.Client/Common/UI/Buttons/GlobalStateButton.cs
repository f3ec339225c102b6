namespace Quendo.Common.UI;

/// <summary>
/// Makes a scene object tappable under the game-wide button lock, by which a guided hint forces one particular tap.
/// No button reacts while a form blocks clicks.
/// </summary>
public class GlobalStateButton : ButtonEx
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(GlobalStateButton));
    private static readonly ControlLock<GlobalStateButton> Lock = new(Log);

    static GlobalStateButton() => StaticState.OnReset(Lock.Reset);

    /// <summary>The lock does not end with its button: its holder releases it on this notice.</summary>
    public event Action? OnDestroyed;

    /// <summary>Raised when the button leaves the screen without being destroyed, as when its bar closes.</summary>
    public event Action? OnHidden;

    public static bool IsLocked => Lock.IsLocked;
    public static GlobalStateButton? LockingButton => Lock.Excepted;

    /// <summary>The last button whose click passed the lock, while it lives.</summary>
    public static SceneObject? LastPressed => Lock.LastPressed;

    /// <summary>Listeners for the next click only. They run before the ordinary ones.</summary>
    public Signal onClickOnce { get; } = new();
    public bool IgnoreLocks { get; set; }
    public bool IsCurrentlyPressed => Gate.IsCurrentlyPressed;

    protected override bool DetectsDoubleClicks => base.DetectsDoubleClicks && !IsLocked;

    private LockedControl<GlobalStateButton> Gate => field ??= new(Lock, this, ShouldPassLock);

    /// <summary>Locks every button but this one and those inside it.</summary>
    public static void LockAllOnce(GlobalStateButton globalStateBtn) =>
        Lock.LockAllBut(ArgChecker.NotNull(globalStateBtn));

    public static void ToggleLock(bool locked) => Lock.Toggle(locked);

    public static void ToggleDoubleClicks(bool enabled)
    {
        Log.InfoFormat("Enabled double clicks: {0}", enabled);
        DoubleClicksEnabled = enabled;
    }

    public override void OnPointerDown(PointerEvent e) => Gate.PointerDown(e, base.OnPointerDown);

    public override void OnPointerUp(PointerEvent e) => Gate.PointerUp(e, base.OnPointerUp);

    public override void OnPointerClick(PointerEvent e) => Gate.PointerClick(e, base.OnPointerClick);

    public override void OnSubmit() => Gate.Submit(base.OnSubmit);

    protected override void OnWake()
    {
        base.OnWake();
        Clicked.AddListener(ExecuteClickOnce);
    }

    protected override void OnDisable() => Gate.Disable(base.OnDisable, OnHidden);

    protected override void OnDestroy() => OnDestroyed.SafeInvoke();

    private bool ShouldPassLock() =>
        IgnoreLocks || (LockingButton is { } locking && SceneObject.IsChildOf(locking.SceneObject));

    private void ExecuteClickOnce()
    {
        try
        {
            onClickOnce.Invoke();
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("A one-shot click listener failed [{0}]", exception, Name);
        }

        onClickOnce.RemoveAllListeners();
    }
}
