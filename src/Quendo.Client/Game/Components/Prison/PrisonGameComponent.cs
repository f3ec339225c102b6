using Quendo.QRV.Components.Prison.UI;

namespace Quendo.QRV.Components.Prison;

/// <summary>Runs the prison: its page, releases for gold, breakouts, the guard's bribe and items that shorten a term.</summary>
/// <remarks>Nothing is cached: who sits in a prison changes with every arrest and release.</remarks>
public sealed class PrisonGameComponent() : FacilityGameComponent<PrisonGamePageView, PrisonData>
{
    /// <summary>Holds the alerts back while the outcome popup comes, so that none covers it.</summary>
    private const int AlertsHoldMs = 1200;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PrisonGameComponent));

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<BreakoutTycoonEventArgs>(OnBreakoutTycoonEvent);
        Subscriptions.Add<ReducePrisonerTimeEventArgs>(OnReducePrisonerTimeEvent);
        Subscriptions.Add<BribeGuardEventArgs>(OnBribeGuardEvent);
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, PrisonData?, Exception?> callback
    ) => Context.ClubService.GetPrisonData(tycoonId, callback);

    protected override PrisonData? Store(string tycoonId, PrisonData? data) => data;

    protected override bool MayOpenFromCache(PrisonData cached) => false;

    /// <summary>A refresh runs behind the page, without the loading popup, and its errors stay in the log.</summary>
    public override void FetchData(FetchDataEventArgs e) => Refresh(e.TycoonId, isBlocking: false, isPrefetch: true);

    /// <summary>The prisoner whom the page opening now is to choose: the friend whose plea opened it.</summary>
    private string? _prisonerToChoose;

    /// <remarks>A tycoon id as the parameter chooses that prisoner's cell once the page has its prisoners.</remarks>
    public override void ShowFacility(ShowFacilityEventArgs e)
    {
        _prisonerToChoose = e.Param as string;
        base.ShowFacility(e);
    }

    protected override PrisonGamePageView CreatePage(TycoonData tycoonData, PrisonData data)
    {
        var page = new PrisonGamePageView($"Prison{tycoonData.Tycoon.Id}");
        UpdatePage(page, tycoonData, data);
        return page;
    }

    protected override void UpdatePage(PrisonGamePageView page, TycoonData tycoonData, PrisonData data)
    {
        page.Update(tycoonData, data);
        if (_prisonerToChoose is { } asked)
        {
            _prisonerToChoose = null;
            page.ChoosePrisoner(asked);
        }
    }

    protected override void OnPagePushed(PrisonGamePageView page) =>
        Context.Invoke(this, new ToggleItemsBarEventArgs(toggle: null, ItemCategory.Booster));

    private static void PostponeAlerts(bool postpone) => Context.Invoke(null, new PostponeAlertsEventArgs(postpone));

    private static void ReleaseAlertsSoon() => UITimer.SetTimeout(AlertsHoldMs, _ => PostponeAlerts(false));

    private void OnBreakoutTycoonEvent(BreakoutTycoonEventArgs e)
    {
        var prisoner = e.PrisonerData;
        if (!e.UseCredit)
        {
            OnBreakoutConfirmed(prisoner, e.TycoonId, useCredit: false, e.Callback);
            return;
        }

        var cost = prisoner.OutOfPrisonCost;
        TycoonHelper.ConfirmGoldSpend(
            cost,
            Strings.Instance.ForCount("PRISON_FAST_RELEASE_CONFIRM_STR", cost).FormatSafe(cost),
            Strings.Instance["YES_STR"],
            () => OnBreakoutConfirmed(prisoner, e.TycoonId, useCredit: true, e.Callback),
            endsAt: prisoner.PrisonTime
        );
    }

    /// <param name="selectedTycoonId">The owner of the prison that is shown.</param>
    private void OnBreakoutConfirmed(
        PrisonerData prisonerData,
        string selectedTycoonId,
        bool useCredit,
        Action<bool>? callback
    )
    {
        if (prisonerData.TycoonSummary is not { } prisoner)
        {
            Log.Warn("A prisoner without a tycoon cannot be released");
            callback.SafeInvoke(false);
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.drop_bribe_item);
        UIHelper.ShowLoadingPopup(loading =>
        {
            PostponeAlerts(true);
            Context.ClubService.PrisonBreak(
                prisoner.Id,
                selectedTycoonId,
                useCredit,
                prisonerData.OutOfPrisonCost,
                (message, prisonData, error) =>
                {
                    // However the outcome is shown, the popup, the alerts and the caller are let go.
                    try
                    {
                        if (prisonData is not null && error is null)
                        {
                            ShowOutcome(prisoner, selectedTycoonId, message, prisonData);
                        }
                        else if (error is QuendoServerException)
                        {
                            // A refusal, such as a price that has moved, is told with no outcome: the page is
                            // asked again, so that it shows today's price to agree to.
                            Refresh(selectedTycoonId, isBlocking: false);
                        }
                    }
                    finally
                    {
                        callback.SafeInvoke(error is null);
                        UIErrorHelper.HandleError(error);
                        loading.Dispose();
                        ReleaseAlertsSoon();
                    }
                }
            );
        });
    }

    /// <summary>Updates the page of the prison that was asked about, which need not be the one on top.</summary>
    private void ShowOutcome(TycoonSummary prisoner, string prisonId, TycoonMessage? message, PrisonData prisonData)
    {
        if (prisoner.Id != TycoonHelper.Me()?.Id)
        {
            var failed = prisonData.Prisoners.Any(held => held.TycoonSummary?.Id == prisoner.Id);
            UIHelper.PushForm(
                failed
                    ? new BreakoutFailedPopup("BreakoutFailedPopup")
                    : new BreakoutSucceedPopup("BreakoutSucceedPopup", prisoner.FirstName ?? prisoner.FullName),
                animated: true
            );
        }

        ShowPrison(prisonId, message, prisonData);
    }

    private void ShowPrison(string prisonId, TycoonMessage? message, PrisonData prisonData)
    {
        if (FindPage(prisonId) is { } page && TycoonHelper.GetTycoonData(prisonId, message) is { } tycoonData)
        {
            page.Update(tycoonData, prisonData);
        }
    }

    private void OnBribeGuardEvent(BribeGuardEventArgs e)
    {
        var cost = TycoonHelper.MyTycoon.OutOfPrisonCost;
        TycoonHelper.ConfirmGoldSpend(
            cost,
            Strings.Instance.ForCount("PRISON_FAST_RELEASE_CONFIRM_STR", cost).FormatSafe(cost),
            Strings.Instance["YES_STR"],
            () => BribeGuard(e.TycoonId, cost),
            endsAt: TycoonHelper.MyTycoon.PrisonTime
        );
    }

    private void BribeGuard(string tycoonId, long cost) =>
        UIHelper.ShowLoadingPopup(loading =>
        {
            PostponeAlerts(true);
            Context.ClubService.PrisonBreak(
                tycoonId,
                TycoonHelper.Selected()?.Id ?? tycoonId,
                withGold: true,
                cost,
                (message, prisonData, error) =>
                {
                    loading.Dispose();
                    if (
                        prisonData is not null
                        && error is null
                        && Context.ScreenManager.GetForm<InPrisonPopup>() is { } popup
                    )
                    {
                        Context.ScreenManager.PopForm(popup, animated: true);
                    }

                    UIErrorHelper.HandleError(error);
                    ReleaseAlertsSoon();
                }
            );
        });

    private void OnReducePrisonerTimeEvent(ReducePrisonerTimeEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.ReducePrisonTime(
                e.TycoonId,
                TycoonHelper.Selected()?.Id ?? e.TycoonId,
                e.Item.Id,
                (message, error) =>
                {
                    if (message?.Extra?.PrisonerUpdateInfo is { } update && TopPrisonPage is { } page)
                    {
                        page.UpdatePrisoner(e.TycoonId, update);
                    }

                    e.Callback.SafeInvoke(error is null);
                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );

    private static PrisonGamePageView? TopPrisonPage => Context.GameComponent.GetPage<PrisonGamePageView>();
}
