/*
 * Shows a given item on the player at once and settles it with the server afterwards.
 * OnApplyPlayerItem changes the local data under pending ids, stores in the event what an undo
 * needs, and starts or restarts the player's timer. PerformApplyItemToPlayer then sends the batch,
 * or queues the player if a request is running. OnApplyReply undoes the batch or swaps pending ids
 * for the server's, and then starts a waiting player's batch.
 */
namespace Quendo.QRV.Components.PawnShop;

// Items given to one player within a short while go to the server together, one player's batch at a time.
public sealed partial class PawnShopGameComponent
{
    /// <summary>How long a player's batch waits after his last item for another one.</summary>
    private const int BatchDelayMs = 2000;

    private const float AnswerSeconds = 0.8f;

    /// <summary>
    /// Players whose batch came due during another request; being a set, it holds a player once
    /// however often he comes due.
    /// </summary>
    private readonly HashSet<string> _pendingApplyRequests = [];
    private readonly Dictionary<string, UITimer> _playerRequestTimers = [];
    /// <summary>
    /// Holds unsent events only. A batch leaves when it is sent, so an item given during the
    /// request starts a new one.
    /// </summary>
    private readonly Dictionary<string, List<ApplyPlayerItemEventArgs>> _playerToApplyEvents = [];
    private bool _performingApply;

    private void OnApplyPlayerItem(ApplyPlayerItemEventArgs e)
    {
        var player = e.Player;
        var delay = TycoonHelper.MyTycoon.State == TycoonState.READY ? BatchDelayMs : 0;
        var playerItems = player.ItemSet ??= new ItemSet([]);
        // Leaves before any change, so a duplicate takes nothing from the user's items and sends
        // nothing.
        if (playerItems.HasItem(e.Item.Id))
        {
            Log.DebugFormat("player already have item {0}", e.Item.Id);
            return;
        }

        Item? replaced = null;
        // The removal stands last in the condition, so nothing is taken off unless the new item is
        // equippable and its slot is filled.
        if (
            e.Item.IsEquippable
            && playerItems.HasItem(e.Item.PlayerSubCategory)
            && playerItems.RemoveItem(e.Item.PlayerSubCategory) is { } old
        )
        {
            e.ReplacedItemId = old.ItemTypeId;
            var stock = TycoonHelper.MyTycoon.ItemSet?.GetCompositeByItemType(e.ReplacedItemId);
            // An id of 0 means that no pending item was added to the user's items; RollBack and
            // ConfirmReplacedItems both test for it.
            e.PendingTycoonReplacedItemId = stock?.AddPendingItem() ?? 0;
            replaced = TycoonHelper.GetItem(e.ReplacedItemId);
            Log.DebugFormat(
                "removing current item replaced type: {0}, id: {1}, pending id: {2} {3}",
                e.ReplacedItemId,
                e.ItemId,
                e.PendingTycoonReplacedItemId,
                JsonText(stock)
            );
            // A swap doesn't wait for further items, but takes along those already in the batch.
            delay = 0;
        }

        // The composite is stored in the event below, so that RollBack can return the item to it.
        var composite = RemoveItemFromTycoon(e.Item, e.ItemId);
        e.PendingPlayerItemId = player.ApplyItem(e.Item, e.NewPlayerPosition);
        Context.Invoke(this, new PlayerUpdatedEventArgs(player));
        // Taking tier 2 in place of tier 3 gets a negative answer; an equal or higher tier, or an
        // empty slot, a positive one.
        var positive = replaced is null || replaced.Tier <= e.Item.Tier;
        var message = TycoonStringsHelper.GetPlayerItemResponse(e.Item, player.PlayerMentalQuality, positive);
        Context.Invoke(this, new ShowPlayerTextMessageEventArgs(player.Id, message, AnswerSeconds, false));
        e.TycoonItemComposite = composite;

        if (!_playerToApplyEvents.TryGetValue(player.Id, out var batch))
        {
            _playerToApplyEvents[player.Id] = batch = [];
        }

        batch.Add(e);
        // Restarts the wait: with items given at 0 and 1.5 seconds, both go out at 3.5 seconds.
        _playerRequestTimers.GetValueOrDefault(player.Id).SafeDispose(writeLog: false);
        if (delay == 0 || e.Item.SubCategory is ItemSubCategory.PLAYER_POSITION or ItemSubCategory.PLAYER_AGE)
        {
            PerformApplyItemToPlayer(player.Id);
        }
        else
        {
            _playerRequestTimers[player.Id] = UITimer.SetTimeout(delay, player.Id, PerformApplyItemToPlayer);
        }
    }

    /// <summary>Sends the batch of the player whose id is the state, unless another batch is on its way.</summary>
    private void PerformApplyItemToPlayer(object? state)
    {
        var playerId = (string)state!;
        if (_playerToApplyEvents.GetValueOrDefault(playerId) is not { Count: > 0 } batch)
        {
            Log.WarnFormat("No apply item events found for player {0}.", playerId);
            return;
        }

        if (_performingApply)
        {
            Log.InfoFormat("Already performing apply. Waiting for player {0}", playerId);
            // The batch stays in the dictionary, so items given while the player waits still join
            // it.
            _pendingApplyRequests.Add(playerId);
            return;
        }

        _performingApply = true;
        _playerToApplyEvents.Remove(playerId);
        // An immediate send can leave a timer entry behind, so it is removed here together with
        // the batch.
        if (_playerRequestTimers.Remove(playerId, out var timer))
        {
            timer.SafeDispose(writeLog: false);
        }

        // The first event decides this for the whole batch, just as the first position found is
        // the one sent.
        var isSyndicate = batch[0].IsInsideSyndicate;
        // The two id lists come from the same batch in the same order, so equal indexes belong to
        // the same item.
        Context.PlayerService.ApplyItem(
            TycoonHelper.Selected()?.Id ?? MyId,
            playerId,
            [.. batch.Select(e => e.Item.Id)],
            [.. batch.Select(e => e.ItemId)],
            isSyndicate,
            batch.FirstOrDefault(e => e.NewPlayerPosition is not null)?.NewPlayerPosition,
            (message, tacticsData, error) => OnApplyReply(batch, isSyndicate, message, tacticsData, error)
        );
    }

    private void OnApplyReply(
        List<ApplyPlayerItemEventArgs> batch,
        bool isSyndicate,
        TycoonMessage? message,
        TacticsData? tacticsData,
        Exception? error
    )
    {
        // Has to be cleared before the end of this method, where the next batch would otherwise be
        // queued again.
        _performingApply = false;
        var extra = message?.Extra;
        // No extra, or a failure with an empty map, undoes everything. A success settles the
        // replaced items, and a failure with ids in the map settles the applied items it names.
        if (extra is null || (!extra.Success && extra.ItemsIdsMap.Count == 0))
        {
            RollBack(batch);
        }
        else if (extra.Success)
        {
            ConfirmReplacedItems(batch, extra.ItemsIdsMap);
        }
        else
        {
            ConfirmAppliedItems(batch, extra);
        }

        if (tacticsData is not null)
        {
            Log.Info("Got new tactics data after apply item");
            var syndicateId = isSyndicate ? TycoonHelper.MyTycoon.SyndicateId : null;
            Context.Invoke(this, new TacticsUpdatedEventArgs(TycoonHelper.MyData, tacticsData, null, syndicateId));
        }

        if (error is not null)
        {
            UIErrorHelper.HandleError(error);
        }

        // Starts one waiting player, whose own reply starts the next. A set promises no order, so
        // this needn't be the one who waited longest.
        if (_pendingApplyRequests.FirstOrDefault() is { } next)
        {
            _pendingApplyRequests.Remove(next);
            PerformApplyItemToPlayer(next);
        }
    }

    /// <summary>Puts every item of a refused batch back into the user's items, and the player as he was.</summary>
    private void RollBack(List<ApplyPlayerItemEventArgs> batch)
    {
        Log.Info("Failed giving item to player");
        foreach (var e in batch)
        {
            e.TycoonItemComposite?.AddItem(e.ItemId);
            // The replaced item goes back to the player, so its pending copy must leave the user's
            // items or it would count twice.
            if (e.PendingTycoonReplacedItemId != 0)
            {
                TycoonHelper
                    .MyTycoon.ItemSet?.GetCompositeByItemType(e.ReplacedItemId)
                    .RemoveItem(e.PendingTycoonReplacedItemId);
            }

            e.Player.RevertApplyItem(e.Item, e.PendingPlayerItemId, e.ReplacedItemId);
        }

        Context.Invoke(this, new TycoonDataUpdatedEventArgs(TycoonHelper.MyData));
        Context.Invoke(this, new PlayerUpdatedEventArgs(batch[0].Player));
    }

    /// <summary>Gives the taken-off items that went back into the user's items the ids that the server chose.</summary>
    private static void ConfirmReplacedItems(List<ApplyPlayerItemEventArgs> batch, IReadOnlyDictionary<int, int> ids)
    {
        if (ids.Count == 0)
        {
            return;
        }

        // A copy, because each entry is used up. If two events replaced type 7 and the map holds 7
        // to 90, the first gets 90 and the second keeps its pending id.
        var left = ids.ToDictionary();
        foreach (var e in batch)
        {
            // The test for 0 comes first, so an event without a pending item doesn't use up an
            // entry.
            if (e.PendingTycoonReplacedItemId == 0 || !left.Remove(e.ReplacedItemId, out var newId))
            {
                continue;
            }

            var stock = TycoonHelper.MyTycoon.ItemSet?.GetCompositeByItemType(e.ReplacedItemId);
            stock?.ReplacePendingItem(e.PendingTycoonReplacedItemId, newId);
            Log.DebugFormat(
                "setting new id replaced: {0}, pending: {1}, new: {2} {3}",
                e.ReplacedItemId,
                e.PendingTycoonReplacedItemId,
                newId,
                JsonText(stock)
            );
        }

        Context.GameComponent.RefreshItemsBar();
    }

    /// <summary>Gives the items on the player the ids that the server chose, and takes on a new age malus.</summary>
    private void ConfirmAppliedItems(List<ApplyPlayerItemEventArgs> batch, TyMessageExtra extra)
    {
        // Here the map is looked up by the id of the given item, not by item type as for replaced
        // items; items it lacks keep their pending ids.
        foreach (var e in batch.Where(e => extra.ItemsIdsMap.ContainsKey(e.ItemId)))
        {
            e.Player.ReplacePendingItem(e.Item, e.PendingPlayerItemId, extra.ItemsIdsMap[e.ItemId]);
        }

        // Zero leaves the player's malus as it is, and the base malus is taken on only along with
        // a malus above zero.
        if (extra.PlayerAgeMalus > 0)
        {
            var player = batch[0].Player;
            player.AgeMalus = extra.PlayerAgeMalus;
            if (extra.PlayerAgeBaseMalus > 0)
            {
                player.AgeBaseMalus = extra.PlayerAgeBaseMalus;
            }

            Context.Invoke(this, new PlayerUpdatedEventArgs(player));
        }
    }

    /// <summary>
    /// Serves the debug logs; a null composite gives an empty list.
    /// </summary>
    private static string JsonText(ItemComposite? composite) =>
        JsonObject.Create(composite?.Usage.Keys.ToArray() ?? []).ToString();
}
