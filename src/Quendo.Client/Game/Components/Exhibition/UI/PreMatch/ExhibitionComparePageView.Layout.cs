/*
 * Creates the page's child views and places them. The constructor runs the three Create methods
 * once, stadium first, so that the backdrop lies behind what is added later. Layout then works
 * outwards from the scoreboard: the crests stand beside it and the comparison plate hangs below
 * it, while the arrows and the stake line up with the play button. LayoutFavourite is also called
 * when a comparison is drawn, because the favourite can change without a new layout of the page.
 */
using Quendo.QRV.Components.Chest;

namespace Quendo.QRV.Components.Exhibition.UI;

public sealed partial class ExhibitionComparePageView
{
    private const float CenterWidth = 175;
    private const float CrestWidth = 85;
    /// <summary>
    /// Space between a crest and the scoreboard, in design units. A name is 2 × 20 + 85 - 10 = 115
    /// wide, so it reaches 57.5 from the middle of its crest, while the scoreboard begins at 42.5 +
    /// 20 = 62.5. That leaves 5 units clear.
    /// </summary>
    private const float CrestGap = 20;

    /// <summary>Keeps a long club name, centred under its crest, off the comparison.</summary>
    private const float NameWidth = (2 * CrestGap) + CrestWidth - 10;
    private const float ChestShare = 1 / 8f;
    private const float VipFactorGap = 4;

    private StadiumView _stadium;
    private ScoreboardView _scoreboardView;
    private MatchTeamView _homeTeam;
    private MatchTeamView _awayTeam;
    private UIImage _comparePlate;
    private TeamCompareView _teamCompareView;
    private OrangeBannerView _favouriteBanner;
    private CalculatingTitleView _calculatingTitle;
    private OpponentArrowView _prevArrow;
    private OpponentArrowView _nextArrow;
    private UIStretchableButton _playBtn;
    private ExhibitionTokensTextBox _tokensBox;
    private LineupBadgesView _lineupBadges;
    private MultiplierView _multiplierView;
    private UIButton _vipFactorBtn;
    private ExhibitionChestView _chestView;

    protected override void Layout()
    {
        Context.GameComponent.DashboardView?.Color = Colors.Transparent;
        // Takes the height of the screen, not of the page, so the backdrop does not end where the
        // page does.
        _stadium.SetFrame(0, 0, Width, ScreenHelper.Height);
        // The order matters: the banner hangs on a team's frame, and the controls take their
        // places from the scoreboard and the home team.
        LayoutComparison();
        LayoutFavourite();
        LayoutControls();
        base.Layout();
    }

    /// <summary>
    /// The attribute tells the compiler that the field is set once this method returns, which lets
    /// the constructor leave the assignment to it. A non-nullable field that is newly created in a
    /// Create method has to be named there too.
    /// </summary>
    [MemberNotNull(nameof(_stadium))]
    private void CreateStadium()
    {
        _stadium = Add(new StadiumView("Stadium", StadiumLevel));
        // Puts the title background after the stadium just added, which would otherwise be drawn
        // over it.
        TitleViewBackground.Transform.SetAsLastSibling();
    }

    [MemberNotNull(nameof(_scoreboardView), nameof(_homeTeam), nameof(_awayTeam), nameof(_comparePlate))]
    [MemberNotNull(nameof(_teamCompareView), nameof(_favouriteBanner), nameof(_calculatingTitle))]
    private void CreateComparison()
    {
        _scoreboardView = Add(new ScoreboardView("Scoreboard", ScoreboardView.ScoreBoardState.VS));
        _homeTeam = Add(new MatchTeamView("Home") { NameWidth = NameWidth });
        _awayTeam = Add(new MatchTeamView("Away") { NameWidth = NameWidth });
        _comparePlate = Add(new UIImage("ComparePlate", Assets.BlackBoxBig) { PreserveAspect = false, Alpha = 0.8f });
        // A child of the plate, so it is hidden along with the plate and is laid out in the
        // plate's coordinates.
        _teamCompareView = _comparePlate.Add(new TeamCompareView("TeamCompare", includeFacts: false));
        _favouriteBanner = Add(new OrangeBannerView("Favorite", Strings.Instance["MATCH_FACTS_FAVORITE_STR"]));
        _calculatingTitle = Add(new CalculatingTitleView("CalculatingTitle"));
    }

    [MemberNotNull(nameof(_prevArrow), nameof(_nextArrow), nameof(_playBtn), nameof(_tokensBox))]
    [MemberNotNull(nameof(_lineupBadges), nameof(_multiplierView), nameof(_chestView), nameof(_vipFactorBtn))]
    private void CreateControls()
    {
        // The step is tied to the place in the list, -1 for the previous opponent; reading order
        // changes only where the arrow points and on which side it stands.
        _prevArrow = Add(
            new OpponentArrowView(
                "Prev",
                Strings.Instance["PREV_SHORT_STR"],
                pointsRight: ReadingOrder.PointsRight(forward: false),
                () => OnArrowClick(-1)
            )
        );
        _nextArrow = Add(
            new OpponentArrowView(
                "Next",
                Strings.Instance["NEXT_SHORT_STR"],
                ReadingOrder.PointsRight(forward: true),
                () => OnArrowClick(1)
            )
        );
        _playBtn = Add(
            new UIStretchableButton(
                "PlayBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["EXHIBITION_COMPARE_CHALLENGE_STR"],
                Assets.BlueStretchedButton
            )
            {
                OnClickSound = AudioEnum.whistle_start_match,
            }
        );
        _playBtn.Click.AddListener(OnPlayClick);
        _tokensBox = Add(new ExhibitionTokensTextBox("TokensBox", OnRefillClick));
        _lineupBadges = Add(new LineupBadgesView("LineupBadges"));
        _multiplierView = Add(new MultiplierView("Stake"));
        _multiplierView.Click.AddListener(OnMultiplierClick);
        _vipFactorBtn = Add(new UIButton("VipFactor", IAPSprite.VipX2) { Active = false });
        _vipFactorBtn.Click.AddListener(OnVipFactorClick);
        _chestView = Add(new ExhibitionChestView("ExhibitionChest"));
    }

    private void LayoutComparison()
    {
        _scoreboardView.Size = new Vector2(CenterWidth, 75).ScaleHiDpi();
        // Positions count upwards from the bottom. At a page height of 320 design units the
        // scoreboard's lower edge is at (320 - 75) / 2 + 30 = 152.5, and the plate below it starts
        // at 152.5 - 6 - 68 = 78.5.
        _scoreboardView.CenterAcross(Width, ((Height - _scoreboardView.Height) / 2) + 30.ScaleHiDpi());
        _comparePlate.Size = new Vector2(CenterWidth, 68).ScaleHiDpi();
        _comparePlate.CenterAcross(Width, _scoreboardView.Bottom - 6.ScaleHiDpi() - _comparePlate.Height);
        // Leaves 4 units free on the left and right; since the view starts 8 up, it ends level
        // with the plate's top.
        _teamCompareView.Size = _comparePlate.Size - new Vector2(8.ScaleHiDpi());
        _teamCompareView.CenterAcross(_comparePlate.Width, 8.ScaleHiDpi());
        _calculatingTitle.CenterIn(Size);

        // Sets the width of the team views, which the positions below depend on.
        _homeTeam.FitEmblem(CrestWidth);
        _awayTeam.FitEmblem(CrestWidth);
        _homeTeam.CenterBeside(_scoreboardView, _scoreboardView.Left - CrestGap.ScaleHiDpi() - _homeTeam.Width);
        _awayTeam.CenterBeside(_scoreboardView, _scoreboardView.Right + CrestGap.ScaleHiDpi());
    }

    private void LayoutFavourite()
    {
        // A neutral result falls to the away team here, which does not show because the banner is
        // inactive then.
        var favourite = _teamCompareView.FavouriteTeam == MatchLocation.HOME ? _homeTeam : _awayTeam;
        _favouriteBanner.Size = new Vector2(70, 27).ScaleHiDpi();
        _favouriteBanner.LocalPosition = new Vector2(favourite.Right - _favouriteBanner.Width, favourite.Bottom);
    }

    private void LayoutControls()
    {
        _tokensBox.Size = new Vector2(92, 36).ScaleHiDpi();
        _tokensBox.CenterAcross(Width - 10.ScaleHiDpi(), _scoreboardView.Top + 15.ScaleHiDpi());
        _playBtn.Size = new Vector2(100.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _playBtn.CenterAcross(Width, 15.ScaleHiDpi());
        // Sorted by place on the screen, so arrows[0] is the left one whichever way the language
        // reads.
        var arrows = ReadingOrder.LeftToRight(_prevArrow, _nextArrow);
        arrows[0].CenterBeside(_playBtn, _playBtn.Left - arrows[0].Width);
        arrows[1].CenterBeside(_playBtn, _playBtn.Right);
        _multiplierView.CenterBeside(_playBtn, _homeTeam.CenterInParent().X - (_multiplierView.Width / 2));
        // Needs the final places of the stake and of the left arrow, so it comes after both.
        LayoutVipFactor(arrows[0]);
        _lineupBadges.CenterVertically(-2.ScaleHiDpi(), Height);
        _chestView.SetFrame(10.ScaleHiDpi(), 10.ScaleHiDpi(), ChestShare * Width, ChestShare * Width);
    }

    /// <summary>
    /// The pass's crown stands after the stake, in the room before the play button's arrow: the bag and its bar
    /// fill the corner before the stake.
    /// </summary>
    private void LayoutVipFactor(UIView arrow)
    {
        var gap = VipFactorGap.ScaleHiDpi();
        var left = _multiplierView.Right + gap;
        // A square a little taller than the stake, or smaller if the room is short. With a gap of
        // 4, a stake 40 high that ends at 150 and an arrow at 210, the room is 210 - 4 - 154 = 52
        // and the side 44; with the arrow at 180 it is 22. Without room it is 0, never negative.
        var side = Math.Min(_multiplierView.Height + gap, Math.Max(0, arrow.Left - gap - left));
        _vipFactorBtn.Size = new Vector2(side);
        _vipFactorBtn.CenterBeside(_multiplierView, left);
    }
}
