/*
 * Puts a content panel inside a masked image and lets a GlobalStateScrollRect move it, so the
 * application's scroll lock holds here too. Children and the wait for assets are passed on to the
 * panel, and most properties to the scroll rect. ScrollTo moves the panel by code, at once or with
 * a tween.
 */
namespace Quendo.Common.UI;

/// <summary>A clipped area that scrolls both ways. Its children go into its content.</summary>
public class UIScrollView : UIImage
{
    private const float ScrollSeconds = 0.3f;

    protected readonly UIView _contentPanel = new("Content");
    protected readonly GlobalStateScrollRect _scrollRect;

    public UIScrollView(string name)
        : base(name)
    {
        // The base method is needed here, because this class's own AddChild would add the panel to
        // itself.
        base.AddChild(_contentPanel);
        _scrollRect = SceneObject.AddComponent<GlobalStateScrollRect>();
        _scrollRect.Content = _contentPanel.Transform;
        SceneObject.AddComponent<RectMask>();
    }

    public bool ScrollVertical
    {
        get => _scrollRect.Vertical;
        set => _scrollRect.Vertical = value;
    }

    public bool ScrollHorizontal
    {
        get => _scrollRect.Horizontal;
        set => _scrollRect.Horizontal = value;
    }

    public bool Inertia
    {
        get => _scrollRect.Inertia;
        set => _scrollRect.Inertia = value;
    }

    public ScrollMovement MovementType
    {
        get => _scrollRect.Movement;
        set => _scrollRect.Movement = value;
    }

    public UIView Content => _contentPanel;

    public Vector2 ContentSize
    {
        get => _contentPanel.Size;
        set => _contentPanel.Size = value;
    }

    /// <summary>The content's bottom left corner in this view.</summary>
    public Vector2 ScrollPosition
    {
        get => _contentPanel.LocalPosition;
        set => _contentPanel.LocalPosition = value;
    }

    public virtual bool ScrollEnabled
    {
        get => _scrollRect.Enabled;
        set => _scrollRect.Enabled = value;
    }

    /// <summary>Moves the content. An animated move takes a position on the screen, and holds off the user meanwhile.</summary>
    public virtual void ScrollTo(Vector2 position, bool animated, Action? callback = null)
    {
        // An immediate move takes the same local position as ScrollPosition, not a screen
        // position, and calls back before it returns.
        if (!animated)
        {
            ScrollPosition = position;
            callback.SafeInvoke();
            return;
        }

        // With the scroll rect off, a drag cannot pull the content against the tween.
        ScrollEnabled = false;
        _contentPanel
            .Transform.TweenWorldPosition(position, ScrollSeconds)
            .OnComplete(() =>
            {
                // Scrolling is on again before the callback runs, so a callback that switches it
                // off has the last word.
                ScrollEnabled = true;
                callback.SafeInvoke();
            })
            .Play();
    }

    public override void AddChild(UIView child, bool replaceParent = false) =>
        _contentPanel.AddChild(child, replaceParent);

    /// <summary>
    /// Waits for the panel's assets only, not for this view's own image.
    /// </summary>
    public override Wait? WaitForAssets(Action? callback = null) => _contentPanel.WaitForAssets(callback);
}
