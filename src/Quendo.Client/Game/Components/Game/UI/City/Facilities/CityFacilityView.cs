namespace Quendo.QRV.Components.Game.UI;

/// <summary>The button over one facility's building, with its name, level, countdown, bubble and target mark.</summary>
public sealed partial class CityFacilityView : UIView, IUpdateHandler, IScreenHandler
{
    private const float FadeSeconds = 0.3f;

    /// <summary>How far from its middle, as a share of its size, the view is hit even where nothing is painted.</summary>
    private const float AlwaysHitRadius = 0.2f;

    /// <summary>Pixels kept between the VIP badge and the name plate under it.</summary>
    private const float PlateGap = 2;

    private static readonly ILog Log = LogManager.GetLogger(typeof(CityFacilityView));

    private readonly GlobalStateButton _btn;
    private readonly FacilityDetailsView _facilityDetailsContainer;
    private readonly UIImage _touchBoxImg;
    private readonly AttackTargetView _target;
    private readonly VipBadgeView? _vipBadge;
    private FacilityItem? _facility;
    private Tycoon? _tycoon;
    private Sequence? _labelsAnimation;
    private bool _showLabel;
    private bool _showNotification = true;
    private float _baseScale = 1;
    private float _currentScale = 1;

    public CityFacilityView(FacilityType type, bool showCityLabels)
        : base(type.ToString())
    {
        FacilityType = type;
        _showLabel = showCityLabels;
        _facilityDetailsContainer = Add(new FacilityDetailsView(type) { Active = showCityLabels });
        _facilityDetailsContainer.GetCanvasGroup().Alpha = showCityLabels ? 1 : 0;
        _touchBoxImg = Add(new UIImage("mask") { Color = Colors.Transparent });
        _touchBoxImg.ImageObj.TouchFilter = IsOnBuilding;
        _btn = SceneObject.AddComponent<GlobalStateButton>();
        NotificationImage = CreateBubble(GeneralSprite.NoticeGeneral);
        NotificationImage.SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(OnNotificationClick);
        _bubbleSight = CreateBubbleSight(NotificationImage);
        _clubPointsNotificationImg = CreateBubble(GeneralSprite.NoticeCp);
        _target = Add(new AttackTargetView());
        _vipBadge = type == FacilityType.TACTICS ? Add(new VipBadgeView()) : null;
    }

    public FacilityType FacilityType { get; }

    public Signal Click => _btn.Clicked;

    public bool IsPressed => _btn.IsCurrentlyPressed;

    /// <summary>Where the name plate is on screen; empty while the labels are hidden.</summary>
    public Rect NameWorldRect => _facilityDetailsContainer.Active ? _facilityDetailsContainer.NameWorldRect : Rect.Zero;

    /// <summary>The name plate with its countdown, on screen; empty while the labels are hidden.</summary>
    public Rect PlateWorldRect =>
        _facilityDetailsContainer.Active ? _facilityDetailsContainer.PlateWorldRect : Rect.Zero;

    /// <inheritdoc cref="FacilityDetailsView.HomePlateWorldRect"/>
    public Rect HomePlateWorldRect => _facilityDetailsContainer.HomePlateWorldRect;

    /// <inheritdoc cref="FacilityDetailsView.Bar"/>
    public Rect? PlateBar
    {
        get => _facilityDetailsContainer.Bar;
        set => _facilityDetailsContainer.Bar = value;
    }

    /// <inheritdoc cref="FacilityDetailsView.PlateOriginWorldY"/>
    public float PlateOriginWorldY => _facilityDetailsContainer.PlateOriginWorldY;

    /// <summary>The picture that the view stands on. Plots overlap at their corners, so only its solid parts are hit.</summary>
    public MapPicture? Building { get; set; }

    /// <summary>
    /// Whether the name plate of another building covers a point of the screen. A plate is drawn over every building
    /// and answers for its own, so the building under it is not hit there.
    /// </summary>
    public Predicate<Vector2>? IsUnderAnotherName { get; set; }

    /// <param name="facility">Null for a plot that the tycoon has not built on.</param>
    public void Update(TycoonData tyd, FacilityItem? facility)
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            facility is null || facility.Type == FacilityType,
            "Couldn't update facility view with different facility type"
        );
        (_facility, _tycoon) = (facility, tyd.Tycoon);
        Active = facility is not null || _tycoon.State == TycoonState.READY;
        _vipBadge?.Update(_tycoon);
        _facilityDetailsContainer.Update(facility);
        UpdateNotification();
    }

    public void SetBaseScale(float baseScale, float adjustedScale)
    {
        _baseScale = baseScale;
        Enlarge(adjustedScale);
    }

    public void AdjustToMapScale(float adjustedScale, bool showLabel)
    {
        Enlarge(adjustedScale);
        ShowFacilityInfo(showLabel, includeNotification: false);
    }

    /// <summary>Fades the labels in or out. The bubble leaves with them only when asked to.</summary>
    public void ShowFacilityInfo(bool showInfo, bool includeNotification)
    {
        var showNotification = showInfo || !includeNotification;
        if (showInfo == _showLabel && showNotification == _showNotification)
        {
            return;
        }

        (_showLabel, _showNotification) = (showInfo, showNotification);
        var bubble = NotificationImage.GetCanvasGroup();
        bubble.BlocksTouches = showNotification;
        _facilityDetailsContainer.Active = true;
        _labelsAnimation?.Kill();
        _labelsAnimation = new Sequence()
            .Append(_facilityDetailsContainer.GetCanvasGroup().TweenAlpha(showInfo ? 1 : 0, FadeSeconds))
            .Join(bubble.TweenAlpha(showNotification ? 1 : 0, FadeSeconds))
            .OnComplete(() => _facilityDetailsContainer.Active = showInfo)
            .Play();
    }

    /// <inheritdoc cref="FacilityDetailsView.KeepWithin"/>
    public void KeepNameWithin(Rect page, IReadOnlyList<Rect> hudControls, bool animated)
    {
        _facilityDetailsContainer.KeepWithin(page, hudControls, animated);
        PlaceVipBadge();
    }

    /// <inheritdoc cref="KeepBubbleClear(Rect, IReadOnlyList{Rect}, bool)"/>
    /// <remarks>Called once every plate has found its place, since the bubble keeps clear of them.</remarks>
    public void KeepBubbleWithin(Rect page, IReadOnlyList<Rect> hudControls, bool animated) =>
        KeepBubbleClear(page, hudControls, animated);

    /// <summary>Shows the target mark with the chance of vandalising the facility, or hides it.</summary>
    public void ToggleAttackState(bool toggle)
    {
        if (toggle && _facility is not null)
        {
            _target.Show(TycoonHelper.GetAttackProbability(_facility));
        }
        else
        {
            _target.Active = false;
        }
    }

    void IUpdateHandler.Update() => _facilityDetailsContainer.EndFinishedCountdown();

    void IScreenHandler.OnScreen() => _vipBadge?.OnScreen();

    protected override void Layout()
    {
        _touchBoxImg.Size = _facilityDetailsContainer.Size = Size;
        _facilityDetailsContainer.ReadableScale = _currentScale;
        LayoutBubbles();
        KeepBubbleClear();
        CenterScaled(_target);
        PlaceVipBadge();
        base.Layout();
    }

    /// <summary>
    /// Centres the VIP badge on the building, raised as far as it takes to leave the name plate under it readable,
    /// also where the plate has moved up clear of the bars at the foot.
    /// </summary>
    private void PlaceVipBadge()
    {
        if (_vipBadge is not null)
        {
            CenterScaled(_vipBadge);
            var clear = _facilityDetailsContainer.PlateTop + (PlateGap.ScaleHiDpi() * _currentScale);
            _vipBadge.LocalPosition = _vipBadge.LocalPosition with { Y = Math.Max(_vipBadge.LocalPosition.Y, clear) };
        }
    }

    private void CenterScaled(UIView? view)
    {
        view?.Transform.LocalScale = new Vector3(_currentScale, _currentScale, 1);
        view?.LocalPosition = (Size - (view.Size * _currentScale)) / 2;
    }

    private void Enlarge(float adjustedScale) => SetAndLayOut(ref _currentScale, (adjustedScale + 1) * _baseScale);

    private bool IsOnBuilding(Vector2 point)
    {
        if (IsUnderAnotherName?.Invoke(_touchBoxImg.Transform.TransformPoint(point)) == true)
        {
            return false;
        }

        var share = point / Size;
        return Building is null
            || Vector2.Distance(share, new Vector2(0.5f)) < AlwaysHitRadius
            || Building.IsSolidAt(share);
    }
}
