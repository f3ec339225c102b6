/*
 * Carries out what the player asks for on a profile: releasing, taking off an item, appealing a
 * red card, collecting club points, refreshing, and shortening development with a rewarded video.
 * Each request arrives as an event, goes to a service and is finished in that call's callback;
 * only the video handler works on data it already has. Results are mostly not drawn here but
 * announced through events such as PlayerUpdatedEventArgs, whose handler in this class renews the
 * cached player and the open page. Requests made on a tycoon's behalf name the selected tycoon
 * first and fall back to the player's own.
 */
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.PlayerProfile;

public sealed partial class PlayerProfileGameComponent
{
    /// <summary>
    /// The first matching arm wins, so a player who is both injured and in development gets the
    /// injury message, the only one with a hint on how to resolve it. A player who matches none
    /// yields null and goes on to the confirmation.
    /// </summary>
    private void OnReleasePlayer(ReleasePlayerEventArgs e)
    {
        var player = e.Player;
        var refusal = player switch
        {
            { IsInjured: true } => (
                "ERROR_MSG_CANNOT_RELEASE_INJURED_PLAYER_STR",
                "ERROR_RSLV_CANNOT_RELEASE_INJURED_PLAYER_STR"
            ),
            { IsInDevelopment: true } or { IsInBTeamTraining: true } => (
                "ERROR_MSG_CANNOT_RELEASE_AWAY_PLAYER_STR",
                null
            ),
            { IsSyndicatePlayer: true } => ("ERROR_MSG_CANT_RELEASE_PLAYER_IN_SYNDICATE_STR", null),
            _ => ((string, string?)?)null,
        };
        // The pattern matches only when the nullable tuple holds a value, so it is the null test
        // and the unpacking in one.
        if (refusal is var (message, resolve))
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance[message], resolve is null ? null : Strings.Instance[resolve]);
            return;
        }

        // Only a full Player carries the total cost. A summary passes 0, and the confirmation text
        // is formatted with that.
        var (name, cost, points) = player is Player full
            ? (full.FullName, full.TotalCost, full.ClubPointsValue)
            : (player.FullName, 0L, player.ClubPointsValue);
        ConfirmPlayerRelease(name, cost, points, () => Release(player, e.RequestBTeamData));
    }

    private void Release(IPlayerSummary player, bool bTeam) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.ReleasePlayer(
                TycoonHelper.Selected()?.Id ?? player.TycoonId,
                player.Id,
                bTeam,
                (message, data, error) =>
                {
                    // A silent error counts as a completed release here, so the local clean-up
                    // still runs; the same error then goes to HandleError. The loading popup is
                    // closed on both paths.
                    if (UIErrorHelper.IsNullOrSilent(error))
                    {
                        OnReleased(player, message, data);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.SafeDispose();
                }
            )
        );

    /// <summary>
    /// The type of the returned data decides whether the B team or the tactics are announced as
    /// changed. Both need tycoon data, taken for the player's tycoon first and otherwise from the
    /// message itself. Without it no squad event is raised, but the cache and page steps below
    /// still run.
    /// </summary>
    private void OnReleased(IPlayerSummary player, TycoonMessage? message, object? data)
    {
        var tycoonData = TycoonHelper.GetTycoonData(player.TycoonId, message) ?? message?.TycoonData;
        switch (data)
        {
            case BTeamData bTeam when tycoonData is not null:
                Context.Invoke(this, new BTeamUpdatedEventArgs(tycoonData, bTeam, player.Id));
                break;
            case TacticsData tactics when tycoonData is not null:
                Context.Invoke(this, new TacticsUpdatedEventArgs(tycoonData, tactics, player.Id, null));
                break;
        }

        if (MyId is { } me)
        {
            // Left in the cache, the released player would still be found by the version look-up
            // of a later profile request.
            _cacheHandler.Remove<Player>(me, player.Id);
        }

        if (FindPage(player.Id) is { } page)
        {
            Context.GameComponent.PopGamePage(page, animated: true);
        }
    }

    private void OnRemovePlayerItem(RemovePlayerItemEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.DiscardItem(
                TycoonHelper.Selected()?.Id ?? e.Player.TycoonId,
                e.Player.Id,
                e.Item.Id,
                e.ItemId,
                (message, error) =>
                {
                    loading.SafeDispose();
                    // On an error the method stops here, so the player's local item set stays as
                    // it was.
                    if (error is not null)
                    {
                        UIErrorHelper.HandleError(error);
                        return;
                    }

                    // A reply without the Success flag compares as false and leads to the
                    // single-instance branch of OnItemRemoved.
                    OnItemRemoved(e, message?.Extra?.Success == true);
                }
            )
        );

    /// <summary>A confirmed removal takes the whole item type off; otherwise only the instance, when it is known.</summary>
    private void OnItemRemoved(RemovePlayerItemEventArgs e, bool success)
    {
        Log.InfoFormat("Removing item from player [ItemInstanceId: {0}] [Item: {1}]", e.ItemId, e.Item.Id);
        var items = e.Player.ItemSet;
        if (success)
        {
            items?.RemoveItem(e.Item.Id);
            Context.Invoke(this, new ToggleItemsBarEventArgs(null, e.Item.RelaunchAwareCategory));
        }
        else
        {
            // The null check covers the whole chain, so a player without an item set skips both
            // the look-up and the removal.
            items?.GetCompositeByItemType(e.Item.Id).RemoveItem(e.ItemId);
        }

        // The item set was changed in place on this same player object, so both branches need the
        // event to get the page redrawn.
        Context.Invoke(this, new PlayerUpdatedEventArgs(e.Player));
    }

    private void OnCardAppeal(CardAppealEventArgs e) =>
        TycoonHelper.ConfirmGoldSpend(
            e.Card.AppealCost,
            Strings.Instance.ForCount("PLAYER_APPEAL_CONFIRM_STR", e.Card.AppealCost).FormatSafe(e.Card.AppealCost),
            Strings.Instance["PLAYER_APPEAL_STR"],
            () => Appeal(e.Player, e.Card)
        );

    /// <summary>
    /// Two tycoon ids are sent: the one acting, which may be the selected tycoon, and the one the
    /// player belongs to.
    /// </summary>
    private void Appeal(Player player, PlayerCard card) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.AppealCard(
                TycoonHelper.Selected()?.Id ?? player.TycoonId,
                player.TycoonId,
                player.Id,
                card.CompetitionId ?? "",
                (_, appealed, error) =>
                {
                    // The reply holds the player after the appeal. The red cards popup is
                    // refreshed directly, if it is open, because OnPlayerUpdated does not reach
                    // it.
                    if (appealed is not null)
                    {
                        Context.ScreenManager.GetForm<PlayerRedCardsPopup>()?.RefreshUI(appealed);
                        Context.Invoke(this, new PlayerUpdatedEventArgs(appealed));
                    }

                    UIErrorHelper.HandleError(error);
                    loading.SafeDispose();
                }
            )
        );

    /// <summary>The page has already flown the points; the server is told afterwards.</summary>
    private void OnCollectPlayerClubPoints(CollectPlayerClubPointsEventArgs e) =>
        Context.ClubService.CollectPlayerClubPoints(
            TycoonHelper.Selected()?.Id ?? e.Player.TycoonId,
            e.Player.Id,
            (_, error) =>
            {
                if (error is null)
                {
                    // Development is finalised before the event is raised, so that the redraw
                    // reads the finished state. On an error neither happens.
                    e.Player.DevelopmentInfo.FinalizeDev();
                    Context.Invoke(this, new PlayerUpdatedEventArgs(e.Player));
                }

                UIErrorHelper.HandleError(error);
            }
        );

    private void OnRequestPlayerUpdate(RequestPlayerUpdateEventArgs e)
    {
        var player = e.Player;
        // Only my own players are cached, so any other player is asked for with version 0.
        var version = player.TycoonId == MyId ? _cacheHandler.GetVersion<Player>(player.TycoonId, player.Id) : 0;
        Context.PlayerService.GetPlayerProfile(
            player.TycoonId,
            player.Id,
            version,
            MyId ?? "",
            (_, loaded, error) =>
            {
                // No player and no error means there is nothing newer to show, so no event is
                // raised.
                if (error is null && loaded is not null)
                {
                    Context.Invoke(this, new PlayerUpdatedEventArgs(loaded));
                }

                UIErrorHelper.HandleError(error);
            }
        );
    }

    private void OnVideoRewarded(VideoRewardedEventArgs e)
    {
        // Other kinds of rewarded video, and rewards without a time reduction, are not for this
        // handler.
        if (e.Type != RewardedVideoType.PlayerDevTime || e.Extra?.TimeReduction is not { } reduction)
        {
            return;
        }

        // The reward is applied only if the profile page found still shows the player it was meant
        // for; he may have been closed or replaced while the video ran.
        if (
            Context.GameComponent.GetPage<PlayerProfileBaseGamePageView>() is not { Player: { } player }
            || player.Id != reduction.PlayerId
        )
        {
            Log.WarnFormat("Could not find player [Id: {0}]", reduction.PlayerId);
            return;
        }

        // The new end time must be set before IsInDevelopment is read below. A player still in
        // development is just redrawn; otherwise his profile is requested anew from the server.
        player.DevelopmentInfo.UpdateDevelopmentEndTime(reduction.EndTime);
        if (player.IsInDevelopment)
        {
            Context.Invoke(this, new PlayerUpdatedEventArgs(player));
        }
        else
        {
            Context.Invoke(this, new RequestPlayerUpdateEventArgs(player));
        }
    }
}
