namespace Quendo.QRV.UI;

/// <summary>A speech balloon on the form stack. Its rectangle is its body; the tip sticks out towards a target.</summary>
public class BalloonPopup : Popup
{
    /// <summary>Long enough for the second click of a double click to reach the view under the balloon.</summary>
    private const int IgnoreTapsMs = 500;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BalloonPopup));

    private readonly BalloonTip _tip;
    private readonly bool _dismissOnClick;

    /// <summary>Closes the balloon once the screen that holds its target goes or is covered by another page.</summary>
    private readonly EventSubscriptions _screenWatch = new();
    private Rect? _target;
    private UIView? _targetView;
    private GamePageView? _targetPage;
    private ForceTipPosition _forceTipPosition;

    /// <param name="dismissOnClick">Whether a tap outside closes it. Otherwise such taps reach the screen.</param>
    public BalloonPopup(string name, BalloonPopupAsset asset, bool dismissOnClick)
        : base(name, ArgChecker.NotNull(asset).Background, enableClose: false)
    {
        _dismissOnClick = dismissOnClick;
        _tip = Add(new BalloonTip(asset));
        OverlayEnabled = false;
        if (dismissOnClick)
        {
            ScreenOverlay.Color = Colors.AlmostClear;
            OnReady(forceWait: true, () => this.After(IgnoreTapsMs, CatchOutsideTaps));
        }
    }

    /// <summary>The side of the balloon that carries the tip: with <see cref="Top"/> it hangs under its target.</summary>
    public enum ForceTipPosition
    {
        None = 0,
        Top = 1,
        Bottom = 2,
        Left = 3,
        Right = 4,
    }

    /// <summary>
    /// In pixels. The bottom is how deep the tip's foot lies in the body; the other sides keep the tip away from the
    /// corners. A negative left moves the tip that far left of the target.
    /// </summary>
    public Padding TipPadding
    {
        get => _tip.Padding;
        set => _tip.Padding = value;
    }

    public bool AllowHorizontalOverflow { get; set; }

    public bool AllowVerticalOverflow { get; set; }

    public override bool AllowDismiss => _dismissOnClick || base.AllowDismiss;

    /// <summary>
    /// Controls that a tap outside the balloon still reaches as it closes the balloon: a tip opened beside the button
    /// that the player came for must not cost him a click on it. Every other outside tap only closes the balloon.
    /// </summary>
    public Func<IEnumerable<UIView>> TapsThrough { get; set; } = () => [];

    /// <summary>
    /// Whether a tap on the balloon itself closes it too, for a tip that holds nothing to tap. A tap outside that
    /// closes a balloon never goes on to what lies under it, so that closing a tip never chooses a building.
    /// </summary>
    protected virtual bool ClosesOnItsOwnTap => false;

    /// <summary>Points the balloon at where a view is now, and lays it out.</summary>
    /// <param name="targetScale">How large the view is drawn, against its own size.</param>
    public void UpdateTarget(
        UIView target,
        float targetScale = 1,
        ForceTipPosition forceTipPosition = ForceTipPosition.None
    )
    {
        SetTarget(BalloonTip.Measure(target, targetScale), forceTipPosition);
        Follow(target);
        PerformLayout();
    }

    /// <summary>Points the balloon at a box on the screen from the next layout on.</summary>
    protected void SetTarget(Rect target, ForceTipPosition forceTipPosition)
    {
        (_target, _forceTipPosition) = (target, forceTipPosition);
        Alignment = PopupAlignment.Custom;
    }

    protected override void Layout()
    {
        if (_target is { } target)
        {
            var placement = new BalloonPlacement(
                target,
                Size,
                _tip.Reach,
                AllowHorizontalOverflow,
                AllowVerticalOverflow
            );
            _tip.Point(this, placement, _forceTipPosition);
        }

        base.Layout();
    }

    /// <summary>
    /// A balloon belongs to the screen of what it points at: it must not stay over the page that replaces it, nor over
    /// the city once its popup has closed.
    /// </summary>
    private void Follow(UIView target)
    {
        if (target == _targetView)
        {
            return;
        }

        _screenWatch.Dispose();
        (_targetView, _targetPage) = (target, GamePageView.Holding(target));
        if (_targetPage is not null)
        {
            // The pages are the screens; a balloon over the HUD, which every page shows, stays.
            _screenWatch.Add<PageOpeningEventArgs>(e => CloseUnless(e.Page == _targetPage));
        }

        _screenWatch.Add<PageClosedEventArgs>(e => CloseUnless(e.Page != _targetPage));
        _screenWatch.Add<ScreenClosedEventArgs>(_ => CloseUnless(IsTargetOnScreen()));
    }

    private bool IsTargetOnScreen() =>
        _targetView is { IsDisposed: false }
        && _targetView.GetParentForm() is null or { IsDisposed: false, IsAnimatingOut: false }
        && _targetPage is not { IsDisposed: true };

    private void CloseUnless(bool stays)
    {
        if (!stays && !IsDisposed)
        {
            Log.InfoFormat("Closing balloon with the screen of its target [{0}]", Name);
            _screenWatch.Dispose();
            UIHelper.DismissFormOnClickOnce(this, animated: true);
        }
    }

    protected override void Dispose(bool disposing)
    {
        _screenWatch.Dispose();
        base.Dispose(disposing);
    }

    private bool IsOnTapThrough(Vector2 point) =>
        TapsThrough()
            .Any(view =>
                view is { IsDisposed: false, SceneObject.ActiveInHierarchy: true }
                && view.Transform.ContainsScreenPoint(point)
            );

    private void CatchOutsideTaps()
    {
        OverlayEnabled = true;
        ScreenOverlay.ImageObj.TouchFilter = local => !IsOnTapThrough(ScreenOverlay.Transform.TransformPoint(local));
        UIHelper.DismissOnClick(this, animated: true);
        if (ClosesOnItsOwnTap)
        {
            SceneObject
                .AddPlainButton()
                .Clicked.AddListener(() => UIHelper.DismissFormOnClickOnce(this, animated: true));
        }
    }
}
