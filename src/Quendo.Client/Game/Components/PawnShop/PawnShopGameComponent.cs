/*
 * Turns game events into actions on the user's pawn shop. Initialize binds the handlers, and a
 * request to show the shop goes through OpenShopPage to the base class, for which the overrides
 * here supply the visit check, the data request and the building and refreshing of the page. Two
 * private fields carry a one-time wish from an event to a later step: the tab to open on, used up
 * by CreatePage, and the hidden close button, used up by ShowItemDetailsPopup. Level and quest
 * events drop the user's cached shop data, while a rewarded craft video redraws the open page.
 */
using Quendo.QRV.Components.PawnShop.UI;

namespace Quendo.QRV.Components.PawnShop;

/// <summary>
/// Runs the pawn shop: its workshop page, crafts and their speed-ups, boosters, items that shorten an upgrade, the
/// item details popup, and items given to the user's own players.
/// </summary>
/// <remarks>Only the user's own pawn shop opens; a rival's is refused.</remarks>
public sealed partial class PawnShopGameComponent() : FacilityGameComponent<PawnShopV2GamePageView, ShopData>
{
    /// <summary>The quests whose start changes what the shop offers.</summary>
    private static readonly HashSet<int> ShopQuests = [5, 7, 9, 14, 27];

    /// <summary>The hints that wait for the pawn shop's page before they show.</summary>
    private static readonly HashSet<ActionTrackingType> ShopHints =
    [
        ActionTrackingType.DEFEND_ITEMS_UNLOCKED,
        ActionTrackingType.UNLOCK_ATTACK_ITEMS,
        ActionTrackingType.UNLOCK_VANDALIZE_ITEMS,
        ActionTrackingType.UNLOCK_BRIBE_ITEMS,
        ActionTrackingType.UNLOCK_SPECIAL_ITEMS,
        ActionTrackingType.EXPLAIN_CHOOSE_IMPROVE_ITEM,
        ActionTrackingType.EXPLAIN_BUY_IMPROVE_ITEM,
        ActionTrackingType.EXPLAIN_BOOSTERS_6,
        ActionTrackingType.EXPLAIN_PLAYER_POSITION_ITEM_2,
        ActionTrackingType.EXPLAIN_CRAFTING,
    ];

    private static readonly ILog Log = LogManager.GetLogger(typeof(PawnShopGameComponent));

    /// <summary>
    /// Null when no tab was asked for. It stays set until CreatePage next runs, because UpdatePage
    /// does not read it.
    /// </summary>
    private ItemCategory? _openPawnShopOnTabOnce;
    /// <summary>
    /// Applies to the next details popup, whichever item that shows, and is then cleared.
    /// </summary>
    private bool _hideItemDetailsXButton;

    public override string Name => "PawnShopGameComponent";

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<ShowPawnShopEventArgs>(OnShowPawnShop);
        Subscriptions.Add<ApplyPlayerItemEventArgs>(OnApplyPlayerItem);
        Subscriptions.Add<ShowItemDetailsEventArgs>(e => ShowItemDetailsPopup(e.Item, e.MyItem));
        Subscriptions.Add<ReduceFacilityUpgradeTimeEventArgs>(OnReduceFacilityUpgradeTime);
        Subscriptions.Add<ActivateBoosterEventArgs>(OnActivateBooster);
        Subscriptions.Add<UIDragEndEventArgs>(OnDragEnd);
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecute);
        Subscriptions.Add<ReceivedAlertsEventArgs>(OnReceivedAlerts);
        Subscriptions.Add<StartQuestEventArgs>(OnStartQuest);
        Subscriptions.Add<CraftItemEventArgs>(OnCraftItem);
        Subscriptions.Add<SpeedUpCraftItemEventArgs>(OnSpeedUpCraftItem);
        Subscriptions.Add<VideoRewardedEventArgs>(OnVideoRewarded);
        SubscribeCrimes();
    }

    /// <summary>Opens the user's own pawn shop page, at once from the cache when there is one.</summary>
    public void OpenShopPage() => OpenPage(MyId);

    /// <summary>
    /// Reached from the details event and from the end of a booster's drag, so both use up the
    /// hidden close button in the same way.
    /// </summary>
    public void ShowItemDetailsPopup(Item item, bool myItem)
    {
        var popup = new ItemDetailsV2Popup("ItemDetailsPopup", enableClose: !_hideItemDetailsXButton);
        popup.Update(item, myItem, player: null);
        UIHelper.PushForm(popup, animated: true);
        _hideItemDetailsXButton = false;
    }

    /// <summary>Takes one instance out of the user's items, and answers the composite to put it back into.</summary>
    public static ItemComposite RemoveItemFromTycoon(Item itemData, int itemId)
    {
        // With no item set, or no composite for this type, an empty composite stands in, so the
        // caller gets one to work with in either case. Nothing here adds that new composite to the
        // item set.
        var composite =
            TycoonHelper.MyTycoon.ItemSet?.GetCompositeByItemType(itemData.Id) ?? new ItemComposite(itemData.Id, []);
        composite.RemoveItem(itemId);
        // Listeners hear of the change on the next update, after the caller has finished its own
        // work on the composite. MyData is read at that time, not now.
        EngineBridgeBehaviour.QueueOnNextUpdate(() =>
            Context.Invoke(null, new TycoonDataUpdatedEventArgs(TycoonHelper.MyData))
        );
        return composite;
    }

    /// <summary>
    /// A refusal also shows the user an error, so this is more than a plain test.
    /// </summary>
    protected override bool MayVisit(string tycoonId)
    {
        if (tycoonId == MyId)
        {
            return true;
        }

        UIErrorHelper.ShowMentorError(Strings.Instance["ERROR_MSG_CANNOT_VISIT_SHOP_STR"]);
        return false;
    }

    /// <summary>
    /// The selected tycoon's id comes first, and tycoonId is used only when none is selected.
    /// </summary>
    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, ShopData?, Exception?> callback
    ) =>
        Context.ClubService.GetPawnShopData(
            TycoonHelper.Selected()?.Id ?? tycoonId,
            MyId,
            version,
            isPrefetch,
            callback
        );

    protected override PawnShopV2GamePageView CreatePage(TycoonData tycoonData, ShopData data)
    {
        var page = new PawnShopV2GamePageView($"PawnShop{tycoonData.Tycoon.Id}");
        page.Update(tycoonData);
        // The tab is chosen after the page has its data, and the wish is cleared so that the next
        // page built opens without it.
        if (_openPawnShopOnTabOnce is { } tab)
        {
            page.SelectTab(tab);
            _openPawnShopOnTabOnce = null;
        }

        return page;
    }

    protected override void UpdatePage(PawnShopV2GamePageView page, TycoonData tycoonData, ShopData data) =>
        page.Update(tycoonData);

    protected override void OnPagePushed(PawnShopV2GamePageView page) => page.RefreshingData = false;

    private void OnShowPawnShop(ShowPawnShopEventArgs e)
    {
        if (e.Tab is { } tab)
        {
            // Must be set before OpenShopPage, since a cached shop can lead to CreatePage within
            // that call.
            _openPawnShopOnTabOnce = tab;
        }

        OpenShopPage();
    }

    private void OnDragEnd(UIDragEndEventArgs e)
    {
        // Only boosters react to being dropped; for other dragged items this handler does nothing.
        if (e.Item?.Data is Item item && TycoonHelper.IsBoosterItem(item))
        {
            ShowItemDetailsPopup(item, myItem: true);
        }
    }

    private void OnBeforeActionTrackingAlertExecute(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        var type = e.Context.Type;
        if (ShopHints.Contains(type))
        {
            e.Context.WaitForScreen = typeof(PawnShopV2GamePageView);
        }
        else if (type == ActionTrackingType.EXPLAIN_BOOSTERS_2 && !e.PreProcessing)
        {
            _hideItemDetailsXButton = true;
        }
    }

    private void OnReceivedAlerts(ReceivedAlertsEventArgs e)
    {
        // Null when the category has no data; no level equals null, so nothing is reset then.
        var specialUnlock = TycoonHelper.GetItemCategoryData(ItemCategory.Special)?.UnlockLevel;
        if (e.Alerts.OfType<NewLevelAlert>().Any(alert => alert.Level == specialUnlock))
        {
            ResetMyShopData();
        }
    }

    private void OnStartQuest(StartQuestEventArgs e)
    {
        if (ShopQuests.Contains(e.QuestId))
        {
            ResetMyShopData();
        }
    }

    /// <summary>
    /// Without a current user there is no cache key, and the call does nothing.
    /// </summary>
    private void ResetMyShopData()
    {
        if (TycoonHelper.Me() is { } me)
        {
            ResetCache(me.Id);
        }
    }

    /// <summary>Redraws the open page after a craft changed, its strip back at the start.</summary>
    private static void RefreshOpenPage()
    {
        // The pattern fails for a missing page as well as for a disposed one, so a craft event
        // with the shop closed is harmless.
        if (Context.GameComponent.GetPage<PawnShopV2GamePageView>() is { IsDisposed: false } page)
        {
            page.Update(TycoonHelper.MyData, scrollToBegining: true);
            page.RefreshingData = false;
        }
    }

    private void OnVideoRewarded(VideoRewardedEventArgs e)
    {
        // The pattern also fails when Extra is null. The handler only redraws; it does not change
        // the craft's time itself.
        if (e is { Type: RewardedVideoType.CraftItem, Extra.TimeReduction: not null })
        {
            Log.Info("A video cut a craft's time");
            RefreshOpenPage();
        }
    }
}
