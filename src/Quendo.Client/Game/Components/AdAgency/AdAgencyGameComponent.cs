/*
 * Connects the ad agency pages to the club service and to the events of signing and rewarded
 * videos. Fetched data reaches a page through CreatePage or UpdatePage, and a signed contract's
 * list goes through Receive. A doubled reward takes another path: it changes the contract in the
 * cache and redraws the page from there, without a request.
 */
using Quendo.QRV.Components.AdAgency.UI;

namespace Quendo.QRV.Components.AdAgency;

/// <summary>The ad agency: sponsor contracts to sign, and their rewards, which a rewarded video can double.</summary>
public sealed class AdAgencyGameComponent() : FacilityGameComponent<AdAgencyGamePageView, AdAgenciesData>
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AdAgencyGameComponent));

    public override string Name => nameof(AdAgencyGameComponent);

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<SignAdAgencyEventArgs>(OnStartAdAgencyCampaignEvent);
        Subscriptions.Add<RewardedVideoStatusChangedEventArgs>(OnRewardedVideoStatusChangedEvent);
        Subscriptions.Add<VideoRewardedEventArgs>(OnVideoRewardedEvent);
    }

    /// <summary>
    /// The tycoon whose agencies are asked for and the player who asks go separately, since the
    /// page may show someone else's club.
    /// </summary>
    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, AdAgenciesData?, Exception?> callback
    ) => Context.ClubService.GetAdAgencyData(tycoonId, version, MyId, isPrefetch, callback);

    protected override AdAgencyGamePageView CreatePage(TycoonData tycoonData, AdAgenciesData data)
    {
        ArgChecker.AssertArgNotNull(tycoonData, "tyd");
        ArgChecker.AssertArgNotNull(data, "adAgenciesData");
        var page = new AdAgencyGamePageView($"AdAgency{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data);
        return page;
    }

    protected override void UpdatePage(AdAgencyGamePageView page, TycoonData tycoonData, AdAgenciesData data) =>
        page.Update(tycoonData, data);

    private static void OnRewardedVideoStatusChangedEvent(RewardedVideoStatusChangedEventArgs e)
    {
        // Only the player's own cards offer the video, so no other page needs a refresh. Without a
        // logged-in tycoon, or with no such page, nothing happens.
        if (TycoonHelper.Me() is { } me)
        {
            FindPage(me.Id)?.RefreshWatchButtons();
        }
    }

    /// <summary>Signs a contract. Its reward flies only once the list that came back shows it running.</summary>
    private void OnStartAdAgencyCampaignEvent(SignAdAgencyEventArgs e)
    {
        var agencyId = e.AdAgencyData.Id;
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.SignAgency(
                MyId,
                agencyId,
                e.OfferId,
                e.Provider,
                (message, list, error) =>
                {
                    // A silent error still lets the answer through, but without tycoon data in the
                    // message there is nothing to show.
                    if (UIErrorHelper.IsNullOrSilent(error) && TycoonHelper.GetTycoonData(MyId, message) is { } mine)
                    {
                        // Receive comes first, so that the reward flies from a page that already
                        // had the new list. It may return null, which leaves isRunning null and
                        // skips the animation.
                        var current = Receive(mine, list);
                        var isRunning = current?.Agencies.Any(agency =>
                            agency is { IsActive: true } && agency.Id == agencyId
                        );
                        if (isRunning == true)
                        {
                            FindPage(MyId)?.AnimateReward(agencyId);
                        }
                    }

                    // Reached after success and failure alike, so the loading popup closes in both
                    // cases.
                    UIErrorHelper.HandleError(error, isBackgroundRequest: false);
                    loading.Dispose();
                }
            )
        );
    }

    private void OnVideoRewardedEvent(VideoRewardedEventArgs e)
    {
        // Videos watched for other rewards raise the same event and are passed over here.
        if (e is not { Type: RewardedVideoType.AdAgencyReward, Extra.AdAgencyExtra: { } extra })
        {
            return;
        }

        // The contract is looked up in the cached list only. The warning tells a missing list
        // (False) from a list without this agency (True).
        var cached = Cache.Get<AdAgenciesData>(MyId);
        if (cached?.Agencies.FirstOrDefault(agency => agency.Id == extra.AdAgencyId) is not { } contract)
        {
            Log.WarnFormat("Could not find ad agency [Id: {0}] [Data: {1}]", extra.AdAgencyId, cached is not null);
            return;
        }

        Log.InfoFormat("Doubled ad agency rewards [Id: {0}] [Val: {1}]", extra.AdAgencyId, extra.RewardValue);
        // This is the cached object itself, so the change outlives the page. Clearing VideoEnabled
        // withdraws the offer to double the same contract again.
        contract.VideoEnabled = false;
        contract.ActualRewardValue = extra.RewardValue;
        if (FindPage(MyId) is { } page)
        {
            // The redraw must come before the animation, because the card flies whichever reward
            // view the update left active.
            page.Update(TycoonHelper.MyData, cached);
            page.AnimateReward(extra.AdAgencyId);
        }
    }
}
