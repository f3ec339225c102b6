/*
 * Thanks the player for invited friends who have joined, in one of two forms that share the same
 * space. Update picks the form by count: exactly one friend gets a centred portrait and name, any
 * other number gets the grid, for which this class is also the data source. It then lays the popup
 * out and refreshes the grid, in that order. The base class shows the rewards and sends them off
 * on closing.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Names the invited friends who have joined, and shows the rewards for them.</summary>
public sealed class InvitedFriendJoinedAlertPopup : CongratulationsPopup, IUIGridViewDataSource
{
    private const float RowHeight = 22;
    private const float NameGap = 8;

    private readonly UILabel _infoLbl;
    private readonly UIGridView _scrollView;
    private readonly TycoonView _tycoonImg;
    private readonly UILabel _tycoonNameLbl;
    /// <summary>
    /// Starts empty rather than null, so the grid can ask its data source for a count before the
    /// first Update.
    /// </summary>
    private IReadOnlyList<ITycoonSummary> _friends = [];

    public InvitedFriendJoinedAlertPopup(string name)
        : base(name, Strings.Instance["ALERT_CONGRADULATIONS_STR"])
    {
        // Already scaled, as the base's Layout subtracts it as it stands.
        RewardsDrop = 42.ScaleHiDpi();
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_SMALL, BestFit = true }
        );
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsVerticalOnly = true,
                DataSource = this,
                Spacing = new Vector2(0, 3.ScaleHiDpi()),
            }
        );
        _tycoonImg = Add(new TycoonView("TycoonImg") { ShowLevel = false });
        _tycoonNameLbl = Add(
            new UILabel("Name", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
    }

    public void Update(InvitedFriendJoinedAlert alert)
    {
        _friends = ArgChecker.NotNull(alert).NewFriends;
        _infoLbl.Text =
            _friends.Count < 2
                ? Strings.Instance["ALERT_INVITE_FRIEND_SINGLE_STR"]
                : Strings.Instance["ALERT_INVITE_FRIEND_STR"].FormatSafe(_friends.Count);
        RewardsView.Update(alert.Rewards);

        _tycoonImg.Active = _tycoonNameLbl.Active = _friends.Count == 1;
        _scrollView.Active = _friends.Count != 1;
        if (_friends is [var friend])
        {
            _tycoonImg.Update(friend);
            _tycoonNameLbl.Text = friend.FullName;
        }

        // Layout comes before the refresh because it sets the grid's cell size, and after the name
        // is set because the single row is centred by the name's preferred width.
        PerformLayout();
        _scrollView.RefreshUI();
    }

    public int NumberOfItems() => _friends.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused cell may still show another friend, so it is updated either way. It also keeps
        // the name of the index it was created for.
        var cell = grid.DequeueReusableCell<FriendTycoonCellView>() ?? new FriendTycoonCellView($"Friend{index}");
        cell.Update(_friends[index]);
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        _infoLbl.Size = new Vector2(210, 14).ScaleHiDpi();
        _infoLbl.CenterAcross(Width, TitleStrip.Bottom - _infoLbl.Height - 3.ScaleHiDpi());
        _scrollView.Size = new Vector2(185, 72).ScaleHiDpi();
        _scrollView.CenterAcross(Width, _infoLbl.Bottom - _scrollView.Height - 3.ScaleHiDpi());
        _scrollView.CellSize = new Vector2(_scrollView.Width, RowHeight.ScaleHiDpi());
        _scrollView.PerformLayout();
        LayoutSingleFriend();
    }

    private void LayoutSingleFriend()
    {
        var (side, gap) = (RowHeight.ScaleHiDpi(), NameGap.ScaleHiDpi());
        // Caps the name so that the row is no wider than the grid: 185 - 22 - 8 = 155 units at
        // most. A name of 100 units makes a row of 130, which is then centred as a whole.
        var nameWidth = Math.Min(_tycoonNameLbl.PreferredSize.X, _scrollView.Width - side - gap);
        var bottom = _scrollView.CenterInParent().Y - (side / 2);
        _tycoonImg.SetFrame((Width - side - gap - nameWidth) / 2, bottom, side, side);
        _tycoonImg.PerformLayout();
        _tycoonNameLbl.SetFrame(_tycoonImg.Right + gap, bottom, nameWidth, side);
    }
}
