namespace Quendo.Common.UI;

/// <summary>
/// The base of every screen, cell and control: one scene object, measured in screen pixels from the bottom left corner
/// of its parent. A subclass builds its children in its constructor and places them in <see cref="Layout"/>.
/// </summary>
public partial class UIView : ILayoutable, IDisposable
{
    private static int _lastId;

    private readonly int _id = ++_lastId;
    private SceneObjectEventsEx? _frameEvents;
    private bool _disposed;

    public UIView(string name)
        : this(CreateSceneObject(name)) { }

    /// <summary>Adopts a cloned template or an object of the scene, with its anchors and pivot as they are.</summary>
    public UIView(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        SceneObject = sceneObject;
        sceneObject.Owner = this;
        RegisterHandlers();
    }

    /// <summary>Raised at the end of every <see cref="Dispose()"/> of this view, but not when an ancestor goes.</summary>
    public event Action? Disposed;

    public SceneObject SceneObject { get; }

    public RectTransform RectTransform => SceneObject.Transform;

    public RectTransform Transform => SceneObject.Transform;

    public string Name => SceneObject.IsDestroyed ? "unknown" : SceneObject.Name;

    public string FullName => $"{SceneObject.Parent?.Name ?? "_"}.{Name}";

    /// <summary>A free slot for the caller, such as the index that a cell shows.</summary>
    public object? Tag { get; set; }

    /// <summary>The running animation, kept so that the next one can stop it first.</summary>
    public Sequence? Tween { get; set; }

    /// <summary>How often the view pool has handed this view out.</summary>
    public int UseCount { get; set; }

    /// <summary>The view's own flag, whatever its ancestors are.</summary>
    public virtual bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public bool ActiveInHierarchy => !SceneObject.IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool IsDisposed => _disposed || SceneObject.IsDestroyed;

    public static bool IsNullOrDisposed([NotNullWhen(false)] UIView? view) => view is null || view.IsDisposed;

    /// <summary>The nearest form around this view, not counting the view itself.</summary>
    public Form? GetParentForm() => SceneObject.ParentWithTag(Form.FORM_TAG).GetView<Form>();

    /// <summary>Destroys the view and its subtree at the end of the frame. Pooled views go back to the pool instead.</summary>
    public void Dispose() => Dispose(true);

    /// <summary>Unique and positive, so that it can key the view among its parent's pending loads.</summary>
    public sealed override int GetHashCode() => _id;

    /// <summary>A scene object with its anchors and pivot at the bottom left, as views expect it.</summary>
    internal static SceneObject CreateSceneObject(string name)
    {
        ArgChecker.AssertArgNotNullOrEmpty(name, nameof(name));
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetAnchors(Vector2.Zero);
        sceneObject.Transform.Pivot = Vector2.Zero;
        return sceneObject;
    }

    protected virtual void Dispose(bool disposing)
    {
        if (SceneObject.GetComponent<UndisposableBehaviour>() is not null)
        {
            ReturnToPool(new Vector2(-Width, -Height));
        }
        else if (!_disposed)
        {
            if (disposing)
            {
                ReturnPooledDescendants();
                SceneObject.Destroy();
            }

            _disposed = true;
        }

        Disposed.SafeInvoke();
    }

    /// <summary>Resets a pooled view for its next user.</summary>
    protected virtual void InitializePooledObject() =>
        throw new InvalidOperationException("Pooled object should implement InitializePooledObject");

    /// <summary>Stops or resumes the per-frame call, and with it a pending <see cref="IScreenHandler.OnScreen"/>.</summary>
    protected void ToggleUpdateHandler(bool toggle) => _frameEvents?.Enabled = toggle;

    private void RegisterHandlers()
    {
        if (this is IPinchRecognizer pinchRecognizer)
        {
            UIGestures.AddWeakListener(pinchRecognizer);
        }

        if (this is IUpdateHandler or IScreenHandler)
        {
            _frameEvents = SceneObject.GetOrAddComponent<SceneObjectEventsEx>();
            _frameEvents.UpdateHandler = this as IUpdateHandler;
            _frameEvents.ScreenHandler = this as IScreenHandler;
        }

        if (this is IDestroyHandler destroyHandler)
        {
            SceneObject.GetOrAddComponent<SceneObjectEvents>().DestroyHandler = destroyHandler;
        }

        if (this is ITargetSource targetSource)
        {
            TargetSearchHandler.AddWeakListener(targetSource);
        }
    }

    private void ReturnPooledDescendants()
    {
        foreach (var marker in SceneObject.GetComponentsInChildren<UndisposableBehaviour>(includeInactive: true))
        {
            marker.SceneObject.GetView<UIView>()?.ReturnToPool(Vector2.Zero);
        }
    }

    private void ReturnToPool(Vector2 position)
    {
        SceneObject.SetActive(false);
        Transform.SetParent(null, keepWorldPosition: false);
        Parent = null;
        LocalPosition = position;
        InitializePooledObject();
    }
}
