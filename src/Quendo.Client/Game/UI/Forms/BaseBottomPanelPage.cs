namespace Quendo.QRV.UI;

/// <summary>A see-through page with a panel along the foot of the screen. A click outside its controls closes it.</summary>
public class BaseBottomPanelPage : GamePageView
{
    private const float BarHeight = 130;
    private const float ContentHeight = 110;
    private const float InSeconds = 0.5f;
    private const float OutSeconds = 0.35f;

    private readonly UIView _panel;
    private readonly UIImage _barImg;
    private bool _isLeaving;

    public BaseBottomPanelPage(string name)
        : base(name, showBackground: false)
    {
        IsPageTransparent = true;
        BackgroundImg = Add(new UIImage("Background") { Color = Colors.ShadowBlackColor });

        _panel = new UIView("Panel");
        _panel.GetCanvasGroup().Alpha = 0;
        _barImg = _panel.Add(new UIImage("BottomBar", Assets.BottomBarBackgroundLarge) { PreserveAspect = false });
        ContentPanel = _panel.Add(new UIView("Content"));
        AddChild(_panel);

        // Clicks that no control on the page takes bubble up to here.
        SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(AnimateOut);
    }

    /// <summary>The area that holds a subclass's views, as wide as the page.</summary>
    protected UIView ContentPanel { get; }

    /// <summary>Slides the panel in from below, once the page has loaded.</summary>
    public void AnimateIn() =>
        WaitForAssets(() =>
        {
            if (!_isLeaving)
            {
                _panel.LocalPosition = new Vector2(0, -BarHeight.ScaleHiDpi());
                Slide(y: 0, alpha: 1, InSeconds);
            }
        });

    /// <summary>Slides the panel out and then closes the page.</summary>
    public void AnimateOut()
    {
        if (!_isLeaving)
        {
            _isLeaving = true;
            _panel.GetCanvasGroup().BlocksTouches = false;
            Slide(-BarHeight.ScaleHiDpi(), alpha: 0, OutSeconds).OnComplete(ClosePage);
        }
    }

    /// <summary>Adds a view to <see cref="ContentPanel"/>. The page is not ready until the view is.</summary>
    protected T AddContentChild<T>(T view)
        where T : UIView
    {
        ContentPanel.AddChild(view);
        WaitForChild(view);
        return view;
    }

    protected override void Layout()
    {
        _panel.Size = new Vector2(Width, BarHeight.ScaleHiDpi());
        _barImg.SetFrame(0, 0, Width, _panel.Height);
        ContentPanel.SetFrame(0, 0, Width, ContentHeight.ScaleHiDpi());
        base.Layout();
    }

    private Sequence Slide(float y, float alpha, float seconds)
    {
        _panel.Tween?.Kill();
        return _panel.Tween = new Sequence()
            .Append(_panel.Transform.TweenLocalY(y, seconds).SetEase(Ease.OutExpo))
            .Join(_panel.GetCanvasGroup().TweenAlpha(alpha, seconds).SetEase(Ease.OutExpo))
            .Play();
    }
}
