using Quendo.QRV.Components.Game.UI.City;
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityView
{
    private const float TooltipMargin = 10;

    /// <summary>The page inset by the margin, below the top bar and above the bars along the foot, over neither.</summary>
    private Rect TooltipArea
    {
        get
        {
            var margin = TooltipMargin.ScaleHiDpi();
            var (top, foot) = _gameHudController.BarReach();
            return new Rect(margin, foot + margin, Width - (2 * margin), Height - top - foot - (2 * margin));
        }
    }

    public void ShowFacilityTooltip(FacilityType facilityType)
    {
        if (GetFacilityView(facilityType) is { } view)
        {
            ShowFacilityTooltip(view);
        }
        else
        {
            Log.WarnFormat("Can’t show facility tooltip: {0}. Facility wasn’t found.", facilityType);
        }
    }

    /// <summary>Says what a facility is for and when it opens, after scrolling so that both it and the balloon show.</summary>
    public void ShowFacilityTooltip(CityFacilityView facilityView)
    {
        var type = ArgChecker.NotNull(facilityView).FacilityType;
        if (!ConfigManager.Instance.FacilitiesTooltipsConfig.TryGetValue(type, out var config))
        {
            Log.WarnFormat("Missing configuration for facility tooltip [Type: {0}]", type);
            return;
        }

        _mapScrollView.StopInertiaAnimation();
        var balloon = new FacilityLockedPopup($"FacilityTooltip{type}", config) { AllowVerticalOverflow = true };
        var tip = BalloonPopup.ForceTipPosition.None;
        var shift = ShiftIntoView(Aim(), balloon.Rect);
        if (shift == Vector2.Zero)
        {
            UIHelper.PushForm(balloon, animated: true);
            return;
        }

        if (shift.Y > 0 && !_mapScrollView.CanScrollTo(_mapScrollView.ScrollPosition + shift.WithX(0)))
        {
            tip = BalloonPopup.ForceTipPosition.Bottom;
            shift.Y = TooltipArea.YMax - Aim().YMax;
        }

        // The balloon comes once the city has moved, as a form that fades in when its pictures have loaded.
        _mapScrollView.ScrollTo(_mapScrollView.ScrollPosition + shift, animated: true, Reveal);

        // Points the balloon at the facility, and answers the box around both.
        Rect Aim()
        {
            balloon.UpdateTarget(facilityView, CurrentCityScale, tip);
            return balloon.Rect.Union(facilityView.Transform.WorldRect);
        }

        void Reveal()
        {
            if (IsDisposed)
            {
                balloon.Dispose();
                return;
            }

            Aim();
            UIHelper.PushForm(balloon, animated: true);
        }
    }

    /// <summary>
    /// How far to scroll so that the box around a balloon and its facility shows. Up close a building can be larger than
    /// the screen, and then the balloon shows whole along that axis, over the part of the building that it hides.
    /// </summary>
    private Vector2 ShiftIntoView(Rect box, Rect balloon)
    {
        var area = TooltipArea;
        var (across, up) = (box.Width <= area.Width ? box : balloon, box.Height <= area.Height ? box : balloon);
        return new Vector2(Along(across.X, across.XMax, area.X, area.XMax), Along(up.Y, up.YMax, area.Y, area.YMax));

        static float Along(float min, float max, float areaMin, float areaMax) =>
            max > areaMax ? areaMax - max : Math.Max(areaMin - min, 0);
    }
}
