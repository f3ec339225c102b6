/*
 * Keeps the bars and counters around the game pages in step with events, and looks after the items
 * bar during drags and crimes. SubscribeToHud binds the events, and most handlers pass them to
 * LiveForm or DashboardView, doing nothing when there is none. A dragged item or player goes from
 * OnUIDragStartEvent to OnUIDragEndEvent. A crime tool that reaches a target leaves that path: the
 * attack or vandalize result brings the bar back through ReopenItemsBar.
 */
namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <summary>How long the result of a crime is left uncovered.</summary>
    private const int ReopenAfterCrimeMs = 1000;

    private const float DraggedAlpha = 0.5f;

    public void RefreshItemsBar() => Form.RefreshItemsBar();

    public void RemoveFacilityNotifications(FacilityType facilityType, bool force) =>
        Form.RemoveFacilityNotification(facilityType, force);

    /// <summary>The pictures that follow a drag. They outlive every game form.</summary>
    private static void AddDraggingViews()
    {
        // Each picture is looked up by its type before it is added, so calling this again for a
        // later game form does not add a second one.
        if (Screens.GetFloatingDraggableView(typeof(SelectablePlayerView)) is null)
        {
            Screens.AddFloatingDraggableView(
                new SelectablePlayerView("DraggingPlayer", toggleComponent: false)
                {
                    ShowAway = true,
                    Alpha = DraggedAlpha,
                }
            );
        }

        if (Screens.GetFloatingDraggableView(typeof(ItemDraggingView)) is null)
        {
            Screens.AddFloatingDraggableView(new ItemDraggingView("DraggingItem") { Alpha = DraggedAlpha });
        }
    }

    /// <summary>A crime's tool keeps the items bar closed until the result is in.</summary>
    private static bool IsCrimeTool(object? dragged) =>
        dragged is Item { Category: ItemCategory.Attack or ItemCategory.Vandalize };

    private void SubscribeToHud()
    {
        Subscriptions.Add<ToggleItemsBarEventArgs>(OnShowItemsBarEvent);
        Subscriptions.Add<ShowSocialBarEventArgs>(e => LiveForm?.OpenSocialBar(e.Tab));
        Subscriptions.Add<ShowBudgetTooltipArgs>(_ => DashboardView?.ShowBudgetTooltip());
        Subscriptions.Add<CreditAccumulationSkipAnimationStartEventArgs>(e =>
            DashboardView?.AnimateCreditAccumulationSkipped(e.DurationInSec)
        );
        Subscriptions.Add<GroupchatUnreadCountChangedEventArgs>(OnGroupchatUnreadCountChangedEvent);
        Subscriptions.Add<ChatUnreadCountChangedEventArgs>(_ => LiveForm?.UpdateUnreadMessages());
        Subscriptions.Add<ShowCityLabelSettingChangedEventArgs>(OnShowCityLabelSettingChangedEvent);
        Subscriptions.Add<RewardedVideoStatusChangedEventArgs>(OnRewardedVideoStatusChangedEvent);
        Subscriptions.Add<UIDragStartEventArgs>(OnUIDragStartEvent);
        Subscriptions.Add<UIDragEndEventArgs>(OnUIDragEndEvent);
        Subscriptions.Add<VandalizedFacilityEventArgs>(OnVandalizeFacilityEvent);
        Subscriptions.Add<AttackedPlayerEventArgs>(OnAttackedPlayerEvent);
    }

    private void OnShowItemsBarEvent(ToggleItemsBarEventArgs e)
    {
        // Toggle decides first and takes the tab along. With Toggle null, a tab alone is selected
        // without opening or closing the bar, and with both null nothing happens.
        if (e.Toggle is { } toggle)
        {
            LiveForm?.ToggleItemsBar(toggle, e.Tab);
        }
        else if (e.Tab is { } tab)
        {
            LiveForm?.SelectedItemsBarTab = tab;
        }
    }

    private void OnGroupchatUnreadCountChangedEvent(GroupchatUnreadCountChangedEventArgs e)
    {
        Log.Debug("Updating syndicate chat notifications");
        LiveForm?.UpdateFacilityNotifications();
    }

    private void OnShowCityLabelSettingChangedEvent(ShowCityLabelSettingChangedEventArgs e)
    {
        // Goes through all open city pages, not just the top one, so a city lying under another
        // page has the right labels when it is uncovered.
        foreach (var city in Pages.OfType<CityView>())
        {
            city.ShowCityLabelSettingChanged(e.ShouldShow);
        }
    }

    private void OnRewardedVideoStatusChangedEvent(RewardedVideoStatusChangedEventArgs e)
    {
        LiveForm?.RefreshVideoUI();
        UpgradePopup?.RefreshUI();
    }

    private void OnUIDragStartEvent(UIDragStartEventArgs e)
    {
        // Drags of anything but an item or a player leave the bar alone. For a crime tool the form
        // is told to save its state, since the bar comes back by another path than ItemDragEnd.
        if (e.Item.Data is Item or Player)
        {
            LiveForm?.ItemDragStart(shouldSaveState: IsCrimeTool(e.Item.Data));
        }
    }

    private void OnUIDragEndEvent(UIDragEndEventArgs e)
    {
        // Three outcomes: an ordinary item or a player ends its drag here, cancelled or not; a
        // cancelled crime tool reopens the bar below; a crime tool dropped on a target matches
        // neither branch and waits for its result event.
        if (e.Item?.Data is Item or Player && !IsCrimeTool(e.Item.Data))
        {
            LiveForm?.ItemDragEnd(e.Cancelled);
        }
        else if (e.Cancelled && IsCrimeTool(e.Item?.Data))
        {
            // A crime tool's result brings the bar back; one let go beside every target has none, and without the
            // bar the next drag from where it stood would move the city.
            LiveForm?.ToggleItemsBar(true);
        }
    }

    private void OnVandalizeFacilityEvent(VandalizedFacilityEventArgs e)
    {
        // Prison ends the handling here: no result is shown in the city and the items bar is not
        // brought back by this handler.
        if (e.Result == AttackResult.PRISON)
        {
            return;
        }

        // The result is drawn only if the city on top belongs to the tycoon that was hit. The bar
        // is reopened in either case.
        if (TopGamePageView is CityView city && city.TycoonData?.Tycoon.Id == e.TycoonId)
        {
            city.ShowVandalizeResult(e.FacilityType, e.Result);
        }

        ReopenItemsBar();
    }

    private void OnAttackedPlayerEvent(AttackedPlayerEventArgs e)
    {
        // Nothing is reopened or animated unless the player's tycoon is in the READY state and the
        // attack did not end in prison.
        if (TycoonHelper.MyTycoon.State != TycoonState.READY || e.Result == AttackResult.PRISON)
        {
            return;
        }

        ReopenItemsBar();
        // Loot needs both a success and an item id above 0; a success with id 0 only brings the
        // bar back. The picture flies to the items button, so a live form is required.
        if (e is { Result: AttackResult.SUCCESS, StolenItemTypeId: > 0 } && LiveForm is { } form)
        {
            var loot = new Reward { Type = RewardType.Item, ItemId = e.StolenItemTypeId };
            UIHelper.AnimateRewardExtreme(
                loot,
                form.ItemsBtn,
                animateSource: false,
                text: Strings.Instance["STOLEN_ITEM_STR"]
            );
        }
    }

    /// <summary>
    /// LiveForm is read when the timer fires, not when it is set, so a form that has gone within
    /// that second is simply skipped.
    /// </summary>
    private void ReopenItemsBar() => UITimer.SetTimeout(ReopenAfterCrimeMs, _ => LiveForm?.BringItemsBarBack());
}
