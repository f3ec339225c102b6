namespace Quendo.QRV.Components.Game.UI;

public sealed partial class GameForm
{
    private const float BarsFadeSeconds = 0.2f;
    private const float NavigationFadeInSeconds = 0.3f;

    /// <summary>Low enough to leave the labels of the southernmost facilities uncovered.</summary>
    private const float NavigationBottom = 6;

    private const float NavigationHeight = 80;

    /// <summary>The least room between a facility's name plate and the top of its bar.</summary>
    private const float PlateClearance = 4;

    /// <summary>How far above the middle a centred facility stands, unless its name plate needs it higher.</summary>
    private const float CenteringLift = 10;

    /// <summary>The parameter of a facility's hint that means the bar's first button.</summary>
    private const string OpenButtonHintParam = "3";

    private CityNavigationView _cityNavigationView;

    /// <summary>
    /// Closes the bar on a tap beside it, listening only while the bar is open: a tap that begins while the bar fades
    /// out, and opens it again, is not taken for a tap beside it.
    /// </summary>
    private Behaviour _besideNavigation;
    private Tween? _barsFade;
    private Tween? _navigationFade;

    /// <summary>The facility whose name keeps above the bar while the bar shows it.</summary>
    private CityFacilityView? _nameAboveBar;

    /// <summary>The frame in which the bar last opened on a facility.</summary>
    private int _navigationOpenedFrame = -1;

    /// <summary>False from the moment that the bar starts to fade out.</summary>
    public bool CityNavigationActive { get; private set; }

    /// <summary>Centres the city on a facility and shows its actions.</summary>
    /// <param name="param">Handed on to the page that an action opens.</param>
    public void OpenCityNavigation(FacilityType facilityType, object? param)
    {
        DismissNewsUnlessAbout(facilityType);
        _navigationOpenedFrame = Time.FrameCount;

        // The other names go first and this one shows, so that its plate is measured where it stands, also when the
        // bar was open on another facility, which hid it.
        ToggleCityNavigation(true, showBars: true, facilityType);
        CenterAboveBar(facilityType);
        var notification = _cityView.GetFacilityNotification(facilityType);
        PlayerPrefsUtil.SetFacilityNoficationTime(facilityType, notification);
        _cityNavigationView.Update(_tycoonData, facilityType, param, notification);
        LayoutCityNavigation();
        _cityNavigationView.PerformLayout();

        // The bar's width follows its buttons: the name keeps above the bar as now laid out.
        KeepNameAboveBar(_nameAboveBar);
    }

    /// <summary>Swaps the social and items bars for the navigation bar, or back.</summary>
    /// <param name="showBars">Whether closing is seen, and so takes time.</param>
    /// <param name="facilityType">The facility that keeps its label and its news.</param>
    public void ToggleCityNavigation(bool toggle, bool showBars = true, FacilityType? facilityType = null)
    {
        Log.DebugFormat("ToggleCityNavigation {0}", toggle);
        if (!toggle && !CityNavigationActive)
        {
            return;
        }

        _cityView.ToggleFacilitiesDetails(!toggle, facilityType);
        if (!toggle)
        {
            DismissNewsUnlessAbout(facilityType);
            FadeNavigationOut(showBars ? BarsFadeSeconds : 0);
            KeepNameAboveBar(null);
        }
        else if (!CityNavigationActive)
        {
            FadeNavigationIn();
        }

        CityNavigationActive = _besideNavigation.Enabled = toggle;
    }

    [MemberNotNull(nameof(_cityNavigationView), nameof(_besideNavigation))]
    private void CreateCityNavigation()
    {
        _cityNavigationView = Add(new CityNavigationView("CityNavigation") { Active = false });
        _besideNavigation = UIHelper.DoOnClick(_cityNavigationView, OnClickBesideNavigation);
        _besideNavigation.Enabled = false;
    }

    /// <summary>
    /// Centres the city on the facility, a little above the middle, and raises it further where its name plate would
    /// stand on the bar, at the zoom that the player chose.
    /// </summary>
    private void CenterAboveBar(FacilityType facilityType)
    {
        var city = TopCityView;
        var lift = CenteringLift.ScaleHiDpi() * city.CurrentCityScale;
        var view = city.GetFacilityView(facilityType);
        var drop = view is { HomePlateWorldRect: { Height: > 0 } plate }
            ? view.Transform.WorldRect.Center.Y - plate.Y
            : 0;
        var barTop = (NavigationBottom + NavigationHeight + PlateClearance).ScaleHiDpi();
        city.CenterToFacilityAbove(facilityType, lift, drop, barTop);
        KeepNameAboveBar(city == _cityView ? view : null);
    }

    /// <summary>Lets the name that kept above the bar go back to its place, and keeps another's there instead.</summary>
    private void KeepNameAboveBar(CityFacilityView? view)
    {
        if (_nameAboveBar != view)
        {
            _nameAboveBar?.PlateBar = null;
        }

        _nameAboveBar = view;
        var bar = _cityNavigationView.Transform.WorldRect;
        view?.PlateBar = new Rect(bar.X, bar.Y, bar.Width, bar.Height + PlateClearance.ScaleHiDpi());
    }

    private void LayoutCityNavigation()
    {
        _cityNavigationView.Size = _cityNavigationView.GetPrefferedWidth(new Vector2(0, NavigationHeight.ScaleHiDpi()));
        _cityNavigationView.CenterAcross(Width, NavigationBottom.ScaleHiDpi());
    }

    private void FadeNavigationIn()
    {
        FadeBars(visible: false, BarsFadeSeconds);
        _cityNavigationView.Active = true;
        var group = _cityNavigationView.GetCanvasGroup();

        // The bar takes no click before it starts to show: until then a click meant for the bars that it replaces,
        // still in view as they fade, would land on a button that nobody has seen.
        (group.Alpha, group.BlocksTouches) = (0, false);
        _navigationFade = new Sequence()
            .InsertCallback(BarsFadeSeconds, () => group.BlocksTouches = true)
            .Insert(BarsFadeSeconds, group.TweenAlpha(1, NavigationFadeInSeconds).SetEase(Ease.InOutSine))
            .Play();
    }

    private void FadeNavigationOut(float seconds)
    {
        FadeBars(visible: true, seconds);
        _navigationFade = FadeGroup(_cityNavigationView, visible: false, seconds);
        _navigationFade?.OnComplete(() => _cityNavigationView.Active = false);
        _cityNavigationView.Active = _navigationFade is not null;
    }

    private void FadeBars(bool visible, float seconds)
    {
        _navigationFade?.Kill();
        _barsFade?.Kill();
        _barsFade = FadeGroup(_barsView, visible, seconds);
    }

    /// <summary>The news of the facility that the bar leaves has been read.</summary>
    private void DismissNewsUnlessAbout(FacilityType? facilityType)
    {
        if (CityNavigationActive && _cityNavigationView.FacilityItem is { Type: var shown } && shown != facilityType)
        {
            RemoveFacilityNotification(shown, force: false);
        }
    }

    /// <remarks>
    /// A tap on another facility while the bar is open began beside the bar, and has just opened it on that facility:
    /// it is not taken for a tap beside the bar too, which would close what it opened.
    /// </remarks>
    private void OnClickBesideNavigation()
    {
        if (!GlobalStateButton.IsLocked && Time.FrameCount != _navigationOpenedFrame)
        {
            ToggleCityNavigation(false);
        }
    }

    private UIView? FindNavigationTarget(TargetSearchContext context)
    {
        var upgrade = context.Target == ActionTrackingTarget.CityNavigationUpgradeFacility;
        var open =
            context
            is { Target: ActionTrackingTarget.CityNagivationOpenFacility }
                or {
                    Target: ActionTrackingTarget.Facility,
                    TargetFacility: not null,
                    Alert: ActionTrackingAlert { Param: OpenButtonHintParam }
                };
        if (!upgrade && !open)
        {
            return null;
        }

        ShowNavigationOf(context.TargetFacility ?? _cityNavigationView.FacilityItem?.Type);
        return upgrade ? _cityNavigationView.UpgradeFacilityBtn : _cityNavigationView.OpenFacilityBtn;
    }

    /// <summary>
    /// A step that points into the bar shows the bar's facility with it: centred above the bar with its name plate,
    /// wherever the city has been moved since the bar last opened, and the bar opened again on it if it has closed.
    /// </summary>
    private void ShowNavigationOf(FacilityType? facilityType)
    {
        if (facilityType is not { } type)
        {
            if (!CityNavigationActive)
            {
                ToggleCityNavigation(true);
            }
        }
        else if (CityNavigationActive && _cityNavigationView.FacilityItem?.Type == type)
        {
            CenterAboveBar(type);
            _cityView.ToggleFacilitiesDetails(false, type);
        }
        else
        {
            OpenCityNavigation(type, param: null);
        }

        // A facility out of sight has no plate to measure yet: it comes into sight first, and then rises above the bar.
        var city = TopCityView;
        if (facilityType is { } shown && city.GetFacilityView(shown) is { PlateWorldRect.IsEmpty: true })
        {
            city.CenterToFacility(shown, city.CurrentCityScale, animated: true, callback: () => RiseAboveBar(shown));
        }
    }

    private void RiseAboveBar(FacilityType facilityType)
    {
        if (CityNavigationActive && _cityNavigationView.FacilityItem?.Type == facilityType)
        {
            CenterAboveBar(facilityType);
        }
    }
}
