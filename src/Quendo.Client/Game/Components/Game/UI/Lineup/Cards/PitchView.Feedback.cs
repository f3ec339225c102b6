using static Quendo.QRV.UI.UIColorscaleImage;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class PitchView
{
    private const float MisfitBorderAlpha = 0.6f;
    private const float TargetIconSeconds = 2.5f;

    private bool _outOfPosState;

    /// <summary>The player being dragged, and the cards left out of his highlight, while a drag lasts.</summary>
    private (IPlayerSummary Player, PlayerPosition Position, IReadOnlySet<string>? Except)? _dragged;

    /// <summary>How well a player fits a slot: yellow within his own line, red outside it.</summary>
    public static Color GetPlayerShadowColor(
        IPlayerSummary? player,
        PlayerPosition lineupPosition,
        Color samePositionColor
    )
    {
        if (player is null || player.Position == lineupPosition)
        {
            return samePositionColor;
        }

        var area = TycoonHelper.PositionToFieldArea(lineupPosition, goalkeeperAsDefence: false);
        return player.FieldArea == area ? Colors.ShadowYellowColor : Colors.ShadowRedColor;
    }

    /// <summary>Colours every slot by how well the dragged player would fit it, or by its own player again.</summary>
    public void UpdatePlayersShadow(IPlayerSummary? draggingPlayer)
    {
        if (draggingPlayer is null)
        {
            _playerViews.ForEach(ShowOwnFit);
            ToggleOutOfPositionState(_outOfPosState);
            return;
        }

        // A guided step that waits for one card shows no other card as a place to drop him.
        foreach (var card in _playerViews)
        {
            var isTarget = !ForcedClick.LocksOut(card);
            card.ShadowColor = isTarget
                ? GetPlayerShadowColor(draggingPlayer, SlotPosition(card), Colors.ShadowGreenColor)
                : Colors.Transparent;
            card.ColorPlayerComponents(isTarget ? FitScale(draggingPlayer, card) : ColorscaleImageOptions.Default);
        }
    }

    /// <summary>Frames the other cards while a player is dragged: in white where he would play in his position.</summary>
    public void HighlightPlayersBackground(bool toggle, PlayerPosition position, IReadOnlySet<string>? except)
    {
        foreach (var card in CardsBut(except))
        {
            var isMisfit = toggle && SlotPosition(card) != position;
            card.SelectionColor = isMisfit ? Colors.ShadowRedColor.WithAlpha(MisfitBorderAlpha) : Color.White;
            card.IsSelected = toggle && !ForcedClick.LocksOut(card);
        }
    }

    /// <summary>Shows a player's drag: the fit of each slot and the frames of the other cards.</summary>
    public void ShowDrag(IPlayerSummary player, PlayerPosition position, IReadOnlySet<string>? except)
    {
        if (_dragged is null)
        {
            ForcedClick.AwaitedChanged += RedrawDrag;
        }

        _dragged = (player, position, except);
        RedrawDrag();
    }

    /// <summary>Ends what <see cref="ShowDrag"/> showed.</summary>
    public void HideDrag()
    {
        StopFollowingHints();
        UpdatePlayersShadow(null);
        HighlightPlayersBackground(false);
    }

    protected override void Dispose(bool disposing)
    {
        StopFollowingHints();
        base.Dispose(disposing);
    }

    private void StopFollowingHints()
    {
        if (_dragged is not null)
        {
            ForcedClick.AwaitedChanged -= RedrawDrag;
            _dragged = null;
        }
    }

    // A guided step may start waiting for one card while the player is already on the move.
    private void RedrawDrag()
    {
        if (_dragged is var (player, position, except) && !IsDisposed)
        {
            UpdatePlayersShadow(player);
            HighlightPlayersBackground(true, position, except);
        }
    }

    public override void HighlightPlayersBackground(bool toggle, IReadOnlySet<string>? except = null)
    {
        foreach (var card in CardsBut(except))
        {
            card.SelectionColor = toggle ? Colors.CyanColor : Color.White;
            card.IsSelected = toggle;
        }
    }

    /// <summary>Names every slot's position, and colours its player by whether it is his own.</summary>
    public void ToggleOutOfPositionState(bool toggle)
    {
        _outOfPosState = toggle;
        foreach (var card in _playerViews)
        {
            card.ToggleFormationPosition(toggle, toggle ? SlotPosition(card) : null);
            card.ColorPlayerComponents(
                toggle && card.Player is { } player ? FitScale(player, card) : ColorscaleImageOptions.Default
            );
        }
    }

    /// <summary>Plays an attack on a player for whole seconds, and only then shows his injury.</summary>
    public void ShowPlayerAttackAnimation(string playerId, float durationInSec, Item? item)
    {
        if (FindOrWarn(playerId, "attack animation for") is { } card)
        {
            ToggleAttack(true);
            this.After((int)durationInSec * 1000, () => ToggleAttack(false));
        }

        void ToggleAttack(bool toggle)
        {
            card.ToggleInjury(!toggle);
            card.ToggleAnimateAttackPlayer(toggle, item);
        }
    }

    public void ShowTargetOnPlayer(string playerId) => FindPlayerView(playerId)?.ShowTargetIcon(TargetIconSeconds);

    private static PlayerPosition SlotPosition(PlayerView card) => card.LineupPosition?.Position ?? default;

    private static ColorscaleImageOptions FitScale(IPlayerSummary player, PlayerView card) =>
        player.Position == SlotPosition(card) ? ColorscaleImageOptions.GreenScale : ColorscaleImageOptions.RedScale;

    private static void ShowOwnFit(PlayerView card)
    {
        card.ShadowColor = GetPlayerShadowColor(card.Player, SlotPosition(card), Colors.Transparent);
        card.OutOfPoition = card.Player is { } player && player.Position != SlotPosition(card);
    }
}
