namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityView
{
    /// <summary>The share of the zoom range at which the player picks a facility to vandalise.</summary>
    private const float TargetingZoomShare = 0.04f;

    private bool _ignoreNextFacilityClick;
    private bool _missedMark;
    private (float Scale, Vector2 Position)? _beforeDrag;

    private const string VandalismMissedKey = "VANDALIZE_NO_TARGET_STR";

    private static Vector2 TargetingOffset => new(0, 25.ScaleHiDpi());

    StartDraggingState IDragAndDropPage.OnDragStart(bool manual, IDragAndDropItem item)
    {
        if (item.Data is not Item dragged)
        {
            Log.WarnFormat("Unknown item was dragged: {0}", item.Data ?? "null");
            return StartDraggingState.Cancelled;
        }

        if (manual && !TycoonHelper.ValidateApplyItemOnCityContext(dragged))
        {
            return StartDraggingState.Cancelled;
        }

        if (dragged.Category == ItemCategory.Vandalize && IsMe)
        {
            // The own city has no targets: its odds would be the player's against himself.
            UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_CANNOT_HARM_OWN_CLUB_STR"]);
            return StartDraggingState.Cancelled;
        }

        if (dragged.Category == ItemCategory.Vandalize)
        {
            _missedMark = false;
            Context.AudioComponent.PlaySFX(AudioEnum.load_item);
            _mapView?.ToggleTargets(true);
            if (manual)
            {
                ShowTargetingView();
            }
        }

        return StartDraggingState.StartDragging;
    }

    UIView? IDragAndDropPage.OnClick(IDragAndDropItem item)
    {
        var target = item.Data is Item ? _mapView?.FacilitiesViews.FirstOrDefault(IsPressedTarget) : null;
        _ignoreNextFacilityClick = target is not null;
        return target;

        static bool IsPressedTarget(CityFacilityView view) =>
            view.IsPressed && TycoonHelper.IsUpgradeableBuilding(view.FacilityType);
    }

    bool IDragAndDropPage.OnDrop(bool manual, UIView target, IDragAndDropItem item)
    {
        if (item.Data is not Item dropped || target is not CityFacilityView { FacilityType: var type })
        {
            Log.WarnFormat(
                "Unknown item was dropped on facility [Item: {0}] [Target: {1}]",
                item.Data ?? "null",
                target.GetType().Name
            );
            return false;
        }

        var facility = TycoonData?.FacilitiesData.GetFacility(type);
        if (dropped.Category == ItemCategory.Vandalize && !CityMapView.IsTarget(facility))
        {
            // No mark stands there: the item falls as it would beside the buildings.
            _missedMark = true;
            return false;
        }

        TycoonHelper.ApplyItemOnFacility(TycoonData, dropped, facility);
        if (facility is not null && _beforeDrag is { } before)
        {
            _beforeDrag = null;
            CenterToFacility(type, before.Scale, animated: true, TargetingOffset);
        }

        return true;
    }

    void IDragAndDropPage.OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item)
    {
        _mapView?.ToggleTargets(false);
        _mapScrollView.ScrollEnabled = true;
        if (!_gameHudController.IsVisible())
        {
            _gameHudController.ToggleHud(true, animated: true);
        }

        if (_beforeDrag is { } before)
        {
            _beforeDrag = null;
            ScrollMap(before.Position, before.Scale, animated: true);
        }

        var overMap = !manual && IsOverMap(UIDragAndDropHandler.ReleasePoint);
        if (!manual && (!cancelled || overMap) && item.Data is Item dragged)
        {
            // Tells the player when the item does not belong in the city, also where it missed the buildings: on a
            // name plate or a road nothing takes it, and it would spring back without a word.
            TycoonHelper.ValidateApplyItemOnCityContext(dragged);
        }

        if (cancelled && (overMap || _missedMark) && item.Data is Item { Category: ItemCategory.Vandalize } && !IsMe)
        {
            // A vandal's tool that springs back says where it goes: only a building that shows crosshairs takes it.
            UIErrorHelper.ShowErrorPopup(Strings.Instance[VandalismMissedKey]);
        }

        _missedMark = false;

        _ignoreNextFacilityClick &= !cancelled;
    }

    private bool IsOverMap(Vector2 screenPoint) =>
        HitTest.Topmost(screenPoint) is { } hit && hit.Transform.IsChildOf(_mapScrollView.Transform);

    private void ShowTargetingView()
    {
        _gameHudController.ToggleHud(false, animated: true);
        _beforeDrag = (CurrentCityScale, _mapScrollView.ScrollPosition);
        CenterToFacility(FacilityType.TACTICS, ScaleAt(TargetingZoomShare), animated: true, TargetingOffset, HoldMap);

        // The choice may be over before the map has arrived.
        void HoldMap() => _mapScrollView.ScrollEnabled &= _beforeDrag is null;
    }
}
