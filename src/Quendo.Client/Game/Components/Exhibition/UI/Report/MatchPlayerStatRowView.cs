/*
 * Shows one player's match figures in cells that line up with the table's header, whose cells it
 * is given and reads for position and width. Update fills the cells, switches the markers and lays
 * the row out at once; Layout first centres the main cells in their columns and then hangs the
 * remaining markers on those cells. The header therefore has to be laid out before the row is. The
 * player last given to Update is kept for the click.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>One player's row in the players table of a report.</summary>
public sealed class MatchPlayerStatRowView : UIView
{
    private const float FullXp = 100;
    /// <summary>
    /// Leaves a margin round the name: in a column 100 wide the label takes 90, with 5 free on
    /// either side.
    /// </summary>
    private const float NameShare = 0.9f;

    private readonly IReadOnlyList<UIView> _headerPanelCells;
    private readonly UIImage _backgroundImg;
    private readonly PositionView _positionImg;
    private readonly UIImage _substituteImg;
    private readonly UILabel _nameLbl;
    private readonly PlayerStarView _starImg;
    private readonly UIImage _fullXpImg;
    private readonly UILabel _goalsLbl;
    private readonly UILabel _assistsLbl;
    private readonly UIImage _injuryImg;
    private readonly UIImage _yellowCardImg;
    private readonly UIImage _redCardImg;
    private readonly UILabel _ratingLbl;
    private readonly UIImage _bribeImg;
    private readonly UIImage _mvpImg;
    /// <summary>
    /// Null until the first Update; OnClick does nothing until then.
    /// </summary>
    private PlayerMatchSummary? _player;

    public MatchPlayerStatRowView(string name, IReadOnlyList<UIView> headerPanelCells)
        : base(name)
    {
        _headerPanelCells = ArgChecker.NotEmpty(headerPanelCells);
        _backgroundImg = Add(new UIImage("Background"));
        // The goalkeeper's position only fills the constructor's argument; Update sets the
        // player's own.
        _positionImg = Add(new PositionView("Position", PlayerPosition.GK) { Size = new Vector2(28).ScaleHiDpi() });
        _substituteImg = CreateIcon("Substitute", MatchSprite.SubInIcon, 14, 17);
        _nameLbl = Add(new MatchLabel("Name", UIDefaults.TEXT_SIZE_SMALL) { BestFit = true, WordWrap = false });
        _starImg = Add(
            new PlayerStarView("Star") { MaxTextSize = UIDefaults.TEXT_SIZE, Size = new Vector2(28).ScaleHiDpi() }
        );
        _fullXpImg = CreateIcon("FullXp", GeneralSprite.DevelopmentIcon, 18, 20);
        _goalsLbl = Add(new MatchLabel("Goals", UIDefaults.TEXT_SIZE_LARGE));
        _assistsLbl = Add(new MatchLabel("Assists", UIDefaults.TEXT_SIZE_LARGE));
        _injuryImg = CreateIcon("Injury", GeneralSprite.RedInjury, 19, 24);
        _yellowCardImg = CreateIcon("YellowCard", GeneralSprite.YellowCard, 19.5f, 23);
        _redCardImg = CreateIcon("RedCard", GeneralSprite.RedCard, 19.5f, 23);
        _ratingLbl = Add(new MatchLabel("Rating", UIDefaults.TEXT_SIZE_LARGE));
        _bribeImg = CreateIcon("Bribed", GeneralSprite.Bribe, 17, 22);
        _mvpImg = CreateIcon("Mvp", GeneralSprite.TrophyGold, 20, 18);
        SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
    }

    /// <summary>
    /// Read at the moment of the click, so it can be set or replaced after the row is built.
    /// </summary>
    public Action<IPlayerSummary>? Click { get; set; }

    /// <summary>
    /// Must follow the order of the header's cells, since Layout pairs the two by index. The
    /// pairing ends with the shorter list, so a cell without a header partner is left where it was.
    /// Substitute, red card, bribe and MVP icons are absent because LayoutMarkers places them.
    /// </summary>
    private UIView[] CellsInColumnOrder =>
        [_positionImg, _nameLbl, _starImg, _fullXpImg, _goalsLbl, _assistsLbl, _injuryImg, _yellowCardImg, _ratingLbl];

    public void Update(int index, PlayerMatchSummary player)
    {
        _player = ArgChecker.NotNull(player);

        // The rows between the stripes keep an invisible background, so that all of a row takes clicks.
        _backgroundImg.Color = index % 2 == 0 ? Color.Black.WithAlpha(0.65f) : Colors.AlmostClear;
        _positionImg.Update(player.Position);
        _nameLbl.Text = TycoonStringsHelper.FormatPlayerShortFullName(player);
        _starImg.Update(player);
        ShowCount(_goalsLbl, player.Goals);
        ShowCount(_assistsLbl, player.Assists);
        _ratingLbl.Text = $"{player.Rating}";
        ShowMarkers(player);
        // Has to come after ShowMarkers, because the red card's place depends on whether the
        // yellow one is showing.
        PerformLayout();
    }

    protected override void Layout()
    {
        _backgroundImg.Size = Size;
        foreach (var (cell, column) in CellsInColumnOrder.Zip(_headerPanelCells))
        {
            // Labels take their width from the column, while icons keep the size they were built
            // with and are only centred.
            if (cell is UILabel)
            {
                cell.Size = new Vector2((cell == _nameLbl ? NameShare : 1) * column.Width, Height);
            }

            cell.CenterVertically(column.Left + ((column.Width - cell.Width) / 2), Height);
        }

        // Follows the loop, as it starts from the places that the position, yellow card and rating
        // have just been given.
        LayoutMarkers();
        base.Layout();
    }

    /// <summary>
    /// A zero is hidden rather than written, so that the table shows only players who scored or
    /// assisted.
    /// </summary>
    private static void ShowCount(UILabel label, int count)
    {
        label.Active = count > 0;
        label.Text = $"{count}";
    }

    private UIImage CreateIcon(string name, LocalAsset picture, float width, float height) =>
        Add(new UIImage(name, picture) { Size = new Vector2(width, height).ScaleHiDpi() }.PivotAtCenter());

    private void ShowMarkers(PlayerMatchSummary player)
    {
        // The icon marks 100 XP or more: 99 hides it.
        _fullXpImg.Active = player.Xp >= FullXp;
        _injuryImg.ShowOrHide(Assets.GetInjuryIcon(player.InjuryType));
        _yellowCardImg.Active = player.YellowCard;
        _redCardImg.Active = player.RedCard;
        _mvpImg.Active = player.Mvp;
        _bribeImg.Active = player.IsBribed;
        _substituteImg.Active = player.SubstituteIn || player.SubstituteOut;
        // A player who came on and later went off has both flags set and gets the icon for coming
        // on. With neither flag the picture loaded doesn't matter, as the icon is hidden.
        _substituteImg.LoadImageAsync(player.SubstituteIn ? MatchSprite.SubInIcon : MatchSprite.SubOutIcon);
    }

    private void LayoutMarkers()
    {
        // Moves 7 units to the left of the position's own point, half the icon's width of 14.
        _substituteImg.LocalPosition = _positionImg.LocalPosition - new Vector2(_substituteImg.Width / 2, 0);
        // The two cards share one column. Alone, the red card takes the yellow one's place; with
        // both, it moves left by half its width, 9.75 units, so that the two overlap and both can
        // be seen.
        _redCardImg.CenterVertically(_yellowCardImg.Left - (_yellowCardImg.Active ? _redCardImg.Width / 2 : 0), Height);
        foreach (var marker in new[] { _mvpImg, _bribeImg })
        {
            // Stands at the end of the rating cell where reading starts: the left edge, or in
            // right-to-left languages the right edge less the marker's own width.
            marker.CenterVertically(UIDefaults.IsRTL ? _ratingLbl.Right - marker.Width : _ratingLbl.Left, Height);
        }
    }

    private void OnClick()
    {
        if (_player is not null)
        {
            Click.SafeInvoke(_player);
        }
    }
}
