/*
 * Each press goes to the selected object first; only a first press left unconsumed there enters
 * the sets that Keyboard polls, and Enter then submits the selection. BeginFrame empties the
 * per-frame sets, while held keys last until Release or Forget.
 */
namespace Quendo.Engine.UI;

/// <summary>Offers each key to the selected object and keeps the state of those that it leaves.</summary>
internal sealed class KeyRouter
{
    /// <summary>
    /// Keys still down whose press was consumed: their repeats count as repeats, and their release
    /// never enters Released.
    /// </summary>
    private readonly HashSet<Key> _consumed = [];

    public HashSet<Key> Held { get; } = [];
    public HashSet<Key> Pressed { get; } = [];
    public HashSet<Key> Released { get; } = [];
    public KeyModifiers Modifiers { get; private set; }

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }

    public void Press(Key key, KeyModifiers modifiers)
    {
        Modifiers = modifiers;
        var press = new KeyEvent(key, modifiers, isRepeat: Held.Contains(key) || _consumed.Contains(key));
        EventDispatch.Send<IKeyHandler, KeyEvent>(Selection.Current, press, static (handler, e) => handler.OnKey(e));
        // Repeats stop here, consumed or not, so holding Enter submits once.
        if (press.IsRepeat)
        {
            return;
        }

        if (press.Consumed)
        {
            _consumed.Add(key);
            return;
        }

        Held.Add(key);
        Pressed.Add(key);
        if (key is Key.Enter or Key.KeypadEnter)
        {
            Selection.Submit();
        }
    }

    public void Release(Key key, KeyModifiers modifiers)
    {
        Modifiers = modifiers;
        _consumed.Remove(key);
        if (Held.Remove(key))
        {
            Released.Add(key);
        }
    }

    /// <summary>
    /// Drops the held keys without adding them to Released.
    /// </summary>
    public void Forget()
    {
        Held.Clear();
        _consumed.Clear();
        Modifiers = KeyModifiers.None;
    }
}
