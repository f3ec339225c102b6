/*
 * Decides what a click or double click on a card does. OnPlayerClick tries its cases in a fixed
 * order: a click already used by a manual drag, an empty slot, waiting club points, the actions
 * balloon when editing is enabled, and otherwise the profile. It shares _ignoreNextPlayerClick
 * with the drag handling and _reservesOpen with the code that slides the bench.
 */
namespace Quendo.QRV.Components.Game.UI;

public abstract partial class PitchGamePageView
{
    protected virtual void OpenPlayerProfile(IPlayerSummary player) =>
        Context.Invoke(this, new ShowPlayerProfileEventArgs(player, source: "pt"));

    private void OnPlayerClick(PlayerView view)
    {
        if (_ignoreNextPlayerClick)
        {
            // The flag swallows a single click. OnClick sets it when a manual drag finds its
            // target, and OnDragEnd clears it if that drag is cancelled, so that the next real
            // click still counts.
            _ignoreNextPlayerClick = false;
        }
        else if (view.Player is not { } player)
        {
            OfferReservesFor(view.LineupPosition);
        }
        else if (HasClubPointsWaiting(player) && LineupBuilder.GetPlayerById(player.Id) is { } developed)
        {
            CollectClubPoints(view, developed);
        }
        else if (EnableEdit)
        {
            ShowPlayerActions(view, player);
        }
        else
        {
            OnPlayerDoubleClick(view);
        }
    }

    private void OnPlayerDoubleClick(PlayerView view)
    {
        Log.Info("Player double click");
        if (view.Player is { } player)
        {
            UIHelper.ClosePopup<PlayerActionsPopup>(animated: true);
            OpenPlayerProfile(player);
        }
        else
        {
            Log.Info("No player in slot, ignoring double click");
        }
    }

    private void OfferReservesFor(LineupPosition? emptySlot)
    {
        if (emptySlot is null)
        {
            return;
        }

        // The tab is chosen before the bench is shown, so that ShowReserves lists the right line.
        // An empty goalkeeper slot gives GK here, which the SelectedTab setter turns into DF.
        Reserves.SelectedTab = TycoonHelper.PositionToFieldArea(emptySlot.Position, goalkeeperAsDefence: false);
        if (!_reservesOpen)
        {
            ShowReserves(scrollToBegining: true);
        }
    }

    private void CollectClubPoints(PlayerView view, Player player)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_collect);
        Context.Invoke(this, new CollectPlayerClubPointsEventArgs(player));
        var reward = new Reward { Type = RewardType.ClubPoints, Count = 1 };
        // The reward flies from the card's own club points image, so the card is told of the
        // collection only after the animation has been started.
        UIHelper.AnimateReward(reward, view.ClubPointsImg, delayInSec: 0, hideSource: true);
        view.OnClubPointsCollected();
    }

    private void ShowPlayerActions(PlayerView view, IPlayerSummary player)
    {
        // A null callback stands for a player who cannot be developed now: one already in
        // development or away gets null even if CanBeDeveloped is true.
        var canDevelop = player is { CanBeDeveloped: true, IsInDevelopment: false, IsAway: false };
        var popup = new PlayerActionsPopup(
            "PlayerActions",
            onTargetClick: () => UIDragAndDropHandler.StartManualDrag(view),
            onInfoClick: () => OnPlayerDoubleClick(view),
            onDevelopClick: canDevelop ? () => Context.Invoke(this, new ShowPlayerDevelopmentEventArgs(player)) : null,
            TycoonStringsHelper.getStatusText(player, view.LineupPosition?.Position ?? player.Position)
        );
        popup.UpdateTarget(view, forceTipPosition: TipSideFor(view));
        UIHelper.PushFormUnsafe(popup, animated: false);
    }

    /// <summary>
    /// A bench card's balloon lies beside it, over the bench, towards the middle of the screen: above it, it would hide
    /// the back four and the team's figures. A pitch card's balloon finds its own place.
    /// </summary>
    private BalloonPopup.ForceTipPosition TipSideFor(PlayerView view)
    {
        if (!view.SceneObject.IsChildOf(Reserves.SceneObject))
        {
            return BalloonPopup.ForceTipPosition.None;
        }

        // The tip points at the card, so the balloon lies on its other side. On a screen 1000
        // wide, a card centred at 300 gets Left and one at 500 or beyond gets Right.
        return view.Transform.WorldRect.Center.X < ScreenHelper.Width / 2
            ? BalloonPopup.ForceTipPosition.Left
            : BalloonPopup.ForceTipPosition.Right;
    }
}
