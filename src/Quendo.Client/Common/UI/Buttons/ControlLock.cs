/*
 * Tracks whether controls of one type are open, all locked, or locked but for one. The flag and
 * the exception are assigned together, so an excepted control always implies a lock.
 */
namespace Quendo.Common.UI;

/// <summary>The game-wide lock on one kind of control, with the one control that it may except.</summary>
internal sealed class ControlLock<T>(ILog log)
    where T : Selectable
{
    public bool IsLocked { get; private set; }
    public T? Excepted { get; private set; }

    public SceneObject? LastPressed
    {
        // Drops a destroyed object on reading, so callers get null instead.
        get => field = field is { IsDestroyed: false } ? field : null;
        set;
    }

    public void LockAllBut(T control)
    {
        if (Excepted is not null)
        {
            log.Info("Switching lock all once, toggle off previous lock");
        }

        (IsLocked, Excepted) = (true, control);
    }

    public void Toggle(bool locked)
    {
        // A full lock must not silently replace an exception; Toggle(false) clears both first.
        if (locked && Excepted is not null)
        {
            throw new InvalidOperationException("Cannot globally lock when already locked all once");
        }

        (IsLocked, Excepted) = (locked, null);
    }

    public void Reset() => (IsLocked, Excepted, LastPressed) = (false, null, null);
}
