/*
 * Carries a player's development from the choice of options to the server's answer, and the paid
 * speed-up of developments already running. Event handlers check or price the request, call
 * PlayerService under a loading popup, and use the answer to update the cached list and the open
 * pages. DevGroupsToPlayer remembers the chosen groups for each player id between visits to the
 * options page. A speed-up also holds back club points in the rewards handler, and each way its
 * answer is handled must release them.
 */
using Quendo.QRV.Components.PlayerDevelopment.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.PlayerDevelopment;

public sealed partial class PlayerDevelopmentGameComponent
{
    /// <summary>The refusals after which a fast development is offered.</summary>
    private static readonly int[] FastDevelopmentOffers = [17101, 17111, 17113];

    /// <summary>How long the HUD holds back the club points that a speed-up's collection flies to it.</summary>
    private const int ClubPointsHoldMs = 600;

    /// <summary>Opens the options of a player's next development, or the summary when there are none to choose.</summary>
    public void PushPlayerDevOptionsPage(PlayerDevelopmentData playerDevData, IPopupHandler loadingPopupHandler)
    {
        ArgChecker.AssertArgNotNull(playerDevData);
        // Without options the summary popup is shown and the loading popup is closed here. On the
        // other path the handler is given to PushGamePage, so it must not be disposed here as
        // well.
        if (playerDevData.Options.Count == 0)
        {
            var popup = new PlayerDevSummaryPopup("PlayerDevSummary");
            popup.Update(playerDevData);
            UIHelper.PushForm(popup, animated: false);
            loadingPopupHandler.Dispose();
            return;
        }

        var id = playerDevData.Player?.Id ?? "";
        var page = new PlayerDevOptionsGamePageView($"PlayerDevData{id}");
        page.Update(playerDevData, DevGroupsToPlayer.GetValueOrDefault(id));
        // Copies the groups, so later changes to the page's own list do not alter the remembered
        // choice. The entry is what Update receives when this player's page is opened next.
        page.ChoiceChanged = groups => DevGroupsToPlayer[id] = [.. groups];
        Context.GameComponent.PushGamePage(page, loadingPopupHandler);
    }

    /// <param name="playerId">Null for all players.</param>
    /// <param name="endsAt">When the first of the developments ends by itself, and the price no longer holds.</param>
    public void SpeedUpPlayerDevelopment(
        string selectedTycooonId,
        long cost,
        string? playerId,
        bool allPlayers,
        long endsAt = 0
    )
    {
        var question = (
            allPlayers
                ? Strings.Instance.ForCount("PLAYER_DEV_SPEED_UP_ALL_CONFIRMATION_STR", cost)
                : Strings.Instance.ForCount("PLAYER_DEV_SPEED_UP_CONFIRMAYION_STR", cost)
        ).FormatSafe(cost);
        // The request travels as a callback with the same cost that the question names, so the
        // server is sent the price the user agreed to.
        TycoonHelper.ConfirmGoldSpend(
            cost,
            question,
            Strings.Instance["OK_STR"],
            () => SendSpeedUp(selectedTycooonId, playerId, allPlayers, cost),
            endsAt
        );
    }

    private void OnShowPlayerDevelopmentEvent(ShowPlayerDevelopmentEventArgs e)
    {
        var player = e.Player;
        // A player without development data is checked against a fresh, default object instead of
        // failing on null.
        var development = player.DevelopmentInfo ?? new PlayerDevelopmentInfo();
        if (
            !TycoonHelper.ValidateEnoughMoney(development.NextMoneyValue)
            || !TycoonHelper.ValidateEnoughBudget(development.NextBudgetValue - player.Budget)
        )
        {
            return;
        }

        if (player.IsInBTeamTraining)
        {
            UIErrorHelper.ShowErrorPopup(
                Strings.Instance["ERROR_MSG_CANNOT_DEVELOP_PLAYER_CURRENTLY_BTEAM_TRAINING_STR"]
            );
            return;
        }

        if (player.IsInjured)
        {
            UIErrorHelper.ShowMentorError(Strings.Instance["ERROR_MSG_CANNOT_DEVELOP_INJURED_PLAYER_STR"]);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.GetPlayerDevelopmentOptions(
                player.TycoonId,
                player.Id,
                (_, options, error) =>
                {
                    // With options the loading popup passes to PushPlayerDevOptionsPage, which
                    // sees to its closing; without them nobody else would close it, so it is
                    // disposed here.
                    if (options is not null)
                    {
                        PushPlayerDevOptionsPage(options, loading);
                    }
                    else
                    {
                        loading.Dispose();
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );
    }

    private void OnDevelopPlayerEvent(DevelopPlayerEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.DevelopPlayer(
                e.TycoonId,
                e.PlayerSummary.Id,
                e.FastDevelopment,
                e.Groups,
                (summary, list, player, error) =>
                {
                    // The parts of the answer are handled separately, since any of them may be
                    // missing. The player is shown first, then the list is stored and shown, then
                    // the error is handled, and the loading popup stays until all of that is done.
                    if (player is not null)
                    {
                        ShowDevelopedPlayer(player);
                    }

                    if (summary is not null || list is not null)
                    {
                        KeepDevelopment(e, summary, list, player);
                    }

                    // A refusal with one of the listed codes, such as 17101, opens a popup that
                    // receives the refused request; any other error goes to the common handler.
                    if (error is QuendoServerException refusal && FastDevelopmentOffers.Contains(refusal.ErrorCode))
                    {
                        UIHelper.PushForm(new PlayerDevErrorPopup(e, refusal), animated: true);
                    }
                    else
                    {
                        UIErrorHelper.HandleError(error);
                    }

                    loading.Dispose();
                }
            )
        );

    private void ShowDevelopedPlayer(Player player)
    {
        Context.Invoke(this, new PlayerUpdatedEventArgs(player));
        // An open profile is refreshed in place. If there is none but the tactics page is open, an
        // event asks for the profile instead; with neither, only the update event and the closing
        // of the summary popup remain.
        if (Context.GameComponent.GetPage<PlayerProfileV2GamePageView>() is { IsDisposed: false } profile)
        {
            profile.Update(player, requestBTeamData: false);
        }
        else if (Context.GameComponent.GetPage<TacticsGamePageView>() is { IsDisposed: false })
        {
            Context.Invoke(this, new ShowPlayerProfileEventArgs(player, "pldev"));
        }

        PopSummaryPopup();
    }

    private void KeepDevelopment(
        DevelopPlayerEventArgs e,
        IPlayerSummary? summary,
        PlayersDevelopmentData? list,
        Player? player
    )
    {
        if (player is not null)
        {
            // Remembered only when the server returned the player, so a refused request does not
            // replace the stored groups.
            DevGroupsToPlayer[player.Id] = [.. e.Groups];
        }

        // A summary is patched into the cached list, and that list then replaces any list in the
        // answer. With no summary, or nothing cached for this tycoon, the answer's own list is
        // stored.
        if (summary is not null && Cache.Get<PlayersDevelopmentData>(e.TycoonId) is { } cached)
        {
            cached.SetPlayer(summary);
            list = Store(e.TycoonId, cached);
            if (player is not null)
            {
                // ShowDevelopedPlayer has already raised this event, but before the cached list
                // was patched; this second one follows the Store call, so listeners that read the
                // list find the new state.
                Context.Invoke(this, new PlayerUpdatedEventArgs(player));
            }
        }
        else
        {
            list = Store(e.TycoonId, list);
        }

        ShowList(e.TycoonId, TycoonHelper.GetTycoonData(e.TycoonId, null), list);
        // Looked up by player id, so an options page opened for another player stays where it is.
        if (
            Context.GameComponent.GetPage<PlayerDevOptionsGamePageView>(page => page.PlayerId == e.PlayerSummary.Id) is
            { IsDisposed: false } options
        )
        {
            Context.GameComponent.PopGamePage(options, animated: true);
        }
    }

    private void OnSpeedUpPlayerDevelopmentEvent(SpeedUpPlayerDevelopmentEventArgs e) =>
        SpeedUpPlayerDevelopment(
            e.Player.TycoonId,
            e.Player.DevelopmentInfo?.FastDevelopmentCost ?? 0,
            e.Player.Id,
            allPlayers: false,
            e.Player.DevelopmentInfo?.DevelopmentEndTime ?? 0
        );

    private void OnSpeedUpAllPlayersDevelopmentEvent(SpeedUpAllPlayersDevelopmentEventArgs e)
    {
        // Does nothing for an empty list. The costs are added up and the earliest end counts:
        // costs of 10 and 25 with ends at 5,000 and 3,000 give 35 and 3,000. The first player's
        // tycoon stands for the whole list, and a player without development data adds 0 to the
        // cost and makes the earliest end 0.
        if (e.Players is [var first, ..])
        {
            SpeedUpPlayerDevelopment(
                first.TycoonId,
                e.Players.Sum(player => player.DevelopmentInfo?.FastDevelopmentCost ?? 0),
                playerId: null,
                allPlayers: true,
                e.Players.Min(player => player.DevelopmentInfo?.DevelopmentEndTime ?? 0)
            );
        }
    }

    private void SendSpeedUp(string tycoonId, string? playerId, bool allPlayers, long cost) =>
        UIHelper.ShowLoadingPopup(loading =>
        {
            var rewards = Context.RewardsDataHandler;
            // Set before the request, so that the points are already held back when the answer
            // arrives. It has to be cleared on each outcome: CollectClubPoints does so after its
            // delay when a player came back, and the callback does so at once when none did.
            rewards.AddRewardSubtraction(RewardType.ClubPoints, TycoonHelper.Startup.CustomData.LevelStep);
            Context.PlayerService.SpeedPlayerDevelopment(
                tycoonId,
                playerId,
                allPlayers,
                cost,
                (message, list, player, error) =>
                {
                    // The list comes with the player too, and is always kept, so that no finished development
                    // stays on the page as if it still ran.
                    if (list is not null)
                    {
                        // Store runs while the arguments are evaluated, so the list is in the
                        // cache before ShowList draws it.
                        ShowList(tycoonId, TycoonHelper.GetTycoonData(tycoonId, message), Store(tycoonId, list));
                        PopSummaryPopup();
                    }
                    else if (player is not null)
                    {
                        ShowPlayer(tycoonId, player);
                    }

                    if (player is not null)
                    {
                        CollectClubPoints(player);
                    }
                    else
                    {
                        rewards.ClearRewardSubtraction();
                    }

                    // A refusal tells today's price, which the page then shows for the next question.
                    if (error is QuendoServerException)
                    {
                        Refresh(tycoonId, isBlocking: false);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            );
        });

    private void CollectClubPoints(Player player)
    {
        if (Context.GameComponent.GetPage<PlayerProfileV2GamePageView>() is { IsDisposed: false } profile)
        {
            profile.AnimateCollectClubPoints();
        }

        // Runs whether or not a profile is open, because the subtraction must end either way.
        // After 600 ms it is cleared first and the tycoon event raised second, so listeners count
        // the points in full.
        UITimer.SetTimeout(
            ClubPointsHoldMs,
            _ =>
            {
                Context.RewardsDataHandler.ClearRewardSubtraction();
                Context.Invoke(this, new TycoonDataUpdatedEventArgs(TycoonHelper.MyData));
            }
        );
        // Raised at once, not after the delay, so views of the player change while the points are
        // still held back.
        Context.Invoke(this, new PlayerUpdatedEventArgs(player));
    }
}
