namespace Quendo.Engine.UI;

/// <summary>
/// An event that can be handed around as an object. Listeners run in the order they were added; an exception from one
/// stops the rest and reaches the caller of <see cref="Invoke"/>.
/// </summary>
public sealed class Signal
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    /// <summary>Removes every registration of the listener.</summary>
    public void RemoveListener(Action listener) => _listeners = (Action?)Delegate.RemoveAll(_listeners, listener);

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public sealed class Signal<T>
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners = (Action<T>?)Delegate.RemoveAll(_listeners, listener);

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T value) => _listeners?.Invoke(value);
}
