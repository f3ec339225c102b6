/*
 * Lets items be dragged onto the page's cards to shorten a running development. A start highlights
 * the cards, a drop on a fitting card raises the event that uses the item, and the end undoes the
 * highlight and gives the grid its toggling back.
 */
namespace Quendo.QRV.Components.PlayerDevelopment.UI;

public sealed partial class PlayerDevGamePageView
{
    public StartDraggingState OnDragStart(bool manual, IDragAndDropItem item)
    {
        if (item.Data is not Item dragged)
        {
            return StartDraggingState.Cancelled;
        }

        // A manual drag is checked before it starts; any other drag is checked in OnDragEnd.
        if (manual)
        {
            _scrollView.ToggleEnabled = false;
            if (!TycoonHelper.ValidateApplyItemOnPlayerDevContext(dragged))
            {
                return StartDraggingState.Cancelled;
            }
        }

        HightlightPlayersBackground(true);
        return StartDraggingState.StartDragging;
    }

    public void OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item)
    {
        HightlightPlayersBackground(false);
        if (!manual && !cancelled && item.Data is Item dragged)
        {
            TycoonHelper.ValidateApplyItemOnPlayerDevContext(dragged);
        }

        // Delayed by one update, so the grid's toggles stay off while the end of the drag is still
        // being handled.
        EngineBridgeBehaviour.QueueOnNextUpdate(() => _scrollView.ToggleEnabled = true);
    }

    public bool OnDrop(bool manual, UIView target, IDragAndDropItem item)
    {
        if (
            target is not PlayerDevCardView { PlayerSummary: { IsInDevelopment: true } player }
            || item.Data is not Item dropped
            || !TycoonHelper.IsSpecialItemForPlayerDev(dropped.SubCategory)
            || TycoonData is not { } tycoonData
        )
        {
            return false;
        }

        if (!tycoonData.Tycoon.IsMe)
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_CANNOT_REDUCE_OTHER_PLAYER_DEV"]);
            return false;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.drop_special_item);
        Context.Invoke(this, new ReducePlayerDevTimeEventArgs(tycoonData.Tycoon.Id, player.Id, dropped));
        // True means that the request was raised, not that the server has accepted the item.
        return true;
    }

    public UIView? OnClick(IDragAndDropItem item) =>
        item.Data is Item ? Cards.FirstOrDefault(card => card.IsPressed) : null;
}
