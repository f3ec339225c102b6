using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.FreeTransfer.UI;
using Quendo.QRV.Components.PlayerDevelopment.UI;

namespace Quendo.QRV.Components.FreeTransfer;

/// <summary>
/// Runs the free-transfer market: the scouts' page, their forecasts, new searches for money, gold or tokens, the
/// scouted player with his signing, and scout tokens bought for gold.
/// </summary>
/// <remarks>
/// The player's own market and forecasts are cached; the requests carry no version, so a cached page is shown at once
/// and replaced when the fresh one comes. Every rule is the server's: the client only checks the purse first.
/// </remarks>
public sealed partial class FreeTransferGameComponent()
    : FacilityGameComponent<FreeTransferGamePageView, FreeTransferData>
{
    /// <summary>The quests that begin with a visit to the scouts, whose page is then fetched anew.</summary>
    private static readonly int[] ScoutingQuests = [28, 48];

    private static readonly ILog Log = LogManager.GetLogger(typeof(FreeTransferGameComponent));

    /// <summary>A scout to scroll to when the page is next opened.</summary>
    private string? _scrollToScoutIdOnNextOpen;

    public override string Name => "FreeTransferGameComponent";

    private static ScreenManager Screens => Context.ScreenManager;

    public override void Initialize()
    {
        base.Initialize();
        Context.GameComponent.AddAlertPopupCreator(
            AlertType.FREE_TRANSFER_SCOUT_ALERT,
            CreateFreeTransferScoutAlertPopup
        );
        Subscriptions.Add<ShowFreeTransferForecastEventArgs>(OnShowForecast);
        Subscriptions.Add<ShowFreeTransferPlayersEventArgs>(OnShowPlayers);
        Subscriptions.Add<FreeTransferSignPlayerEventArgs>(OnSignPlayer);
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeHint);
        Subscriptions.Add<StartQuestEventArgs>(OnStartQuest);
        Subscriptions.Add<SkillUpgradedEventArgs>(OnSkillUpgraded);
        Subscriptions.Add<FreeTransferBuyTokensEventArgs>(OnBuyTokens);
    }

    public override void Dispose()
    {
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.FREE_TRANSFER_SCOUT_ALERT);
        base.Dispose();
    }

    /// <summary>The popup of a scout's tip-off about a player.</summary>
    public static Form? CreateFreeTransferScoutAlertPopup(Alert alert)
    {
        var popup = new FreeTransferScoutAlertPopup("FreeTransferScoutAlert");
        popup.Update((FreeTransferScoutAlert)alert);
        return popup;
    }

    /// <summary>The market as last fetched, also when it has been marked as stale since.</summary>
    public FreeTransferData? CachedMarket(string tycoonId) => Cache.Get<FreeTransferData>(tycoonId);

    /// <summary>The first offer of the market that belongs to the scout: by its id, or else by its category.</summary>
    public static FreeTransferScoutSummary? FindScoutSummary(
        FreeTransferData? data,
        string? scoutId,
        FreeTransferCategory category
    ) =>
        data?.ScoutsSummary.FirstOrDefault(summary =>
            (!summary.Id.IsNullOrEmpty() && summary.Id == scoutId) || summary.Category == category
        );

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, FreeTransferData?, Exception?> callback
    ) => Context.PlayerService.GetFreeTransfer(tycoonId, isPrefetch, callback);

    protected override FreeTransferGamePageView CreatePage(TycoonData tycoonData, FreeTransferData data)
    {
        var page = new FreeTransferGamePageView($"FreeTransfer{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data);
        if (!_scrollToScoutIdOnNextOpen.IsNullOrEmpty())
        {
            page.ScrollToScout(_scrollToScoutIdOnNextOpen, animated: false);
            _scrollToScoutIdOnNextOpen = null;
        }

        return page;
    }

    protected override void UpdatePage(FreeTransferGamePageView page, TycoonData tycoonData, FreeTransferData data)
    {
        page.Update(tycoonData, data);
        page.RefreshingData = false;
    }

    /// <summary>Fresh market data makes a shown scouting result out of date.</summary>
    protected override FreeTransferData? Store(string tycoonId, FreeTransferData? data)
    {
        var current = base.Store(tycoonId, data);
        if (Screens.GetForm<FreeTransferPlayerSummaryPopup>() is { IsDisposed: false } result)
        {
            Screens.PopForm(result, animated: false);
        }

        return current;
    }

    private static void RefreshFreeTransferPages()
    {
        foreach (var page in Context.GameComponent.Pages.OfType<IFreeTransferGamePage>().ToList())
        {
            page.RefreshUI();
        }
    }

    private void OnStartQuest(StartQuestEventArgs e)
    {
        if (ScoutingQuests.Contains(e.QuestId) && TycoonHelper.Me() is { } me)
        {
            ResetCache(me.Id);
        }
    }

    private void OnSkillUpgraded(SkillUpgradedEventArgs e)
    {
        if (e.Type is SkillType.SCOUT or SkillType.PLAYER_DEV && TycoonHelper.Me() is { } me)
        {
            Cache.ResetAll<FreeTransferScoutForecast>(me.Id);
        }
    }

    private void OnBeforeHint(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        var hint = e.Context;
        if (
            hint.Type
            is ActionTrackingType.EXPLAIN_FREE_TRANSFER_SCOUTS
                or ActionTrackingType.UNLOCK_QUALITY_IN_FREE_TRANSFER
                or ActionTrackingType.UNLOCK_SECOND_FREE_TRANSFER_SCOUT_INTERNAL
                or ActionTrackingType.REACTIVATION_CYCLE_FREE_TRANSFER_GEN
                or ActionTrackingType.UNLOCK_YOUNG_TALENT_SCOUTS_2
        )
        {
            hint.WaitForScreen = typeof(FreeTransferGamePageView);
        }
        else if (
            hint.Type
            is ActionTrackingType.FOCUS_ON_FREE_TRANSFER_PLAYER
                or ActionTrackingType.EXPLAIN_BASIC_SCOUTS_PLAYER_GENERATION
        )
        {
            // The scouted players are shown in the result popup, which is where these hints point.
            hint.WaitForScreen = typeof(FreeTransferPlayerSummaryPopup);
        }

        if (!e.PreProcessing && hint.Type == ActionTrackingType.UNLOCK_YOUNG_TALENT_SCOUTS_2)
        {
            const string youngTalentScout = "11";
            if (FindPage(MyId) is { } page)
            {
                page.ScrollToScout(youngTalentScout, animated: false);
            }
            else
            {
                _scrollToScoutIdOnNextOpen = youngTalentScout;
            }
        }
    }

    private void OnBuyTokens(FreeTransferBuyTokensEventArgs e)
    {
        if (!TycoonHelper.ValidateEnoughGold(e.Cost))
        {
            return;
        }

        var question =
            e.TokensType == TokenTypeEnum.BASIC
                ? Strings.Instance.ForCount("BUY_BASIC_TOKENS_CONFIRM_STR", e.Tokens)
                : Strings.Instance.ForCount("BUY_ADVANCED_TOKENS_CONFIRM_STR", e.Tokens);
        var text = question.FormatSafe(
            CommonUtils.FormatPrettyNumber(e.Tokens, preferShort: true, decimalCount: 2, intCount: -1),
            e.Cost.ToString("N0", CultureInfo.CurrentCulture)
        );
        TycoonHelper.ConfirmGoldSpend(
            e.Cost,
            text,
            Strings.Instance["TRADE_CONFIRM_BUTTON_STR"],
            () => UIHelper.ShowLoadingPopup(loading => SendTokenPurchase(e, loading))
        );
    }

    private static void SendTokenPurchase(FreeTransferBuyTokensEventArgs e, IPopupHandler loading) =>
        Context.MonetizationService.BuyFreeTransferTokens(
            e.TycoonId,
            e.TokensType,
            e.Cost,
            TycoonHelper.MyTycoon.Gold,
            (reply, error) =>
            {
                if (error is null)
                {
                    Log.InfoFormat("Bought scout tokens [Type: {0}] [Tokens: {1}]", e.TokensType, e.Tokens);
                    RefreshFreeTransferPages();
                    var mine = reply?.TycoonData ?? TycoonHelper.MeData();
                    if (
                        mine is not null
                        && Screens.GetForm<FreeTransferPurchaseTokensPopup>() is { IsDisposed: false } shop
                    )
                    {
                        shop.Update(mine);
                    }

                    if (
                        mine is not null
                        && Screens.GetForm<FreeTransferPlayerSummaryPopup>() is { IsDisposed: false } result
                    )
                    {
                        result.Update(mine.Tycoon);
                    }
                }

                UIErrorHelper.HandleError(error);
                loading.SafeDispose();
            }
        );
}
