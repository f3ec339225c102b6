/*
 * Pairs a player's card with his matches-played badge and passes the player on show to the
 * callback on a click; Update refills a recycled cell.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A player's card with the badge for matches played that opened an item slot for him.</summary>
public sealed class PlayersUnlockedItemSlotCellView : UIView
{
    private const float CardWidth = 95;
    private const float BadgeWidth = 30;

    private readonly PlayerView _playerView;
    private readonly PlayerBadgeView _playerBadgeView;
    private readonly Action<IPlayerSummary> _clickCallback;

    public PlayersUnlockedItemSlotCellView(string name, Action<IPlayerSummary> clickCallback)
        : base(name)
    {
        _clickCallback = clickCallback;
        _playerView = Add(new PlayerView("Player") { ShowState = false, ShowPlayerAgeWarning = false });
        _playerBadgeView = Add(new PlayerBadgeView("Badge"));
        SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
    }

    public void Update(PlayerMatchSummary player)
    {
        _playerView.Update(ArgChecker.NotNull(player));
        _playerBadgeView.Update(player.Badges.FirstOrDefault(MatchReport.IsMatchesPlayedBadge));
    }

    protected override void Layout()
    {
        _playerView.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        _playerBadgeView.UpdateSizeByWidth(BadgeWidth.ScaleHiDpi());
        // The badge must have its size by now: in a cell 105 wide, a badge 30 wide starts at 75
        // and so ends flush with the edge.
        _playerBadgeView.LocalPosition = Size - _playerBadgeView.Size;
        base.Layout();
    }

    private void OnClick()
    {
        // Until the card holds a player, a click does nothing.
        if (_playerView.Player is { } player)
        {
            _clickCallback.SafeInvoke(player);
        }
    }
}
