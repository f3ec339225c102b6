using static Quendo.QRV.UI.UIColorscaleImage;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class PitchView
{
    private const float MisfitBorderAlpha = 0.6f;
    private const float TargetIconSeconds = 2.5f;

    private bool _outOfPosState;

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

        foreach (var card in _playerViews)
        {
            card.ShadowColor = GetPlayerShadowColor(draggingPlayer, SlotPosition(card), Colors.ShadowGreenColor);
            card.ColorPlayerComponents(FitScale(draggingPlayer, card));
        }
    }

    /// <summary>Frames the other cards while a player is dragged: in white where he would play in his position.</summary>
    public void HighlightPlayersBackground(bool toggle, PlayerPosition position, IReadOnlySet<string>? except)
    {
        foreach (var card in CardsBut(except))
        {
            var isMisfit = toggle && SlotPosition(card) != position;
            card.SelectionColor = isMisfit ? Colors.ShadowRedColor.WithAlpha(MisfitBorderAlpha) : Color.White;
            card.IsSelected = toggle;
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
