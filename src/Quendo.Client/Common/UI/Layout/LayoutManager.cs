namespace Quendo.Common.UI;

/// <summary>Lays a view with children out when it first shows, when it is resized and when it asks.</summary>
public sealed class LayoutManager : Behaviour
{
    public const int MAX_LAYOUT_RETRIES = 3;

    private static readonly ILog Log = LogManager.GetLogger(typeof(LayoutManager));

    private int _retryCount;

    public ILayoutable? AttachedView { get; private set; }

    public void AttachView(ILayoutable graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        if (graphic.SceneObject != SceneObject)
        {
            throw new InvalidOperationException("Not attached to the same graphic object");
        }

        AttachedView = graphic;
    }

    public void SetNeedsLayout() => LayoutScheduler.RegisterForLayout(this);

    public void OnAfterLayout() => LayoutScheduler.Remove(this);

    /// <summary>One guarded attempt. A layout that throws is tried again in the next two passes.</summary>
    public void CallLayout()
    {
        try
        {
            AttachedView?.PerformLayout();
            _retryCount = 0;
        }
        catch (Exception exception)
        {
            OnLayoutFailed(exception);
        }
    }

    protected override void OnStart() => CallLayout();

    protected override void OnSizeChanged() => SetNeedsLayout();

    private void OnLayoutFailed(Exception exception)
    {
        var name = SceneObject.IsDestroyed ? "null" : Name;
        if (++_retryCount < MAX_LAYOUT_RETRIES)
        {
            Log.WarnFormatEx("Exception during calling layout of {0} retry: {1}", exception, name, _retryCount);
            SetNeedsLayout();
            return;
        }

        Log.ErrorFormatEx("Exception while calling Layout of {0} for {1} times", exception, name, _retryCount);
        _retryCount = 0;
    }
}
