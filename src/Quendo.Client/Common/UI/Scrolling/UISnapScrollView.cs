namespace Quendo.Common.UI;

/// <summary>
/// A row of pages, each of the view's size, that are swiped one at a time; the first at the right for a Hebrew or Arabic
/// reader.
/// </summary>
public class UISnapScrollView : UIImage
{
    private const float SwipeThreshold = 25;

    private readonly PageSnap _snap;

    /// <param name="selectionChangeStartCallback">Called when a swipe begins or code asks for a page.</param>
    /// <param name="selectionChangeEndCallback">Called with the index of the new page.</param>
    public UISnapScrollView(
        string name,
        Action? selectionChangeStartCallback = null,
        Action<int>? selectionChangeEndCallback = null
    )
        : base(name)
    {
        ImageObj.Color = Colors.AlmostClear;
        SceneObject.GetOrAddComponent<RectMask>();
        Content = Add(new UIView("Content"));

        var scrollRect = SceneObject.AddComponent<GlobalStateScrollRect>();
        scrollRect.Vertical = false;
        scrollRect.Content = Content.Transform;

        _snap = SceneObject.AddComponent<PageSnap>();
        _snap.UseFastSwipe = true;
        _snap.FromRight = UIDefaults.IsRTL;
        _snap.FastSwipeThreshold = _snap.SwipeVelocityThreshold = MathF.Floor(SwipeThreshold.ScaleHiDpi());
        _snap.PageTurned.AddListener(() =>
            DarkvaleFootballContext.Context.AudioComponent.PlaySFX(AudioEnum.swipe_screen)
        );
        _snap.SelectionChangeStarted.AddListener(() => selectionChangeStartCallback.SafeInvoke());
        _snap.PageChanged.AddListener(page => selectionChangeEndCallback.SafeInvoke(page));
    }

    public UIView Content { get; }

    public int CurrentPage
    {
        get => _snap.CurrentPage;
        set => _snap.CurrentPage = value;
    }

    /// <summary>A view with one toggle for each page; the current page's is kept on.</summary>
    public UIView? Pagination
    {
        get;
        set
        {
            field = value;
            _snap.Pagination = value?.SceneObject;
            _snap.RefreshPagination();
        }
    }

    public void AddContentChild(UIView child)
    {
        if (child.SceneObject.GetComponent<Graphic>() is null)
        {
            // A swipe that starts on an empty part of the page needs something to hit.
            child.SceneObject.AddComponent<Image>().Color = Colors.AlmostClear;
        }

        _snap.AddPage(child.SceneObject);
        Content.AddChild(child);
    }

    public void RemoveContentChild(UIView child)
    {
        if (child.Transform.Parent == Content.Transform)
        {
            _snap.RemovePage(child.Transform.SiblingIndex);
            Content.RemoveChild(child);
        }
    }

    public override Wait? WaitForAssets(Action? callback = null) => Content.WaitForAssets(callback);
}
