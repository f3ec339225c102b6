/*
 * Lists the players who got new badges in a match, or shows a label when there are none. The popup
 * is the grid's data source and layout at once: Update stores the players and refreshes the grid,
 * which gets the count, the sizes and the cells from the popup's own methods. A click in a cell
 * comes back to OnPlayerClick, which asks the context to show the player's profile.
 */
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Lists the user's players who earned badges in a match.</summary>
public sealed class PlayersNewBadgesPopup : Popup, IUIGridViewDataSource, IUIGridViewLayout, ISplunkViewLogger
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayersNewBadgesPopup));

    private readonly UIGridView _scrollView;
    private readonly UILabel _noBadgesLbl;
    /// <summary>
    /// Never shown: it is filled with a player only to measure his cell, whose width depends on his
    /// number of badges.
    /// </summary>
    private readonly PlayerNewBadgeCellView _measurementsCell;
    private IReadOnlyList<PlayerMatchSummary> _players = [];

    public PlayersNewBadgesPopup(string name)
        : base(name, Assets.ScoutPopupBackground)
    {
        Size = new Vector2(360, 180).ScaleHiDpi();
        SetTitle(Strings.Instance["MATCH_REPORT_PLAYER_BADGES_TITLE_STR"], Colors.BlueColor);
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                GridLayout = this,
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
            }
        );
        _noBadgesLbl = Add(
            new MatchLabel("NoBadges", UIDefaults.TITLE5_SIZE, Strings.Instance["MATCH_REPORT_NO_PLAYER_BADGES_STR"])
        );
        _measurementsCell = Add(new PlayerNewBadgeCellView("Measurements") { Active = false });
    }

    public void Update(MatchReport report)
    {
        // Must be set before the grid is refreshed, as the sizes and cells are looked up in it by
        // index.
        _players = ArgChecker.NotNull(report).PlayersReceivedNewBadges;
        _scrollView.Active = report.Badges > 0;
        _noBadgesLbl.Active = !_scrollView.Active;
        _scrollView.RefreshUI();
    }

    public int NumberOfItems() => _players.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused cell still has the click handler from its creation, and Update replaces its
        // player and badges.
        var cell =
            grid.DequeueReusableCell<PlayerNewBadgeCellView>()
            ?? new PlayerNewBadgeCellView($"PlayerBadges{index}") { Click = OnPlayerClick };
        cell.Update(_players[index]);
        return cell;
    }

    public Vector2 SizeForCell(int index)
    {
        // Fills and lays out the hidden cell on each call, so a size is only right for the index
        // just asked for.
        _measurementsCell.Update(_players[index]);
        return _measurementsCell.GetPreferredSize();
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.pa;

    public Dictionary<string, string?> GetArguments() => new() { ["p"] = "e_b" };

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        // The area starts one gutter above the bottom and ends one gutter below the title strip,
        // hence two gutters less.
        var height = TitleStrip.Bottom - (2 * gutter);
        _scrollView.SetFrame(gutter, gutter, Width - (2 * gutter), height);
        _noBadgesLbl.SetFrame(2 * gutter, gutter, Width - (4 * gutter), height);
        _scrollView.PerformLayout();
    }

    private void OnPlayerClick(IPlayerSummary player, PlayerBadgeType? badge)
    {
        Log.InfoFormat("Player click [Id: {0}] [Badge: {1}]", player.Id, badge);
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        // A click on the card has no badge and names no tab; a click on a badge opens the badges
        // tab with that badge.
        PlayerProfileTab? tab = badge is null ? null : PlayerProfileTab.BadgesV2;
        Context.Invoke(this, new ShowPlayerProfileEventArgs(player, MatchReportGamePageView.ProfileSource, tab, badge));
    }
}
