namespace Quendo.QRV.Components.Alerts;

public sealed partial class ActionTrackingHandler
{
    /// <summary>The parameter of a hint that sends the player home when it is dismissed.</summary>
    private const string GoHomeParam = "clear";

    /// <summary>Halvings by which a zoom is sought; the last leaves it within a millionth.</summary>
    private const int FitSteps = 20;

    /// <summary>Pixels by which a reach may pass its room, for the rounding of a zoom that fits it exactly.</summary>
    private const float FitTolerance = 0.01f;

    /// <summary>Design units by which a facility that a hint points at stands above the middle of the screen.</summary>
    private static readonly Vector2 FacilityOffset = new(0, 25);

    private ForcedClick? _forcedClick;

    /// <summary>Swallows taps from a forced click until the next hint takes over.</summary>
    private IPopupHandler? _futureAlertBlocker;

    public void ReleaseUpcomingAlertBlock()
    {
        if (_futureAlertBlocker is { } blocker)
        {
            Log.Info("Removed previous alert block");
            _futureAlertBlocker = null;
            PassEventsBehaviour.ToggleEnabled(true);
            blocker.SafeDispose();
        }
    }

    private static TargetSearchContext? FindTarget(ActionTrackingExecutionContext context)
    {
        if (!context.HasTarget)
        {
            return null;
        }

        var search = new TargetSearchContext(context.Alert, context.Target, context.Alert.TargetFacility);
        TargetSearchHandler.Search(search);
        if (search.View.IsNullOrDisposed())
        {
            Log.WarnFormat("Couldn't find target: {0}. Ignoring target", context.Target);
            return null;
        }

        return search;
    }

    private static void CreatePointer(ActionTrackingExecutionContext context, Form popup, TargetSearchContext found)
    {
        if (context.PointerDirection == PointerDirection.None || found.View is not { } target)
        {
            return;
        }

        var pointer = new PointerImageView("PointingFinger", context.PointerDirection);
        pointer.Transform.SetParent(popup.ContainerTransform);
        pointer.PointAt(target, context.PointerPadding.ScaleHiDpi(), found.Aim);
        if (context.Target == ActionTrackingTarget.Facility)
        {
            RevealFacility(context, popup, pointer);
        }
    }

    /// <summary>Keeps the pointer hidden until the city has brought the facility to the middle of the screen.</summary>
    private static void RevealFacility(ActionTrackingExecutionContext context, Form popup, PointerImageView pointer)
    {
        if (Game.TopCityView is not { } city)
        {
            return;
        }

        if (Game.TopGamePageView != city)
        {
            Game.PopToGamePage(city, animated: false);
        }

        pointer.Alpha = 0;
        if (context.Alert.TargetFacility is not { } facility)
        {
            Log.WarnFormat("Missing target facility in alert: {0}", context.Type);
            return;
        }

        if (city.GetFacilityView(facility) is { } building)
        {
            pointer.KeepClearOf = () => building.IsDisposed ? Rect.Zero : building.NameWorldRect;
        }

        // The player may drag the building under the guide, who then makes way for the hand that points at it.
        if (popup is ActionTrackingPopup guide)
        {
            pointer.Moved = guide.MakeWayFor;
        }

        var offset = FacilityOffset.ScaleHiDpi();
        city.CenterToFacility(facility, zoomIn: true, animated: true, offset, OnCentered);

        void OnCentered()
        {
            if (popup is ActionTrackingPopup balloon && city.GetFacilityView(facility) is { } view)
            {
                if (FitAboveBalloon(city, view, balloon, offset) is var (scale, fitted))
                {
                    city.CenterToFacility(facility, scale, animated: true, fitted, ShowPointer);
                    return;
                }
            }

            ShowPointer();
        }

        void ShowPointer()
        {
            if (!pointer.IsDisposed)
            {
                pointer.FadeIn(Form.FadeSeconds, Ease.InOutSine);
            }
        }
    }

    /// <summary>
    /// Where a balloon hides a facility's name plate and countdown, answers the scale and offset that show the facility
    /// whole between the top bar and the balloon: its bubble must stay clear of the top bar, so the city zooms out as
    /// far as it must. The building and the place of its plate follow the map's zoom, but the plate itself shrinks
    /// less, as the city keeps its names readable. Null where nothing is hidden.
    /// </summary>
    private static (float Scale, Vector2 Offset)? FitAboveBalloon(
        CityView city,
        CityFacilityView facility,
        ActionTrackingPopup balloon,
        Vector2 offset
    )
    {
        var (plate, gap) = (facility.PlateWorldRect, UIDefaults.GUTTER_SCALED / 2);
        var floor = balloon.Transform.WorldRect.YMax + gap;
        if (plate.IsEmpty || plate.YMin >= floor)
        {
            return null;
        }

        var ceiling = (Game.DashboardView?.Transform.WorldRect.YMin ?? Screen.Bounds.YMax) - gap;
        var top = Math.Max(facility.NotificationImage.Transform.WorldRect.YMax, facility.Transform.WorldRect.YMax);
        if (top <= plate.YMin || ceiling <= floor)
        {
            return null;
        }

        var (middle, origin, scale) = (
            facility.Transform.WorldRect.Center.Y,
            facility.PlateOriginWorldY,
            city.CurrentCityScale
        );
        var (above, below) = (top - origin, origin - plate.YMin);
        float Reach(float zoom) => (above * zoom) + (below * city.LabelGrowthAt(scale * zoom));
        var zoom = LargestZoomWithin(ceiling - floor, top - plate.YMin, Reach);
        var rise = ((above * zoom) - (below * city.LabelGrowthAt(scale * zoom))) / 2;
        var wanted = ((ceiling + floor) / 2) - rise - ((origin - middle) * zoom);
        return (scale * zoom, offset + new Vector2(0, wanted - middle));
    }

    /// <summary>
    /// The largest zoom, at most 1, at which the <paramref name="reach"/> of what it shows fits a room: the zoom that would
    /// fit it if it all followed the map, where it does, and otherwise a smaller one.
    /// </summary>
    private static float LargestZoomWithin(float room, float mapReach, Func<float, float> reach)
    {
        var (low, high) = (0f, Math.Min(1, room / mapReach));
        if (reach(high) <= room + FitTolerance)
        {
            return high;
        }

        for (var step = 0; step < FitSteps; step++)
        {
            var zoom = (low + high) / 2;
            (low, high) = reach(zoom) <= room ? (zoom, high) : (low, zoom);
        }

        return low;
    }

    private static void DismissOnNextTap(Form popup)
    {
        Log.InfoFormat("Dismissing popup on next click {0}", popup.Name);
        popup.After(
            MINIMAL_DURATION_IN_MS,
            () =>
            {
                Log.DebugFormat("Set dismiss on click [{0}]", popup.Name);
                (popup as IHintForm)?.DismissOnNextTap();
            }
        );
    }

    private void HandleAlertTarget(ActionTrackingExecutionContext context, Form popup)
    {
        var found = FindTarget(context);
        var target = found?.View;
        if (found is not null && target is not null)
        {
            CreatePointer(context, popup, found);
            if (context.ForceTargetClick && TryForceClick(context, popup, target))
            {
                return;
            }
        }

        if (context.PopupType != ActionTrackingPopupType.TIPS || context.HasTarget)
        {
            DismissOnNextTap(popup);
        }

        if (target is not null)
        {
            CloseWithScreenOf(popup, target);
        }
    }

    /// <summary>
    /// Closes a hint whose click is not forced once the screen that holds its target goes: another page opens over
    /// that page, the page closes, or the popup that holds the target closes. The finger would point at nothing. A
    /// target on the HUD, such as the quest bar, belongs to the page that it was shown over: a page opened over that
    /// page slides the HUD away or covers it.
    /// </summary>
    private static void CloseWithScreenOf(Form popup, UIView target)
    {
        var form = target.GetParentForm();
        var page = GamePageView.Holding(target) ?? (form is Popup ? null : Game.TopGamePageView);
        var watch = new EventSubscriptions();
        popup.Disposed += watch.Dispose;
        if (page is not null)
        {
            watch.Add<PageOpeningEventArgs>(e => CloseUnless(e.Page == page));
            watch.Add<PageClosedEventArgs>(e => CloseUnless(e.Page != page));
        }

        if (form is Popup)
        {
            watch.Add<ScreenClosedEventArgs>(e => CloseUnless(e.Screen != form));
        }

        void CloseUnless(bool stays)
        {
            if (!stays)
            {
                Log.InfoFormat("Closing hint with the screen of its target [{0}]", popup.Name);
                watch.Dispose();
                UIHelper.DismissFormOnClickOnce(popup, animated: true);
            }
        }
    }

    private bool TryForceClick(ActionTrackingExecutionContext context, Form popup, UIView target)
    {
        // Only a facility is brought into view; any other control whose middle is hidden, such as a button that has
        // slid out of the screen, could never be clicked.
        var onMap = context.Target == ActionTrackingTarget.Facility;
        var isInReach =
            onMap || (target.ActiveInHierarchy && Screen.Bounds.Contains(target.Transform.WorldRect.Center));
        if (
            !isInReach
            || ForcedClick.TryStart(target, context.Config.EnableDoubleClicks, lockScrolling: !onMap) is not { } click
        )
        {
            return false;
        }

        Form? targetsPopup = null;
        if (target.GetParentForm() is Popup parent && UIHelper.RemoveDismissOnClick(parent))
        {
            Log.Info("Targets parent is also a popup, removed any dismiss on click");
            targetsPopup = parent;
        }

        _forcedClick = click;
        popup.ContainerTransform.SceneObject.GetOrAddComponent<CanvasGroup>().BlocksTouches = false;
        popup.Disposed += click.ReleaseGlobalLock;
        click.Clicked += () => DismissAlert(popup, targetsPopup, context.Type);

        // Without its target nothing else could close the hint.
        click.TargetLost += () => UIHelper.DismissFormOnClickOnce(popup, animated: true);

        // A bar that closes hides its buttons without destroying them; one that stays hidden is as good as gone.
        click.TargetHidden += () => popup.After(MINIMAL_DURATION_IN_MS, () => GiveUpIfHidden(click, target));
        if (IsNextHintLate())
        {
            // Locked only once the target has been clicked, since the target itself may hear taps through a detector.
            click.Clicked += () => PassEventsBehaviour.ToggleEnabled(false);
            click.Clicked += BlockClicks;
        }

        return true;
    }

    /// <summary>
    /// Ends the step that waits for a click within a view that is going, as a bar closed by the back key, whose
    /// buttons slide out of reach without being hidden.
    /// </summary>
    public void GiveUpClickWithin(UIView going)
    {
        if (
            _forcedClick is { IsWaiting: true, Target: { IsDisposed: false } target } click
            && target.Transform.IsChildOf(going.Transform)
        )
        {
            GiveUp(click);
        }
    }

    private void GiveUpIfHidden(ForcedClick click, UIView target)
    {
        if (click.IsHidden(target))
        {
            GiveUp(click);
        }
    }

    private void GiveUp(ForcedClick click)
    {
        // The hints behind this one lead on from its target, so they would wait for a screen that never opens.
        Context.Invoke(this, new ClearAlertEventArgs(AlertType.ACTION_TRACKING_ALERT));
        click.GiveUp();
    }

    /// <summary>Whether a hint follows that leaves the player time to wander off before it shows.</summary>
    private bool IsNextHintLate()
    {
        if (Game.GameAlertsHandler?.GetNextAlert() is not ActionTrackingAlert next)
        {
            return false;
        }

        if (GetConfig(next) is not { } config)
        {
            Log.WarnFormat("Missing alert configuration [{0}]", next.ActionTrackingType);
            return false;
        }

        var context = new ActionTrackingExecutionContext(next, config);
        Log.Info("Invoking before action tracking for the upcoming alert");
        Context.Invoke(this, new BeforeActionTrackingAlertExecuteEventArgs(context, preProcessing: true));
        var (isDelayed, isWaiting) = (context.DelayInMs > 0, context.WaitForScreen is not null);
        if (!isDelayed && !isWaiting && !context.BlockTillAppears)
        {
            return false;
        }

        Log.InfoFormat(
            "Blocking events after next click until upcoming alert [IsDelayed: {0}] [IsWaitingForScreen: {1}] [IsBlockingTillAppears: {2}]",
            isDelayed,
            isWaiting,
            context.BlockTillAppears
        );
        return true;
    }

    private void BlockClicks()
    {
        if (_futureAlertBlocker is { IsDisposed: false })
        {
            Log.Info("Already blocking clicks");
            return;
        }

        Log.Info("Blocking clicks till alert shows up");
        _futureAlertBlocker = UIHelper.BlockEvents();
    }

    private void OnFacilityBuildEvent(FacilityBuildEventArgs e)
    {
        if (e.FacilityType == FacilityType.BUDGET)
        {
            DismissShownHint(ActionTrackingType.EXPLAIN_FAST_FACILITY_UPGRADE);
        }
    }

    /// <summary>Closes a balloon whose advice has been overtaken by events.</summary>
    private void DismissShownHint(ActionTrackingType type)
    {
        if (
            Context.ScreenManager.GetForm<ActionTrackingPopup>() is { IsDisposed: false } popup
            && popup.Alert?.ActionTrackingType == type
        )
        {
            DismissAlert(popup, null, type);
        }
    }

    private void DismissAlert(Form popup, Form? targetsPopup, ActionTrackingType type)
    {
        Log.DebugFormat("Dismiss alert [DismissingTargetsPopup: {0}] [Type: {1}]", targetsPopup is not null, type);
        _forcedClick?.ReleaseGlobalLock();
        _forcedClick = null;
        UIHelper.DismissFormOnClickOnce(popup, animated: true);
        UIHelper.DismissFormOnClickOnce(targetsPopup, animated: true);
        if (popup is IActionTrackingAlertPopup { Alert.Param: GoHomeParam })
        {
            GoHome();
        }
    }
}
