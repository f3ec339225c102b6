/*
 * Handles the scouting side of free transfers: showing a scout's forecast, scouting or viewing the
 * players on offer, and signing one. Each flow starts from an event, asks the PlayerService,
 * stores a reply's data in the Cache and passes the stored result to the pages and popups. Cached
 * data is shown at once where it suffices; otherwise a loading popup covers the wait. Popups are
 * looked up again when a reply arrives, because the user may have closed them meanwhile. Every
 * request's callback hands its error to UIErrorHelper.
 */
using Quendo.QRV.Components.FreeTransfer.UI;
using Quendo.QRV.Components.PlayerDevelopment.UI;

namespace Quendo.QRV.Components.FreeTransfer;

public sealed partial class FreeTransferGameComponent
{
    /// <summary>
    /// Shows the forecast from what is cached if it can, and asks the server for what is missing.
    /// Without the transfer data, or when the facility itself is to be opened, OpenForecastWithPage
    /// takes over; otherwise the popup opens right away and a request follows only if no valid
    /// forecast is cached.
    /// </summary>
    private void OnShowForecast(ShowFreeTransferForecastEventArgs e)
    {
        if (!e.IsMe)
        {
            return;
        }

        if (e.ScoutData is not { } scout)
        {
            Log.WarnFormat("No such scout to forecast {0}", e);
            return;
        }

        var data = IsCached(e.TycoonId) ? Cache.Get<FreeTransferData>(e.TycoonId) : null;
        var forecast = ValidForecast(e.TycoonId, scout.Id);
        if (data is null || e.OpenFacility)
        {
            OpenForecastWithPage(e, scout, data, forecast);
            return;
        }

        // Pushed before the request, possibly without a forecast; the reply fills it in later.
        PushFreeTransferForecastPopup(scout.Id, scout.Category, data, forecast, e.PlayerId);
        if (forecast is not null)
        {
            return;
        }

        Context.PlayerService.GetScoutForecast(
            e.TycoonId,
            scout.Id,
            scout.Category,
            includeData: false,
            (_, newForecast, _, error) =>
            {
                // The forecast is stored even if the popup has gone or now shows another scout;
                // only its display depends on finding the popup.
                if (newForecast is not null && Cache.UpsertByTycoon(e.TycoonId, newForecast, scout.Id) is { } stored)
                {
                    FindForecastPopup(scout)?.Update(stored, animated: true);
                }

                UIErrorHelper.HandleError(error);
            }
        );
    }

    /// <summary>Opens the scouts' page under the forecast, asking for both; the cached ones are shown meanwhile.</summary>
    private void OpenForecastWithPage(
        ShowFreeTransferForecastEventArgs e,
        StartupFreeTransferScoutData scout,
        FreeTransferData? data,
        FreeTransferScoutForecast? forecast
    )
    {
        // The page belongs over the user's own city, so any other view, or none, leads home first.
        if (Context.GameComponent.TopCityView?.TycoonData?.Tycoon.IsMe != true)
        {
            Context.Invoke(
                this,
                new GameNavigationEventArgs(GamePagesNavigation.Home, refreshTycoonData: false, animated: true)
            );
        }

        // Fixed before the request and used again in the reply: it tells whether the reply must
        // open the page and popup or refresh those already opened from the cache.
        var blocking = data is null || forecast is null;
        IPopupHandler? loading = null;
        if (data is not null && forecast is not null)
        {
            // The page goes first so that the forecast popup ends up above it.
            PushPage(TycoonHelper.MyData, data, isRefreshing: true, UIHelper.BlockEvents());
            PushFreeTransferForecastPopup(scout.Id, scout.Category, data, forecast, e.PlayerId);
        }
        else
        {
            loading = UIHelper.ShowLoadingPopup();
        }

        Context.PlayerService.GetScoutForecast(
            e.TycoonId,
            scout.Id,
            scout.Category,
            includeData: true,
            (_, newForecast, newData, error) =>
            {
                // Both parts are needed. If either is missing, nothing is stored or opened, and
                // what was shown from the cache stays.
                if (newForecast is not null && newData is not null)
                {
                    var storedForecast = Cache.UpsertByTycoon(e.TycoonId, newForecast, scout.Id)!;
                    var storedData = Cache.UpsertByTycoon(e.TycoonId, newData)!;
                    if (blocking)
                    {
                        PushPage(TycoonHelper.MyData, storedData, isRefreshing: false, loading: null);
                        PushFreeTransferForecastPopup(scout.Id, scout.Category, storedData, storedForecast, e.PlayerId);
                    }
                    else
                    {
                        // Also closes an open player summary popup, besides refreshing the page.
                        UpdateFreeTransferUI(TycoonHelper.MyData, storedData);
                        if (FindForecastPopup(scout) is { } popup)
                        {
                            // Scout and data come before the forecast, in the same order as when
                            // the popup is first filled.
                            popup.Update(scout, storedData);
                            popup.Update(storedForecast, animated: false);
                        }
                    }
                }

                UIErrorHelper.HandleError(error);
                loading.SafeDispose();
            }
        );
    }

    /// <summary>
    /// Returns the cached forecast only if it is not marked for a forced fetch and has not expired;
    /// null makes the callers ask the server. The expiry time itself is already too late: with an
    /// ExpireTime of 1000, a server time of 999 passes and 1000 does not.
    /// </summary>
    private FreeTransferScoutForecast? ValidForecast(string tycoonId, string scoutId) =>
        Cache.GetVersion<FreeTransferScoutForecast>(tycoonId, scoutId) != TycoonDataCache.TYCOON_VERSION_FORCE_GET
        && Cache.Get<FreeTransferScoutForecast>(tycoonId, scoutId) is { } cached
        && Context.CurrentServerTime < cached.ExpireTime
            ? cached
            : null;

    /// <summary>
    /// Finds the open popup if it shows this scout. An equal category is enough, even when the ids
    /// differ or the popup has none.
    /// </summary>
    private static ScoutForecastPopup? FindForecastPopup(StartupFreeTransferScoutData scout) =>
        Screens.GetForm<ScoutForecastPopup>() is { IsDisposed: false } popup
        && ((!popup.ScoutId.IsNullOrEmpty() && popup.ScoutId == scout.Id) || popup.ScoutCategory == scout.Category)
            ? popup
            : null;

    /// <summary>
    /// Fills the open forecast popup, whichever scout it showed, or pushes a new one. A null
    /// forecast leaves that part to a later update.
    /// </summary>
    private static void PushFreeTransferForecastPopup(
        string scoutId,
        FreeTransferCategory category,
        FreeTransferData freeTransferData,
        FreeTransferScoutForecast? forecastData,
        string? playerId
    )
    {
        var popup = Screens.GetForm<ScoutForecastPopup>();
        if (popup is null || popup.IsDisposed)
        {
            popup = new ScoutForecastPopup("ScoutInfo");
            UIHelper.PushForm(popup, animated: true);
        }

        // An id that is not known falls back to the scout of the same category at the tier of the
        // given data.
        var scout = TycoonHelper.GetScoutData(scoutId) ?? TycoonHelper.GetScoutData(category, freeTransferData.Tier);
        if (scout is null)
        {
            Log.WarnFormat("No such scout [Id: {0}] [Category: {1}]", scoutId, category);
            return;
        }

        popup.Update(scout, freeTransferData);
        if (forecastData is not null)
        {
            popup.Update(forecastData, animated: false);
        }

        if (!playerId.IsNullOrEmpty())
        {
            // Comes last, once the scout and any forecast at hand have been filled in.
            popup.SelectPlayer(playerId);
        }
    }

    /// <summary>
    /// Brings the open page up to date and closes the player summary popup. The closing does not
    /// depend on the data or on a page being open.
    /// </summary>
    private void UpdateFreeTransferUI(TycoonData tyd, FreeTransferData? freeTransferData)
    {
        if (freeTransferData is not null && FindPage(tyd.Tycoon.Id) is { } page)
        {
            UpdatePage(page, tyd, freeTransferData);
        }

        if (Screens.GetForm<FreeTransferPlayerSummaryPopup>() is { IsDisposed: false } result)
        {
            Screens.PopForm(result, animated: false);
        }
    }

    /// <summary>
    /// Decides whether to show an existing offer or to scout anew, and what must be confirmed
    /// first. The order of the cases matters: a premium ticket comes before a refresh, and both
    /// come before an existing offer, since they ask for new players in spite of it. What remains
    /// is a scout without an offer, who works either for e.Cost or for gold.
    /// </summary>
    private void OnShowPlayers(ShowFreeTransferPlayersEventArgs e)
    {
        if (!e.IsMe)
        {
            return;
        }

        var (scout, summary) = (e.ScoutData, e.ScoutSummary);
        // False both when there is no summary and when its list is empty.
        var hasPlayers = summary is { Players.Count: > 0 };
        if (e.UsePremiumTicket)
        {
            // With nobody on offer there is nothing to confirm, so the scouting starts at once;
            // otherwise the question quotes the first player's TotalCost.
            if (!hasPlayers)
            {
                GeneratePlayers(e);
                return;
            }

            var text = Strings
                .Instance["PREMIUM_SCOUT_CONFIRMATION_V2_STR"]
                .FormatSafe(summary!.Players[0].TotalCost.ToString("N0", CultureInfo.CurrentCulture));
            UIHelper.ShowMessagePopup(
                text,
                [
                    UIHelper.CreateButton("SCOUT_STR", Assets.BlueStretchedButton),
                    UIHelper.CreateButton("FORGET_IT_STR", Assets.RedStretchedButton),
                ],
                index =>
                {
                    // Index 0 is the first button in the list above; any other answer drops the
                    // request.
                    if (index == 0)
                    {
                        GeneratePlayers(e);
                    }
                }
            );
        }
        else if (e.IsRefresh)
        {
            var cost = scout.InstantRefreshCost;
            // The wording depends on whether the scout costs gold and has players on offer, but
            // the amount is InstantRefreshCost in both.
            var question =
                scout.RefreshCredit < 1 || !hasPlayers
                    ? Strings.Instance.ForCount("FREE_TRANSFER_REFRESH_CONFIRM_STR", cost)
                    : Strings.Instance.ForCount("PREMIUM_SCOUT_CONFIRMATION_STR", cost);
            TycoonHelper.ConfirmGoldSpend(
                cost,
                question.FormatSafe(cost),
                Strings.Instance["FREE_TRANSFER_REFRESH_STR"],
                () => GeneratePlayers(e)
            );
        }
        else if (summary is { Players.Count: 0 })
        {
            // The offer was taken up since the card was filled: the page asks again what the scout has now.
            Log.WarnFormat("No offered players to show [ScoutId: {0}]", scout.Id);
            Refresh(e.TycoonId, isBlocking: true);
        }
        else if (summary is not null)
        {
            // An existing offer needs no request. The event blocker is handed to the page push in
            // the place of a loading popup.
            var data = Cache.Get<FreeTransferData>(e.TycoonId);
            var blocker = UIHelper.BlockEvents();
            PushFreeTransferPlayersPage(TycoonHelper.MyData, scout, summary, data, blocker, animate: false);
        }
        else if (scout.RefreshCredit < 1)
        {
            // A cost of -1 means that nothing is paid, which passes.
            if (TycoonHelper.ValidateEnoughMoney(e.Cost))
            {
                GeneratePlayers(e);
            }
        }
        else
        {
            // A RefreshCredit of 5, for example, asks to spend 5 gold, and GeneratePlayers then
            // sends the request as a refresh even though e.IsRefresh is false.
            TycoonHelper.ConfirmGoldSpend(
                scout.RefreshCredit,
                Strings
                    .Instance.ForCount("FREE_TRANSFER_RECRUIT_CONFIRM_STR", scout.RefreshCredit)
                    .FormatSafe(scout.RefreshCredit),
                Strings.Instance["FREE_TRANSFER_RECRUIT_STR"],
                () => GeneratePlayers(e)
            );
        }
    }

    /// <summary>
    /// Asks the server for new players; payment questions belong to OnShowPlayers and must be
    /// settled before. A scout with a RefreshCredit above zero is sent as a refresh even for a
    /// first offer.
    /// </summary>
    private void GeneratePlayers(ShowFreeTransferPlayersEventArgs e)
    {
        var scout = e.ScoutData;
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.GeneratePlayers(
                e.TycoonId,
                scout.Id,
                scout.Category,
                refresh: e.IsRefresh || scout.RefreshCredit > 0,
                (reply, data, error) =>
                {
                    if (data is not null)
                    {
                        // From here ShowGenerated is responsible for closing the loading popup;
                        // without data it is closed below.
                        ShowGenerated(e.TycoonId, scout, reply, data, loading);
                    }
                    else
                    {
                        loading.SafeDispose();
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );
    }

    /// <summary>
    /// Stores the new offer and shows it in the open summary popup or in a new one. The loading
    /// popup is disposed of here in the first two cases, and handed to the pushed form in the last.
    /// </summary>
    private void ShowGenerated(
        string tycoonId,
        StartupFreeTransferScoutData scout,
        TycoonMessage? reply,
        FreeTransferData data,
        IPopupHandler loading
    )
    {
        var stored = Cache.UpsertByTycoon(tycoonId, data)!;
        var summary = FindScoutSummary(stored, scout.Id, scout.Category);
        // Tycoon data from the reply is preferred, with the user's own data as the fallback.
        var tycoonData = TycoonHelper.GetTycoonData(tycoonId, reply) ?? TycoonHelper.MyData;
        if (summary is not { Players.Count: > 0 })
        {
            // The server found nobody for the scout: the page shows what it has.
            Log.WarnFormat("No scouted players in the reply [ScoutId: {0}]", scout.Id);
            loading.SafeDispose();
        }
        else if (Screens.GetForm<FreeTransferPlayerSummaryPopup>() is { IsDisposed: false } open)
        {
            open.Update(summary, scout, stored, animate: true);
            open.AnimateScouting();
            loading.SafeDispose();
        }
        else
        {
            PushFreeTransferPlayersPage(tycoonData, scout, summary, stored, loading, animate: true);
        }

        // Refreshed in all three cases, so the scout's card also reflects a search that found
        // nobody.
        if (FindPage(tycoonId) is { } page)
        {
            page.Update(tycoonData, stored);
        }

        // The forecast has served its purpose once the scouting is done, whatever the outcome.
        if (Screens.GetForm<ScoutForecastPopup>() is { IsDisposed: false } forecast)
        {
            Screens.PopForm(forecast, animated: true);
        }
    }

    private static void PushFreeTransferPlayersPage(
        TycoonData tyd,
        StartupFreeTransferScoutData scoutData,
        FreeTransferScoutSummary scoutSummary,
        FreeTransferData? freeTransferData,
        IPopupHandler loadingPopupHandler,
        bool animate
    )
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(scoutData);
        ArgChecker.AssertArgNotNull(scoutSummary);
        // An open player development summary is closed before this one opens. Forms lying above it
        // are removed first, so that it is on top when it is popped.
        if (Screens.GetForm<PlayerDevSummaryPopup>() is { IsDisposed: false } development)
        {
            if (Screens.TopMostNonBlankForm != development)
            {
                Screens.PopToForm(development, animated: false);
            }

            Screens.PopForm(development, animated: true);
        }

        var popup = new FreeTransferPlayerSummaryPopup("PlayerDevSummary");
        // Filled before it is pushed, so it does not appear empty.
        popup.Update(scoutSummary, scoutData, freeTransferData, animate);
        UIHelper.PushForm(popup, loadingPopupHandler, animated: false);
    }

    /// <summary>
    /// Money and budget are checked before the server is asked; if the money does not suffice, the
    /// budget is not checked at all.
    /// </summary>
    private void OnSignPlayer(FreeTransferSignPlayerEventArgs e)
    {
        var player = e.Player;
        if (!TycoonHelper.ValidateEnoughMoney(player.Price) || !TycoonHelper.ValidateEnoughBudget(player.Budget))
        {
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.SignPlayer(
                e.TycoonId,
                e.ScoutId,
                e.Category,
                player.Id,
                (reply, data, error) =>
                {
                    // The loading popup goes last, so it covers the screen until the pages are
                    // updated and any error is handed on.
                    OnPlayerSigned(e, reply, data, error);
                    UIErrorHelper.HandleError(error);
                    loading.SafeDispose();
                }
            )
        );
    }

    /// <summary>
    /// Takes a signed player off his scout's offer. Signing the last one ends the offer, as the server ends it, so the
    /// scout's card offers a new scouting instead of a view of nobody.
    /// </summary>
    internal static void RemoveSignedPlayer(
        FreeTransferData? data,
        string? scoutId,
        FreeTransferCategory category,
        string playerId
    )
    {
        // No matching offer, no change. Otherwise the passed data itself is altered and nothing is
        // returned, so the caller must refresh the views.
        if (FindScoutSummary(data, scoutId, category) is not { } summary)
        {
            return;
        }

        // With players A and B on offer, signing A leaves B and ends here; signing B then empties
        // the list and the offer is replaced below. An id that is not in the list removes nobody.
        summary.Players.RemoveAll(signed => signed.Id == playerId);
        if (summary.Players.Count > 0)
        {
            return;
        }

        // Keeps the scout's identity and last generation time but none of the players.
        var ended = new FreeTransferScoutSummary
        {
            Id = summary.Id,
            Category = summary.Category,
            LastGenerationTime = summary.LastGenerationTime,
            RefreshTime = 0,
        };
        // Compared by reference, so just this offer is swapped and the others keep their places.
        data!.ScoutsSummary = [.. data.ScoutsSummary.Select(offer => ReferenceEquals(offer, summary) ? ended : offer)];
    }

    /// <summary>
    /// Brings the views in line with the server's answer. Data in the reply replaces the cached
    /// state; with neither data nor an error, the player is taken off the cached offer locally;
    /// with an error and no data the offer stays as it was. The welcome that follows depends on the
    /// player id in the reply, not on the data.
    /// </summary>
    private void OnPlayerSigned(
        FreeTransferSignPlayerEventArgs e,
        TycoonMessage? reply,
        FreeTransferData? data,
        Exception? error
    )
    {
        if (data is not null)
        {
            var stored = Cache.UpsertByTycoon(e.TycoonId, data);
            UpdateFreeTransferUI(TycoonHelper.GetTycoonData(e.TycoonId, reply) ?? TycoonHelper.MyData, stored);
        }
        else if (error is null)
        {
            RemoveSignedPlayer(Cache.Get<FreeTransferData>(e.TycoonId), e.ScoutId, e.Category, e.Player.Id);
            RefreshFreeTransferPages();
        }

        // Without a player id in the reply, there is neither a welcome nor a signed event.
        if (reply?.Extra?.PlayerId is not { Length: > 0 } signedId)
        {
            return;
        }

        if (Context.GameComponent.GetPage<FreeTransferGamePageView>() is { } page)
        {
            Context.GameComponent.PopToGamePage(page, animated: true);
        }

        if (Screens.GetForm<FreeTransferPlayerSummaryPopup>() is { IsDisposed: false } popup)
        {
            popup.AnimatePlayerSigned();
            // Hidden while the celebration plays, and shown again by its callback unless it has
            // been disposed of by then.
            popup.Active = false;
            var welcome = Strings
                .Instance["WELCOME_PLAYER_STR"]
                .FormatSafe(TycoonHelper.MyTycoon.ClubName, e.Player.FullName);
            UIHelper.AnimateCelebration(
                [new Reward { Type = RewardType.Player, Count = 1 }],
                level: -1,
                welcome,
                unlockAsset: null,
                unlockText: "",
                e.Player,
                () =>
                {
                    if (!popup.IsDisposed)
                    {
                        popup.Active = true;
                    }
                }
            );
        }

        // Raised even if no summary popup was open to celebrate in, and with the id from the
        // reply, not the one from the request.
        Context.Invoke(this, new FreeTransferPlayerSignedEventArgs(e.TycoonId, signedId));
    }
}
