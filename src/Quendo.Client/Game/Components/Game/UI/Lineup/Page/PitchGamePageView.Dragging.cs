namespace Quendo.QRV.Components.Game.UI;

public abstract partial class PitchGamePageView : IDragAndDropPage
{
    /// <summary>Time to see the swap before the bench covers part of the pitch again.</summary>
    private const int ReopenReservesMs = 1200;

    /// <summary>The slots that the last drop changed, until its drag has ended.</summary>
    private int[]? _changedPlayersIdx;

    /// <summary>Keeps the click that chose a manual drag's target from also opening the actions balloon.</summary>
    private bool _ignoreNextPlayerClick;

    private LineupCardsView[] AllCards => [Pitch, Reserves];

    /// <summary>Whether the item being dragged has met a card, which answers for it.</summary>
    private bool _isItemDropAnswered;

    public StartDraggingState OnDragStart(bool manual, IDragAndDropItem item)
    {
        switch (item.Data)
        {
            case Player player:
                SetCardAlpha(manual, item, 0);
                StartPlayerDrag(player);
                return StartDraggingState.StartDragging;
            case Item dragged when !manual || ValidateManualItem(dragged):
                StartItemDrag(dragged);
                return StartDraggingState.StartDragging;
            default:
                return StartDraggingState.Cancelled;
        }
    }

    public bool OnDrop(bool manual, UIView target, IDragAndDropItem item)
    {
        _isItemDropAnswered |= item.Data is Item;
        return (item.Data, target) switch
        {
            (Player player, PlayerView { LineupPosition: { } slot }) => EnableEdit && DropPlayer(player, slot),
            (Item dropped, PlayerView { Player: Player player } card) => DropItem(dropped, player, card),
            _ => false,
        };
    }

    public void OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item)
    {
        if (_changedPlayersIdx is { } changed)
        {
            _changedPlayersIdx = null;
            OnPlayersSwap(changed);
        }

        if (item.Data is Item dragged)
        {
            EndItemDrag(dragged);
            if (!manual && cancelled && !_isItemDropAnswered && IsOverCards(UIDragAndDropHandler.ReleasePoint))
            {
                // Let go between the cards, nothing takes it; an item that is not for players, or a crime from a
                // cell, is told as it is on a card, rather than springing back without a word.
                TycoonHelper.ValidateApplyItemOnPlayerContext(dragged, null, IsViewingSyndicate);
            }

            _isItemDropAnswered = false;
        }
        else
        {
            SetCardAlpha(manual, item, 1);
            EndPlayerDrag(cancelled);
        }

        _ignoreNextPlayerClick &= !cancelled;
    }

    public UIView? OnClick(IDragAndDropItem item)
    {
        var target = item.Data switch
        {
            Player => Pitch.PressedPlayerView,
            Item => Pitch.PressedPlayerView ?? Reserves.PressedPlayerView,
            _ => null,
        };
        _ignoreNextPlayerClick = target is not null;
        return target;
    }

    private bool IsOverCards(Vector2 screenPoint) =>
        HitTest.Topmost(screenPoint) is { } hit
        && AllCards.Any(cards => cards.ActiveInHierarchy && hit.Transform.IsChildOf(cards.Transform));

    /// <summary>Follows the drag of a card while the line-up cannot be changed.</summary>
    protected virtual void OnMoveRefused() { }

    /// <summary>Follows a swap once its drag has ended.</summary>
    protected virtual void OnPlayersSwap(int[] changedPlayersIdx)
    {
        if (changedPlayersIdx.Any(index => index >= LineupItem.StartingPlayers))
        {
            Reserves.Refresh(resort: false, scrollToBegining: false);
        }

        UpdateApplyButtons(includeDiscardButton: true);
    }

    /// <summary>Follows an improvement, a defence or a special item that a player has taken.</summary>
    /// <param name="hasImproved">Whether it is better than the one he held.</param>
    protected virtual void GivePlayerItemCallback(PlayerView playerView, Item item, bool hasImproved) { }

    /// <summary>A card that follows the pointer leaves a gap; one that waits for a click stays.</summary>
    private static void SetCardAlpha(bool manual, IDragAndDropItem item, float alpha)
    {
        if (!manual && item.View is PlayerView card)
        {
            card.Alpha = alpha;
        }
    }

    private void StartPlayerDrag(Player player)
    {
        Pitch.ShowDrag(player, player.Position, new HashSet<string> { player.Id });
        if (_reservesOpen)
        {
            HideReserves(saveState: false);
        }
    }

    private bool DropPlayer(Player player, LineupPosition slot)
    {
        if (slot.PlayerId == player.Id)
        {
            Log.Info("Player dropped at the same place, ignoring drop");
            return false;
        }

        var targetId = slot.PlayerId ?? "null";
        _changedPlayersIdx = LineupBuilder.SwapPlayersPositions(player.Id, slot);
        if (_changedPlayersIdx is null)
        {
            Log.WarnFormat(
                "Failed to find the dropped player. Ignoring drop. [DraggedId: {0}] [TargetId: {1}]",
                player.Id,
                targetId
            );
            return false;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.switch_btn);
        Log.InfoFormat("Players swapped. [Player1: {0}] [Player2: {1}]", player.Id, targetId);
        Pitch.UpdatePlayers(_changedPlayersIdx);
        return true;
    }

    private void EndPlayerDrag(bool cancelled)
    {
        Pitch.HideDrag();
        if (_reservesOpen)
        {
            this.After(cancelled ? 0 : ReopenReservesMs, ReopenReserves);
        }
    }

    /// <summary>In the meantime the bench may have been closed, or the next player picked up.</summary>
    private void ReopenReserves()
    {
        if (_reservesOpen && !UIDragAndDropHandler.IsDragging && !UIDragAndDropHandler.IsManualDragging)
        {
            ShowReserves(scrollToBegining: false);
        }
    }

    /// <summary>An item that is tapped to be used waits for a target only when one of the cards shown could take it.</summary>
    private bool ValidateManualItem(Item item) =>
        TycoonHelper.ValidateApplyItemOnPlayerContext(item, null, IsViewingSyndicate)
        && TycoonHelper.ValidateAnyoneTakes(LineupBuilder.Players, item);

    private void StartItemDrag(Item item)
    {
        var except = TycoonHelper.PlayersNotToHighlightOnDrop(LineupBuilder.Players, item);
        if (item.Category == ItemCategory.Attack)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.load_item);
        }

        var isCrime = item.Category is ItemCategory.Attack or ItemCategory.Bribe;
        foreach (var cards in isCrime ? [_reservesOpen ? Reserves : Pitch] : AllCards)
        {
            cards.ToggleItemTargets(true, item, except);
        }
    }

    private bool DropItem(Item item, Player player, PlayerView card)
    {
        var held = player.ItemSet?.GetItemByPlayerSubCatgory(item.PlayerSubCategory);
        var hasImproved = held is null || held.Tier < item.Tier;
        var isTaken = TycoonHelper.ApplyItemOnPlayer(item, player, IsViewingSyndicate, card);
        if (isTaken && item.Category is ItemCategory.Improve or ItemCategory.Defend or ItemCategory.Special)
        {
            GivePlayerItemCallback(card, item, hasImproved);
        }

        return isTaken;
    }

    private void EndItemDrag(Item item)
    {
        foreach (var cards in AllCards)
        {
            cards.ToggleItemTargets(false, item);
        }
    }
}
