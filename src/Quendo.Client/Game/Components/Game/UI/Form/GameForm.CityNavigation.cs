namespace Quendo.QRV.Components.Game.UI;

public sealed partial class GameForm
{
    private const float BarsFadeSeconds = 0.2f;
    private const float NavigationFadeInSeconds = 0.3f;

    /// <summary>Low enough to leave the labels of the southernmost facilities uncovered.</summary>
    private const float NavigationBottom = 6;

    /// <summary>The parameter of a facility's hint that means the bar's first button.</summary>
    private const string OpenButtonHintParam = "3";

    private CityNavigationView _cityNavigationView;
    private Tween? _barsFade;
    private Tween? _navigationFade;

    /// <summary>False from the moment that the bar starts to fade out.</summary>
    public bool CityNavigationActive { get; private set; }

    /// <summary>Centres the city on a facility and shows its actions.</summary>
    /// <param name="param">Handed on to the page that an action opens.</param>
    public void OpenCityNavigation(FacilityType facilityType, object? param)
    {
        DismissNewsUnlessAbout(facilityType);
        TopCityView.CenterToFacility(
            facilityType,
            zoomIn: false,
            animated: true,
            offset: new Vector2(0, 10.ScaleHiDpi() * _cityView.CurrentCityScale),
            callback: null,
            fixPosition: true
        );
        ToggleCityNavigation(true, showBars: true, facilityType);
        var notification = _cityView.GetFacilityNotification(facilityType);
        PlayerPrefsUtil.SetFacilityNoficationTime(facilityType, notification);
        _cityNavigationView.Update(_tycoonData, facilityType, param, notification);
        LayoutCityNavigation();
        _cityNavigationView.PerformLayout();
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
        }
        else if (!CityNavigationActive)
        {
            FadeNavigationIn();
        }

        CityNavigationActive = toggle;
    }

    [MemberNotNull(nameof(_cityNavigationView))]
    private void CreateCityNavigation()
    {
        _cityNavigationView = Add(new CityNavigationView("CityNavigation") { Active = false });
        UIHelper.DoOnClick(_cityNavigationView, OnClickBesideNavigation);
    }

    private void LayoutCityNavigation()
    {
        _cityNavigationView.Size = _cityNavigationView.GetPrefferedWidth(new Vector2(0, 80.ScaleHiDpi()));
        _cityNavigationView.CenterAcross(Width, NavigationBottom.ScaleHiDpi());
    }

    private void FadeNavigationIn()
    {
        FadeBars(visible: false, BarsFadeSeconds);
        _cityNavigationView.Active = true;
        var group = _cityNavigationView.GetCanvasGroup();
        (group.Alpha, group.BlocksTouches) = (0, true);
        _navigationFade = new Sequence()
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

    private void OnClickBesideNavigation()
    {
        if (!GlobalStateButton.IsLocked)
        {
            ToggleCityNavigation(false);
        }
    }

    private UIView? FindNavigationTarget(TargetSearchContext context)
    {
        var button = context switch
        {
            { Target: ActionTrackingTarget.CityNavigationUpgradeFacility } => _cityNavigationView.UpgradeFacilityBtn,
            { Target: ActionTrackingTarget.CityNagivationOpenFacility }
            or {
                Target: ActionTrackingTarget.Facility,
                TargetFacility: not null,
                Alert: ActionTrackingAlert { Param: OpenButtonHintParam }
            } => _cityNavigationView.OpenFacilityBtn,
            _ => null,
        };
        if (button is not null && !CityNavigationActive)
        {
            ToggleCityNavigation(true);
        }

        return button;
    }
}
