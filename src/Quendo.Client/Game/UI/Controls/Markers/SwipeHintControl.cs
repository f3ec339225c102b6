namespace Quendo.QRV.UI;

/// <summary>
/// The badge that slides in from the left edge to say that a page can be swiped; a tap on it turns the page, and so does
/// the swipe that it shows when it starts on the badge. Its hand points the way that brings the next page: left, and
/// right for a Hebrew or Arabic reader, whose pages begin at the right and whose next page comes in from the left.
/// </summary>
public class SwipeHintControl : UIImage
{
    private const float SlideSeconds = 0.3f;

    private readonly UILabel _text;
    private readonly CanvasGroup _canvasGroup;

    public SwipeHintControl(string name)
        : base(name, Assets.SwipeLeft)
    {
        _canvasGroup = this.GetCanvasGroup();
        Size = new Vector2(128, 55).ScaleHiDpi();
        _text = Add(
            new UILabel("Text", UIDefaults.HeaderFont, Strings.Instance["SWIPE_TIP_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
            }
        );
        var swipe = SceneObject.GetOrAddComponent<Swipe>();
        swipe.Swiped = Click.Invoke;
        SceneObject.AddPlainButton().Clicked.AddListener(() => swipe.TakeTap(Click.Invoke));
        if (UIDefaults.IsRTL)
        {
            FlipY();
            _text.FlipY();
        }
    }

    /// <summary>Raised when the badge is tapped, which a player takes for the swipe that it shows, or swiped so.</summary>
    public Signal Click { get; } = new();

    private float HiddenLeft => -Width - 5.ScaleHiDpi();

    public void AnimateIn(float x)
    {
        _canvasGroup.Alpha = 0;
        LocalPosition = new Vector2(HiddenLeft, Bottom);
        Active = true;
        Slide(delay: 0.4f, x, alpha: 1, Ease.OutExpo);
    }

    public void AnimateOut() => Slide(delay: 0.2f, HiddenLeft, alpha: 0, Ease.InExpo).OnComplete(() => Active = false);

    protected override void Layout()
    {
        base.Layout();
        _text.SetFrame(35.ScaleHiDpi(), 5.ScaleHiDpi(), Width - 40.ScaleHiDpi(), Height - 25.ScaleHiDpi());
    }

    private Sequence Slide(float delay, float x, float alpha, Ease ease)
    {
        Tween?.Kill();
        return Tween = new Sequence()
            .AppendInterval(delay)
            .Append(Transform.TweenLocalX(x, SlideSeconds).SetEase(ease))
            .Join(_canvasGroup.TweenAlpha(alpha, SlideSeconds).SetEase(ease))
            .SetTarget(SceneObject)
            .Play();
    }

    /// <summary>
    /// A drag that starts on the badge and goes the way its hand points turns the page, as it would on the page itself;
    /// any other drag does nothing, and a drag is never taken for a tap as well.
    /// </summary>
    private sealed class Swipe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        private bool _isDragging;

        public Action? Swiped { get; set; }

        public void TakeTap(Action tap)
        {
            if (!_isDragging)
            {
                tap();
            }
        }

        public void OnBeginDrag(PointerEvent e) => _isDragging = true;

        protected override void OnDisable() => _isDragging = false;

        public void OnDrag(PointerEvent e) { }

        public void OnEndDrag(PointerEvent e)
        {
            _isDragging = false;
            var travel = e.Position.X - e.PressPosition.X;
            if ((UIDefaults.IsRTL ? travel : -travel) >= Pointer.DragThreshold)
            {
                Swiped?.Invoke();
            }
        }
    }
}
