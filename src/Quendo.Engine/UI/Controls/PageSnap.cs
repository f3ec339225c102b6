namespace Quendo.Engine.UI;

/// <summary>
/// Turns the horizontal scroll rect on its object into a pager. The content's children are the pages: each gets the
/// viewport's size and its place in the row, and a released drag comes to rest on one of them.
/// </summary>
public sealed class PageSnap : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private const float Easing = 12;
    private const float RestDistance = 0.5f;

    private int _currentPage;
    private bool _hasBeenShown;
    private float? _dragStartX;
    private TimeSpan _dragStartTime;
    private (Vector2 PageSize, int Pages) _arranged;

    /// <summary>A swipe has begun, or code has asked for a page.</summary>
    public Signal SelectionChangeStarted { get; } = new();

    /// <summary>The current page has become another one: the moment for a sound.</summary>
    public Signal PageTurned { get; } = new();

    /// <summary>
    /// Raised with the index as soon as it is decided, while the pages still slide; also when code asks for the page
    /// that is already shown.
    /// </summary>
    public Signal<int> PageChanged { get; } = new();

    /// <summary>Lets a short, quick swipe turn the page. Otherwise the nearest page wins.</summary>
    public bool UseFastSwipe { get; set; }

    /// <summary>The pixels that a fast swipe must cover.</summary>
    public float FastSwipeThreshold { get; set; } = 100;

    /// <summary>The pixels a second that a fast swipe must reach on average.</summary>
    public float SwipeVelocityThreshold { get; set; } = 100;

    /// <summary>An object whose descendants carry one toggle for each page.</summary>
    public SceneObject? Pagination { get; set; }

    public int PageCount => Scroll.Content?.ChildCount ?? 0;

    /// <summary>Whether the first page stands at the right and the next ones to its left, for a reader who begins at the right.</summary>
    public bool FromRight
    {
        get;
        set
        {
            field = value;
            Arrange();
        }
    }

    /// <summary>Setting it is <see cref="GoToPage"/>.</summary>
    public int CurrentPage
    {
        get => _currentPage;
        set => GoToPage(value);
    }

    private ScrollRect Scroll => field ??= SceneObject.GetOrAddComponent<ScrollRect>();

    private float RestX => -PlaceOf(_currentPage) * Scroll.View.Size.X;

    /// <summary>A page's place from the left; a place's page the same way.</summary>
    private int PlaceOf(int page) => FromRight ? PageCount - 1 - page : page;

    private float ContentX
    {
        get => Scroll.Content?.AnchoredPosition.X ?? 0;
        set => Scroll.Content?.AnchoredPosition = new Vector2(value, 0);
    }

    public void AddPage(SceneObject page)
    {
        var content = Scroll.Content ?? throw new InvalidOperationException("The scroll rect has no content");
        page.Transform.SetParent(content, keepWorldPosition: false);
        Arrange();
    }

    /// <summary>Detaches a page and returns it; null when there is none at that index.</summary>
    public SceneObject? RemovePage(int index)
    {
        if (Scroll.Content?.Children.ElementAtOrDefault(index) is not { } page)
        {
            return null;
        }

        page.SetParent(null, keepWorldPosition: false);
        Turn(index < _currentPage ? _currentPage - 1 : _currentPage);
        Arrange();
        return page.SceneObject;
    }

    /// <summary>Slides to a page, or jumps there before the pager's first frame. An index without a page is ignored.</summary>
    public void GoToPage(int index, bool animated = true)
    {
        if (index < 0 || index >= PageCount)
        {
            return;
        }

        SelectionChangeStarted.Invoke();
        Turn(index, announceSamePage: true);
        if (!animated || !_hasBeenShown)
        {
            ContentX = RestX;
        }
    }

    /// <summary>Switches the current page's toggle on, and the others off unless their group does that.</summary>
    public void RefreshPagination()
    {
        var toggles = Pagination?.GetComponentsInChildren<Toggle>() ?? [];
        toggles.ElementAtOrDefault(_currentPage)?.IsOn = true;
        foreach (var other in toggles.Where((_, index) => index != _currentPage))
        {
            other.IsOn = false;
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (Scroll.IsDragging)
        {
            (_dragStartX, _dragStartTime) = (ContentX, Time.Uptime);
            SelectionChangeStarted.Invoke();
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (_dragStartX is not { } startX || Scroll.View.Size.X <= 0)
        {
            return;
        }

        _dragStartX = null;
        var travel = startX - ContentX;
        var seconds = (float)(Time.Uptime - _dragStartTime).TotalSeconds;
        var nearest = PlaceOf(MathUtil.RoundToInt(-ContentX / Scroll.View.Size.X));
        var isSwipe =
            UseFastSwipe && MathF.Abs(travel) >= MathF.Max(FastSwipeThreshold, SwipeVelocityThreshold * seconds);
        Turn(isSwipe ? _currentPage + Math.Sign(travel) * (FromRight ? -1 : 1) : nearest);
    }

    protected override void OnWake()
    {
        Scroll.Inertia = false;
        Scroll.ScrollSensitivity = 0;
    }

    protected override void OnSizeChanged() => Arrange();

    protected override void OnLateUpdate()
    {
        if (!_hasBeenShown || _arranged != (Scroll.View.Size, PageCount))
        {
            Arrange();
        }

        _hasBeenShown = true;
        if (!Scroll.IsDragging)
        {
            var left = (ContentX - RestX) * MathF.Exp(-Easing * Time.UnscaledDeltaTime);
            ContentX = RestX + (MathF.Abs(left) < RestDistance ? 0 : left);
        }
    }

    private void Turn(int index, bool announceSamePage = false)
    {
        index = Math.Clamp(index, 0, Math.Max(PageCount - 1, 0));
        var turned = index != _currentPage;
        _currentPage = index;
        if (turned)
        {
            PageTurned.Invoke();
        }

        if (turned || announceSamePage)
        {
            RefreshPagination();
            PageChanged.Invoke(index);
        }
    }

    private void Arrange()
    {
        if (Scroll.Content is not { } content)
        {
            return;
        }

        var size = Scroll.View.Size;
        _arranged = (size, PageCount);
        Turn(_currentPage);
        Place(content, RestX, size.WithX(size.X * PageCount));
        for (var i = 0; i < PageCount; i++)
        {
            Place(content.GetChild(i), PlaceOf(i) * size.X, size);
        }

        if (!_hasBeenShown)
        {
            ContentX = RestX;
        }

        static void Place(RectTransform transform, float x, Vector2 size)
        {
            transform.SetAnchors(Vector2.Zero);
            transform.Pivot = Vector2.Zero;
            transform.Size = size;
            transform.AnchoredPosition = new Vector2(x, 0);
        }
    }
}
