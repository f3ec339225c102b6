/*
 * Runs the view's update each frame, then checks whether the view is on screen until that has been
 * reported once.
 */
namespace Quendo.Common.UI;

/// <summary>Gives a view its per-frame call and tells it when it first appears.</summary>
public sealed class SceneObjectEventsEx : Behaviour
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SceneObjectEventsEx));

    private bool _onScreenReported;

    public IUpdateHandler? UpdateHandler { get; set; }

    public IScreenHandler? ScreenHandler { get; set; }

    protected override void OnUpdate()
    {
        try
        {
            UpdateHandler?.Update();
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("Failed to call update [{0}]", exception, Name);
        }

        if (!_onScreenReported && ScreenHandler is not null && IsOnScreen())
        {
            // Set before the call, so an OnScreen that throws is not called again on the next
            // frame.
            _onScreenReported = true;
            ScreenHandler.OnScreen();
        }
    }

    /// <summary>
    /// AddChild brings the LayoutManager with the first child; without one, having a parent is
    /// enough and readiness is not checked.
    /// </summary>
    private bool IsOnScreen()
    {
        var hasParent = SceneObject.Parent is not null;
        return GetComponent<LayoutManager>()?.AttachedView is UIView view
            ? view.IsReady && ((view is Form && hasParent) || view.GetParentForm() is not null)
            : hasParent;
    }
}
