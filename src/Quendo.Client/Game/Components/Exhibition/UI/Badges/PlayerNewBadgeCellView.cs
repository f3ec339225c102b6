/*
 * Lays out a player's card with his new badges in a row to its right, over a dark smear. Update
 * fills the card, matches the badge views to the player's badges and lays out at once, so that
 * GetPreferredSize can be read straight after it. Clicks on the card and on a badge both end in
 * OnClick, which passes the player to Click.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A player's card, followed by the badges that he earned in a match.</summary>
public sealed class PlayerNewBadgeCellView : UIView
{
    private const float CardWidth = 78;
    private const float BadgeWidth = 40;
    private const float BadgeGap = 5;

    private readonly UIImage _badgesBackgroundImg;
    private readonly PlayerView _playerView;
    private readonly List<PlayerBadgeView> _badgeViews = [];

    public PlayerNewBadgeCellView(string name)
        : base(name)
    {
        _badgesBackgroundImg = Add(
            new UIImage("Background", Assets.SmearFlat) { Color = Color.Black, PreserveAspect = false }
        );
        _playerView = Add(new PlayerView("Player") { ShowState = false });
        SceneObject.AddPlainButton().Clicked.AddListener(() => OnClick(badge: null));
    }

    /// <summary>Called with the player, and with the badge's type when the click was on one.</summary>
    public Action<IPlayerSummary, PlayerBadgeType?>? Click { get; set; }

    public void Update(PlayerMatchSummary player)
    {
        _playerView.Update(ArgChecker.NotNull(player));
        // Views are added but not removed: a cell that goes from three badges to one keeps three
        // views and hides two.
        while (_badgeViews.Count < player.Badges.Count)
        {
            _badgeViews.Add(Add(new PlayerBadgeView("Badge", type => OnClick(type))));
        }

        // Hiding comes first, because Zip stops at the last badge and would leave surplus views
        // showing.
        _badgeViews.ForEach(view => view.Active = false);
        foreach (var (view, id) in _badgeViews.Zip(player.Badges))
        {
            view.Active = true;
            view.Update(id);
        }

        PerformLayout();
    }

    public Vector2 GetPreferredSize() => new(_badgesBackgroundImg.Right, _playerView.Height);

    protected override void Layout()
    {
        _playerView.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        var right = _playerView.Width;
        // Each badge starts a gap after the one before, and right ends as the edge of the last
        // one.
        foreach (var badge in _badgeViews.Where(view => view.Active))
        {
            badge.UpdateSizeByWidth(BadgeWidth.ScaleHiDpi());
            badge.CenterVertically(right + BadgeGap.ScaleHiDpi(), _playerView.Height);
            right = badge.Right;
        }

        // The smear starts behind the card and sticks out past the last badge by 15% of its width,
        // which the preferred size includes.
        _badgesBackgroundImg.Size = new Vector2(right - 35.ScaleHiDpi(), BadgeWidth.ScaleHiDpi());
        _badgesBackgroundImg.CenterVertically(right - (0.85f * _badgesBackgroundImg.Width), _playerView.Height);
        base.Layout();
    }

    private void OnClick(PlayerBadgeType? badge)
    {
        if (_playerView.Player is { } player)
        {
            Click.SafeInvoke(player, badge);
        }
    }
}
