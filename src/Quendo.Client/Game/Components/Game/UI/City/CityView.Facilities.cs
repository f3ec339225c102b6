namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityView
{
    /// <summary>What a guided hint's parameter asks for at a facility.</summary>
    private enum HintMode
    {
        Facility = 1,
        ThenOpen = 2,
        Bubble = 4,
        ThenUpgrade = 5,
    }

    public CityFacilityView? GetFacilityView(FacilityType facilityType) => _mapView?.GetFacilityView(facilityType);

    public void ShowVandalizeResult(FacilityType facilityType, AttackResult result)
    {
        if (GetFacilityView(facilityType) is { } view)
        {
            // A building near the top of the view may lie partly under the top bar: its stamp keeps below the bar.
            var ceiling = ScreenHelper.Height - _gameHudController.BarReach().Top;
            view.AddChild(UIHelper.CreateResultBannerView(view, result, toggleItemsBar: true, ceiling: ceiling));
        }
        else
        {
            Log.WarnFormat("Can’t show vandalize failed on facility: {0}. Facility wasn’t found.", facilityType);
        }
    }

    public void ToggleVandalizeAnimation(bool toggle, FacilityType facilityType, Item item) =>
        _mapView?.ToggleVandalizeAnimation(toggle, facilityType, item);

    public void UpdateFacilityNotifications() => _mapView?.UpdateFacilityNotifications();

    public void RemoveFacilityNotification(FacilityType facilityType, bool force) =>
        GetFacilityView(facilityType)?.RemoveFacilityNotification(force);

    public FacilityNotification? GetFacilityNotification(FacilityType facilityType) =>
        GetFacilityView(facilityType)?.FacilityNotification;

    public void AniamteFacilityUpgradeFinalize(FacilityType facilityType) =>
        GetFacilityView(facilityType)?.AniamteFacilityUpgradeFinalize();

    /// <summary>Fades the labels and bubbles of all facilities but one out, or all of them back in.</summary>
    public void ToggleFacilitiesDetails(bool toggle, FacilityType? exceptFacilityType)
    {
        foreach (var view in _mapView?.FacilitiesViews ?? [])
        {
            view.ShowFacilityInfo(toggle || view.FacilityType == exceptFacilityType, includeNotification: true);
        }

        // Labels that the player has switched off stay off.
        _updateCityLabelsOnNextUpdate |= toggle;
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        if (
            context is not { Target: ActionTrackingTarget.Facility, TargetFacility: { } facility }
            || context.Alert is not ActionTrackingAlert hint
            || Context.GameComponent.TopCityView != this
            || GetFacilityView(facility) is not { } view
        )
        {
            return;
        }

        switch ((HintMode)int.Parse(hint.Param ?? "1", NumberStyles.Any, CultureInfo.InvariantCulture))
        {
            case HintMode.Facility:
                context.View = view;
                break;
            case HintMode.ThenOpen:
                context.View = view;
                QueueFollowUp(hint, ActionTrackingType.FOCUS_CITY_NAVIGATION_OPEN_FACILITY, facility);
                break;
            case HintMode.ThenUpgrade:
                context.View = view;
                QueueFollowUp(hint, ActionTrackingType.FOCUS_CITY_NAVIGATION_UPGRADE_FACILITY, facility);
                break;
            case HintMode.Bubble when view.NotificationImage.Active:
                context.View = view.NotificationImage;
                break;
        }
    }

    /// <summary>
    /// Queues the step into the bar of the facility that the hint points at. It names that facility, so that it opens
    /// the bar on it whichever facility the bar showed last, should the bar have closed or moved on by then.
    /// </summary>
    private void QueueFollowUp(ActionTrackingAlert hint, ActionTrackingType type, FacilityType facility)
    {
        var followUp = new ActionTrackingAlert
        {
            ActionTrackingType = type,
            TargetFacility = facility,
            Priority = hint.Priority,
            // It carries on the hint that is showing, so it goes before every hint that waits, whatever their order.
            SubPriority = int.MinValue,
            Context = hint.Context,
            Mode = hint.Mode,
            QuestId = 0,
        };
        Context.Invoke(this, new ReceivedAlertsEventArgs([followUp]));
    }

    private void OnFacilityClick(CityFacilityView view)
    {
        if (!view.Active || _ignoreNextFacilityClick)
        {
            _ignoreNextFacilityClick = false;
        }
        else if (TycoonData?.FacilitiesData.GetFacility(view.FacilityType) is not null)
        {
            Log.Info("Facility click");
            Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
            Context.Invoke(
                this,
                new ShowCityNavigationArgs(TycoonData.Tycoon.Id, view.FacilityType, null, toggle: true)
            );
        }
        else
        {
            Log.Info("Facility lot click");
            ShowFacilityTooltip(view);
        }
    }

    private void RemoveExpiredNotification()
    {
        if (
            _mapView?.FacilityNotificationTimes is [var first, ..] times
            && first.ExpireTime < Context.CurrentServerTime
        )
        {
            times.RemoveAt(0);
            RemoveFacilityNotification(first.Facility, force: true);
        }
    }
}
