namespace Quendo.QRV.UI;

/// <summary>Counts the holds on a shared form and closes the form when the last one is released.</summary>
public sealed class PopupHandlerPool
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PopupHandlerPool));
    private static readonly Dictionary<Type, PopupHandlerPool> Pools = [];

    private Form? _form;
    private int _refCount;

    static PopupHandlerPool() => StaticState.OnReset(Pools.Clear);

    private PopupHandlerPool(Form form) => _form = form;

    public bool IsVisible { get; set; }

    /// <summary>True once the pool has closed, or its form was taken off the screen by other means.</summary>
    public bool IsDisposed => LiveForm is null;

    private Form? LiveForm => _form is { IsDisposed: false, IsAnimatingOut: false } ? _form : null;

    /// <summary>Creates a pool without holds. It replaces the one registered for the form's class.</summary>
    public static PopupHandlerPool CreatePool(Form form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return Pools[form.GetType()] = new PopupHandlerPool(form);
    }

    public static PopupHandlerPool? GetPool<T>()
        where T : Form => Pools.GetValueOrDefault(typeof(T));

    public IPopupHandler CreatePopupHandler()
    {
        _refCount++;
        Log.DebugFormat("Creating popup handler. [IsDisposed: {0}] [RefCount: {1}]", IsDisposed, _refCount);
        return new PopupHandler(this);
    }

    private void Release()
    {
        _refCount--;
        Log.DebugFormat("Disposing popup handler. [IsDisposed: {0}] [RefCount: {1}]", IsDisposed, _refCount);
        if (_refCount == 0)
        {
            Close();
        }
    }

    private void Close()
    {
        var form = LiveForm;
        if (_form is not null && Pools.GetValueOrDefault(_form.GetType()) == this)
        {
            Pools.Remove(_form.GetType());
        }

        _form = null;
        IsVisible = false;
        if (form is not null)
        {
            // The wait is over, so the fading form must not swallow the player's next tap.
            form.GetCanvasGroup().BlocksTouches = false;
            UIHelper.DismissFormOnClickOnce(form, animated: true);
        }
    }

    private sealed class PopupHandler(PopupHandlerPool pool) : IPopupHandler
    {
        private bool _released;

        public bool IsDisposed => pool.IsDisposed;

        public bool IsVisible => pool.IsVisible;

        public Form? Form => pool.LiveForm;

        public void Kill()
        {
            Log.Info("Forcing the popup to be closed immediately, ignoring the reference count");
            pool.Close();
        }

        public void Dispose()
        {
            if (_released)
            {
                Log.Warn("Calling dispose more than once");
                return;
            }

            _released = true;
            pool.Release();
        }
    }
}
