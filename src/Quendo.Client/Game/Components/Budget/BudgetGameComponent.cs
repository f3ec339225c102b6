/*
 * Loads, caches and shows the budget records of tycoons, and keeps the player's own record in step
 * with the game. Request and Store supply the records, and CreatePage and UpdatePage bring them to
 * the page. The subscriptions made in Initialize refresh or reset the own record when a build,
 * skill, booster, quest or change of totals affects it. Collecting money changes the local tycoon
 * data only after the server has accepted it, and then tells the rest of the game through an
 * event.
 */
using Quendo.QRV.Components.Budget.UI;

namespace Quendo.QRV.Components.Budget;

/// <summary>
/// The budget office: the club's budget points line by line, and the money that builds up in the office, which the
/// player collects, or the accountant for him.
/// </summary>
public sealed partial class BudgetGameComponent() : FacilityGameComponent<BudgetGamePageView, BudgetData>
{
    private const int FirstTutorialQuest = 10;
    private const int FinanceQuest = 20001;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BudgetGameComponent));

    public override string Name => nameof(BudgetGameComponent);

    public override void Initialize()
    {
        base.Initialize();
        // The creator is registered under its alert type with the game component, not among the
        // subscriptions, so Dispose has to take it out by the same type.
        Context.GameComponent.AddAlertPopupCreator(
            AlertType.AUTO_COLLECT_MONEY_FINISHED_ALERT,
            AccountantFinishedAlertPopupCreator
        );
        Subscriptions.Add<FacilityBuildEventArgs>(OnFacilityBuildEvent);
        Subscriptions.Add<ShowHireAccountantEventArgs>(OnShowHireAccountantEvent);
        Subscriptions.Add<HireAccountantEventArgs>(OnHireAccountantEvent);
        Subscriptions.Add<ScreenClosedEventArgs>(OnScreenClosedEvent);
        Subscriptions.Add<SkillUpgradedEventArgs>(OnSkillUpgradedEvent);
        Subscriptions.Add<BoosterStatusChangedEventArgs>(OnBoosterStatusChangedEvent);
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecuteEvent);
        Subscriptions.Add<CollectMoneyEventArgs>(OnCollectMoneyEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
        Subscriptions.Add<StartQuestEventArgs>(OnStartQuestEvent);
    }

    public override void Dispose()
    {
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.AUTO_COLLECT_MONEY_FINISHED_ALERT);
        base.Dispose();
    }

    /// <summary>Asks for the totals alone when the rest of the own record is held and fresh.</summary>
    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, BudgetData?, Exception?> callback
    )
    {
        // All three conditions must hold for the short form: a prefetch, another tycoon's id or a
        // forced version each lead to the full record.
        var shortSerialization = !isPrefetch && tycoonId == MyId && version != TycoonDataCache.TYCOON_VERSION_FORCE_GET;
        Context.ClubService.GetBudgetData(tycoonId, MyId, shortSerialization, isPrefetch, version, callback);
    }

    protected override BudgetData? Store(string tycoonId, BudgetData? data)
    {
        // A partial record is completed from the cached one before the base class stores it,
        // because afterwards the missing parts could no longer be counted on in the cache. With
        // nothing cached, it is passed on as it came.
        if (data is { IsPartial: true } && Cache.Get<BudgetData>(tycoonId) is { } cached)
        {
            BudgetData.FillMissingData(cached, data);
        }

        return base.Store(tycoonId, data);
    }

    protected override BudgetGamePageView CreatePage(TycoonData tycoonData, BudgetData data)
    {
        ArgChecker.AssertArgNotNull(tycoonData, "tyd");
        ArgChecker.AssertArgNotNull(data, "budgetData");
        var page = new BudgetGamePageView($"Budget{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data);
        return page;
    }

    protected override void UpdatePage(BudgetGamePageView page, TycoonData tycoonData, BudgetData data) =>
        page.Update(tycoonData, data);

    /// <summary>
    /// Sets the screen that an action tracking alert waits for. The last arm assigns the present
    /// value again, so alerts of other types keep the screen they had.
    /// </summary>
    private static void OnBeforeActionTrackingAlertExecuteEvent(BeforeActionTrackingAlertExecuteEventArgs e) =>
        e.Context.WaitForScreen = e.Context.Type switch
        {
            ActionTrackingType.FIRST_TIME_ENABLE_UPGRADE_FACILITY => typeof(BudgetGamePageView),
            ActionTrackingType.UPGRADE_FACILITY => typeof(UpgradeFacilityPopup),
            _ => e.Context.WaitForScreen,
        };

    /// <summary>
    /// Reacts to the start of a build of the budget facility alone; the event for its completion,
    /// and those of other facilities, pass without a request.
    /// </summary>
    private void OnFacilityBuildEvent(FacilityBuildEventArgs e)
    {
        // The upgrade takes its budget when it starts.
        if (e is { FacilityType: FacilityType.BUDGET, IsDoneBuilding: false })
        {
            Refresh(MyId, e.IsBlocking);
        }
    }

    /// <summary>
    /// Skills of other types leave the held record as it is.
    /// </summary>
    private void OnSkillUpgradedEvent(SkillUpgradedEventArgs e)
    {
        if (e.Type == SkillType.TYCOON)
        {
            ResetCache(MyId);
        }
    }

    private void OnBoosterStatusChangedEvent(BoosterStatusChangedEventArgs e)
    {
        if (e.Type == BoosterType.Money)
        {
            ResetCache(MyId);
        }
    }

    private void OnStartQuestEvent(StartQuestEventArgs e)
    {
        if (e.QuestId is FirstTutorialQuest or FinanceQuest)
        {
            ResetCache(MyId);
        }
    }

    /// <summary>Marks the held record as stale once the tycoon's totals no longer match it.</summary>
    private void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        // Both totals have to agree for the record to stay. With 500 income and 200 expense in the
        // record, an update to 520 and 200 resets it, while one that repeats 500 and 200 does not.
        // Other tycoons' updates are ignored.
        var tycoon = e.TycoonData.Tycoon;
        if (
            tycoon.IsMe
            && Cache.Get<BudgetData>(tycoon.Id) is { } cached
            && (cached.TotalIncome != tycoon.BudgetIncome || cached.TotalExpense != tycoon.BudgetExpense)
        )
        {
            ResetCache(tycoon.Id);
        }
    }

    /// <summary>
    /// Collects for the selected tycoon, or for the player when none is selected. The reply runs
    /// the same closing steps on success and failure: the page if it is open, then the event's
    /// callback, then the error handler.
    /// </summary>
    private void OnCollectMoneyEvent(CollectMoneyEventArgs e) =>
        Context.ClubService.CollectBudget(
            TycoonHelper.Selected()?.Id ?? MyId,
            e.FacilityType,
            (_, error) =>
            {
                var succeeded = error is null;
                // The event is raised last, so that its listeners already find the notifications
                // cleared and the new collect time.
                if (succeeded && TycoonHelper.MyData.FacilitiesData.GetFacility(e.FacilityType) is { } facility)
                {
                    facility.ClearNotifications();
                    TycoonHelper.MyTycoon.UpdateLastBudgetCollectTime(Context.CurrentServerTime);
                    Context.Invoke(this, new TycoonDataUpdatedEventArgs(TycoonHelper.MyData));
                }

                // The player can leave the page while the request is under way, so it is looked up
                // now and not held from the start.
                if (FindPage(MyId) is { } page)
                {
                    page.UpdateAfterCollect(succeeded);
                }
                else
                {
                    Log.Info("Page was closed while collecting money");
                }

                // The caller learns of a failure too, as false, and so can end whatever it began
                // for the collection.
                e.Callback.SafeInvoke(succeeded);
                UIErrorHelper.HandleError(error, isBackgroundRequest: false);
            }
        );
}
