/*
 * Shows one row of a prize table whose columns follow the cells of a header panel given to the
 * constructor. Update fills in the place, club, numbers and prizes, and Layout reads the header
 * cells' current frames to position them, so the header must be laid out before its rows. The kind
 * of competition is settled on construction: only a tournament row has a trophy, and its absence
 * steers both Update and the placing of the number. Each horizontal position is worked out for
 * both reading directions.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>One place of a competition's prize table: the place, the club that holds it, and what it wins.</summary>
public sealed class CompetitionRewardView : UIImage
{
    private const float TrophyWidth = 20;
    private const float TrophyHeight = 19;
    private const float TrophyGap = 4;
    private const float PortraitInset = 10;
    private const float EmblemInset = 7;
    private const float EmblemGap = 9;
    private const float EmblemGapReversed = 10;
    private const float ClubWidth = 75;
    private const float ClubGap = 3;

    /// <summary>The room that a club's name keeps from the emblem and from the points, whatever its length.</summary>
    private const float ClubMargin = 8;
    private const float PrizesInset = 5;
    private const float PrizesGap = 12;
    private const float PrizeWidth = 23;
    private const int BestTrophyPlaces = 3;

    private readonly IReadOnlyList<UIView> _headerPanelCells;
    /// <summary>
    /// Null in any competition but a tournament; LayoutPlace then gives the whole cell to the
    /// number.
    /// </summary>
    private readonly UIImage? _trophyImg;
    private readonly UILabel _positionLbl;
    private readonly UILabel _clubLbl;
    private readonly TycoonView _tycoonImg;
    private readonly EmblemControl _emblemCtrl;
    private readonly UILabel _pointsLbl;
    private readonly UILabel _goalsDiffLbl;
    private readonly RewardsView _rewardsPnl;

    public CompetitionRewardView(string name, CompetitionType competition, UIView headerPnl)
        : base(name, Assets.WhiteBox)
    {
        ArgChecker.AssertArgNotNull(headerPnl, nameof(headerPnl));
        // The list is taken once, so cells added to the header later are not seen. The cells
        // themselves are shared, so changes to their frames are picked up at the next layout.
        _headerPanelCells = ArgChecker.NotEmpty(headerPnl.Children.ToList(), "headerPnl.Children");
        PreserveAspect = false;
        if (competition == CompetitionType.TOURNAMENT)
        {
            _trophyImg = Add(new UIImage("Cup", GeneralSprite.TrophyGold));
        }

        _positionLbl = Add(
            new UILabel("Position", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Alignment = competition == CompetitionType.TOURNAMENT ? UIDefaults.MiddleLeft : TextAlignment.Center,
            }
        );
        _clubLbl = Add(
            new UILabel("ClubTitle", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                Color = UIDefaults.TEXT_COLOR,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            }
        );
        _tycoonImg = Add(new TycoonView("TycoonImg") { ShowCityOnClick = true, ShowLevel = false });
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _pointsLbl = Add(CreateNumberLabel("P"));
        _goalsDiffLbl = Add(CreateNumberLabel("GD"));
        _rewardsPnl = Add(
            new RewardsView("Rewards")
            {
                ShowSpecialItemsCount = true,
                RewardViewWidth = PrizeWidth.ScaleHiDpi(),
                MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
                Spacing = PrizesGap.ScaleHiDpi(),
                // A glow reaches past the row's edges into its neighbours and over the zone lines between them.
                ShowGlow = false,
            }
        );
    }

    public void Update(
        int idx,
        string? selectedTycoonId,
        CompetitionStandingItem standingInfo,
        IReadOnlyList<Reward>? rewards
    )
    {
        ArgChecker.AssertArgNotNull(standingInfo, nameof(standingInfo));
        var tycoon = standingInfo.TycoonSummary;
        Color = CompetitionColumns.RowColor(idx, tycoon.Id == selectedTycoonId);
        // A position of 0 falls back to the row's order: index 4 with position 0 shows place 5,
        // while index 4 with position 2 shows place 2. The row's tint goes by the index in either
        // case.
        var place = standingInfo.Position == 0 ? idx + 1 : standingInfo.Position;
        if (_trophyImg is not null)
        {
            var trophy = Assets.GetTournamentTrophy(place);
            // A place without a trophy hides the image, but LayoutPlace still keeps its room, so
            // the numbers stay aligned down the table.
            _trophyImg.Active = trophy is not null;
            if (trophy is not null)
            {
                _trophyImg.LoadImageAsync(trophy);
            }
        }

        // The range check protects the lookup by place - 1; place 4 and beyond take the default
        // colour.
        _positionLbl.Color = place is >= 1 and <= BestTrophyPlaces
            ? Colors.TrophyColors[place - 1]
            : Colors.DefaultTextColor;
        _positionLbl.Text = TycoonStringsHelper.GetCompetitionPositionText(place, shortFormat: true);
        _clubLbl.Text = tycoon.ClubName;
        _emblemCtrl.SetEmblem(tycoon.ClubEmblem);
        _emblemCtrl.SetNavigation(tycoon.Id, tycoon.Type);
        _tycoonImg.Update(tycoon);
        _pointsLbl.Text = standingInfo.Points.ToString("N0", CultureInfo.CurrentCulture);
        _goalsDiffLbl.Text = standingInfo.GoalsDiff.ToString("N0", CultureInfo.CurrentCulture);
        // Without prizes the panel is hidden rather than emptied, so prizes from an earlier update
        // do not show.
        _rewardsPnl.Active = rewards is { Count: > 0 };
        if (rewards is { Count: > 0 })
        {
            _rewardsPnl.Update(rewards);
        }

        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        // Binds the first five header cells by order: place, club, points, goal difference and
        // prizes. Changing their order in the header moves the contents here. Further cells are
        // ignored, and with fewer than five nothing below is placed.
        if (
            _headerPanelCells
            is not [var placeCell, var standingCell, var pointsCell, var goalsCell, var prizesCell, ..]
        )
        {
            return;
        }

        var h = Height;
        LayoutPlace(placeCell, h);
        var rtl = UIDefaults.IsRTL;
        var portrait = h - PortraitInset.ScaleHiDpi();
        // The portrait is a square 10 units smaller than the row's height, set at the reading
        // start of the club column. The emblem and then the name are placed from its edge, so this
        // order must hold.
        _tycoonImg.Size = new Vector2(portrait);
        _tycoonImg.CenterVertically(rtl ? standingCell.Right - portrait : standingCell.Left, h);
        _emblemCtrl.UpdateSizeByWidth(h - EmblemInset.ScaleHiDpi());
        _emblemCtrl.CenterVertically(
            rtl
                ? _tycoonImg.Left - EmblemGapReversed.ScaleHiDpi() - _emblemCtrl.Width
                : _tycoonImg.Right + EmblemGap.ScaleHiDpi(),
            h
        );
        // The name takes the rest of its column, a margin off either end, so that a long one wraps before it reaches
        // the emblem; never less than its own width.
        var (clubGap, margin) = (ClubGap.ScaleHiDpi(), ClubMargin.ScaleHiDpi());
        var room = rtl ? _emblemCtrl.Left - standingCell.Left : standingCell.Right - _emblemCtrl.Right;
        // If the column ends at 250 and the emblem at 120, the room is 130 and the name gets 130 -
        // 3 - 16 = 111, from 131 to 242, which leaves the margin of 8. With a room of 80 only 61
        // would remain, so the minimum of 75 is used.
        var clubWidth = Math.Max(ClubWidth.ScaleHiDpi(), room - clubGap - (2 * margin));
        // The width is fixed first and the height follows from the wrapped text; the centring
        // below depends on that height.
        _clubLbl.Size = _clubLbl.GetPreferredHeight(new Vector2(clubWidth, 0));
        _clubLbl.CenterVertically(
            rtl ? _emblemCtrl.Left - clubGap - margin - clubWidth : _emblemCtrl.Right + clubGap + margin,
            h
        );
        _pointsLbl.SetFrame(pointsCell.Left, 0, pointsCell.Width, h);
        _goalsDiffLbl.SetFrame(goalsCell.Left, 0, goalsCell.Width, h);
        var inset = PrizesInset.ScaleHiDpi();
        var prizesHeight = h - 2.ScaleHiDpi();
        // The prizes run from their column's reading start to the far edge of the row, less the
        // inset, and not just to the end of the cell. In a row 400 wide with an inset of 5, a cell
        // from 300 to 390 gives a panel from 300 to 395; mirrored, a cell from 10 to 100 gives one
        // from 5 to 100.
        if (rtl)
        {
            var width = prizesCell.Right - inset;
            _rewardsPnl.SetFrame(prizesCell.Right - width, (h - prizesHeight) / 2, width, prizesHeight);
        }
        else
        {
            _rewardsPnl.SetFrame(
                prizesCell.Left,
                (h - prizesHeight) / 2,
                Width - prizesCell.Left - inset,
                prizesHeight
            );
        }
    }

    private static UILabel CreateNumberLabel(string name) =>
        new(name, UIDefaults.BodyFont) { Alignment = TextAlignment.Center, FontSize = UIDefaults.TEXT_SIZE };

    private void LayoutPlace(UIView cell, float h)
    {
        if (_trophyImg is null)
        {
            _positionLbl.SetFrame(cell.Left, 0, cell.Width, h);
            return;
        }

        var trophy = new Vector2(TrophyWidth, TrophyHeight).ScaleHiDpi();
        var gap = TrophyGap.ScaleHiDpi();
        // The label takes what the trophy and gap leave: a cell 60 wide gives 60 - 20 - 4 = 36.
        // The three together fill the cell, so left comes out at the cell's own left edge.
        var labelWidth = cell.Width - trophy.X - gap;
        var left = cell.Left + ((cell.Width - (trophy.X + gap + labelWidth)) / 2);
        var y = (h - trophy.Y) / 2;
        // The view on the left is placed first in each branch, because the other is set from its
        // right edge. The trophy thus always stands at the reading start.
        if (UIDefaults.IsRTL)
        {
            _positionLbl.SetFrame(left, y, labelWidth, trophy.Y);
            _trophyImg.SetFrame(_positionLbl.Right + gap, y, trophy.X, trophy.Y);
        }
        else
        {
            _trophyImg.SetFrame(left, y, trophy.X, trophy.Y);
            _positionLbl.SetFrame(_trophyImg.Right + gap, y, labelWidth, trophy.Y);
        }
    }
}
