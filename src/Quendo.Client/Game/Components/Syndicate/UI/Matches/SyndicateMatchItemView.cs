/*
 * Draws one row of the match list and is built to be reused: the constructor creates the child
 * views once, Update refills them for another match, and Layout places them. Update maps the
 * player's syndicate and its opponent onto the home and away sides, then asks for a new layout.
 * Layout takes the columns from the header cells handed to the constructor, so those must have
 * their frames before the row is laid out. A click on the score leaves through MatchClick for the
 * owner to handle.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// One played match of a syndicate: both sides with their fans, PR points, emblems and names, the score that opens the
/// report, and the day. Its columns line up under the page's headers.
/// </summary>
public sealed class SyndicateMatchItemView : UIView
{
    private const float FansScale = 0.8f;
    private const float EmblemWidth = 50;
    /// <summary>
    /// The emblem is 50 wide and the title starts 20 inside it, so 30 units of title lie behind the
    /// emblem. The text inset of 34 then starts the name 4 units past the emblem's edge, before the
    /// small shift set in CreateTitle; change the three together.
    /// </summary>
    private const float TitleOverlap = 20;
    private const float TitleTextInset = 34;
    private const float ScoreWidth = 83;

    private static readonly Vector2 FansSize = new(57, 48);
    private static readonly Vector2 TitleSize = new(106, 35);

    /// <summary>
    /// The header views themselves, not copies of their frames, so each layout follows the columns'
    /// current places. Cells 0, 1, 3 and the last are read, in column order, so there must be at
    /// least four.
    /// </summary>
    private readonly UIView[] _headerCells;
    private readonly UIImage _backgroundImg;
    private readonly UIImage _homeFansImg;
    private readonly UILabel _homeFansLbl;
    private readonly TitleView _homeTitle;
    private readonly SyndicateEmblemControl _homeEmblemCtrl;
    private readonly UIStretchableButton _matchBtn;
    private readonly UILabel _timeLbl;
    private readonly TitleView _awayTitle;
    private readonly SyndicateEmblemControl _awayEmblemCtrl;
    private readonly UIImage _awayFansImg;
    private readonly UILabel _awayFansLbl;

    public SyndicateMatchItemView(string name, IEnumerable<UIView> headerPanelCells)
        : base(name)
    {
        _headerCells = [.. ArgChecker.NotNull(headerPanelCells)];
        ArgChecker.AssertIsTrue<ArgumentException>(_headerCells.Length > 0, "The row needs its header cells");
        _backgroundImg = Add(
            new UIImage("Background", Assets.WhiteBox) { Color = Colors.DarkShadowBlackColor, PreserveAspect = false }
        );
        _homeFansImg = Add(new UIImage("HomeFans", Assets.GetPrLevelImage(1)));
        _homeFansLbl = Add(CreateFansNumber("HomeFansNumber"));
        _homeTitle = Add(CreateTitle("HomeTitle", mirrored: false));
        _homeEmblemCtrl = SyndicateEmblemControl.CreateEmblem("HomeEmblem", clickEnabled: true, this);
        _matchBtn = Add(
            new UIStretchableButton("Match", UIDefaults.ButtonFont, "0 - 0", Assets.BlueStretchedButton)
            {
                MaxFontSize = UIDefaults.TITLE2_SIZE,
            }
        );
        _timeLbl = Add(
            new UILabel("Time", UIDefaults.BodyFont, "January 01")
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                WordWrap = false,
            }
        );
        _awayTitle = Add(CreateTitle("AwayTitle", mirrored: true));
        _awayEmblemCtrl = SyndicateEmblemControl.CreateEmblem("AwayEmblem", clickEnabled: true, this);
        _awayFansImg = Add(new UIImage("AwayFans", Assets.GetPrLevelImage(1)));
        _awayFansLbl = Add(CreateFansNumber("AwayFansNumber"));
    }

    /// <summary>A click on the score.</summary>
    public Signal MatchClick => _matchBtn.Click;

    public string Score => _matchBtn.Text ?? "";

    public string HomeName => _homeTitle.Text;

    public string AwayName => _awayTitle.Text;

    public void Update(int idx, SyndicateMatch match, ISyndicateSummary mySyndicate)
    {
        ArgChecker.AssertArgNotNull(match);
        ArgChecker.AssertArgNotNull(mySyndicate);
        _backgroundImg.Active = idx % 2 == 0;
        ISyndicateSummary? opponent = match.Opponent;
        // Any location other than HOME puts the opponent at home. The goals, PR levels and PR
        // points of the match are already stored by home and away, so they need no such swap.
        var (home, away) = match.Location == MatchLocation.HOME ? (mySyndicate, opponent) : (opponent, mySyndicate);
        ShowSide(_homeEmblemCtrl, _homeTitle, home);
        ShowSide(_awayEmblemCtrl, _awayTitle, away);
        ShowFans(_homeFansImg, _homeFansLbl, match.HomePRLevel, match.HomePRPoints);
        ShowFans(_awayFansImg, _awayFansLbl, match.AwayPRLevel, match.AwayPRPoints);
        _matchBtn.Text = TycoonStringsHelper.FormatBoardScore(match.HomeTeamGoals, match.AwayTeamGoals);
        _timeLbl.Text = TycoonStringsHelper.FormatChatTime(Context.ToCurrentTime(match.Time), shortFormat: false);
        SetNeedsLayout();
    }

    /// <summary>
    /// A null side passes null to the emblem and its navigation and blanks the name, so a reused
    /// row does not keep the name of its previous opponent.
    /// </summary>
    private static void ShowSide(SyndicateEmblemControl emblem, TitleView title, ISyndicateSummary? side)
    {
        emblem.SetEmblem(side?.Emblem);
        emblem.SetNavigation(side?.Id);
        title.Text = side?.Name ?? "";
    }

    private static void ShowFans(UIImage picture, UILabel points, int level, long prPoints)
    {
        picture.LoadImageAsync(Assets.GetPrLevelImage(level));
        points.Text = CommonUtils.FormatPrettyNumber(prPoints, preferShort: true);
    }

    protected override void Layout()
    {
        _backgroundImg.SetFrame(0, 0, Width, Height);
        LayoutFans(_homeFansImg, _homeFansLbl, _headerCells[0]);
        LayoutFans(_awayFansImg, _awayFansLbl, _headerCells[^1]);

        var emblemWidth = EmblemWidth.ScaleHiDpi();
        _homeEmblemCtrl.UpdateSizeByWidth(emblemWidth);
        _homeEmblemCtrl.CenterVertically(_headerCells[1].Left, Height);
        _awayEmblemCtrl.UpdateSizeByWidth(emblemWidth);
        _awayEmblemCtrl.CenterVertically(_headerCells[3].Right - _awayEmblemCtrl.Width, Height);
        var title = TitleSize.ScaleHiDpi();
        _homeTitle.Size = title;
        _homeTitle.CenterVertically(_homeEmblemCtrl.Left + TitleOverlap.ScaleHiDpi(), Height);
        _awayTitle.Size = title;
        _awayTitle.CenterVertically(_awayEmblemCtrl.Right - TitleOverlap.ScaleHiDpi() - title.X, Height);

        _matchBtn.Size = new Vector2(ScoreWidth.ScaleHiDpi(), _matchBtn.Height);
        // Raised 5 above the middle to leave room for the day beneath. In a row 48 high, a button
        // of 30 starts at 5 + 9 = 14 and the day fills 2 to 14.
        _matchBtn.CenterAcross(Width, 5.ScaleHiDpi() + ((Height - _matchBtn.Height) / 2));
        _timeLbl.Size = new Vector2(_matchBtn.Width, 12.ScaleHiDpi());
        _timeLbl.CenterAcross(Width, _matchBtn.Bottom - _timeLbl.Height);
        base.Layout();
    }

    /// <summary>
    /// Centres the fans picture in its column and sets the number on its lower half. Before
    /// scaling, the picture is 45.6 by 38.4; in a row 48 high it starts at 4.8 + 2 = 6.8, so its
    /// middle is at 26. The number's middle falls 12 lower, at 14, and 2 to the left. The row and
    /// the header panel must share a left edge, since headerCell.Left is used as the row's own x.
    /// </summary>
    private void LayoutFans(UIImage picture, UILabel points, UIView headerCell)
    {
        picture.Size = FansSize.ScaleHiDpi() * FansScale;
        picture.LocalPosition = new Vector2(
            headerCell.Left + ((headerCell.Width - picture.Width) / 2),
            ((Height - picture.Height) / 2) + 2.ScaleHiDpi()
        );
        points.Size = new Vector2(picture.Width, 15.ScaleHiDpi());
        points.LocalPosition = picture.CenterInParent() - (points.Size / 2) - new Vector2(2, 12).ScaleHiDpi();
    }

    private static UILabel CreateFansNumber(string name)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, "0")
        {
            FontStyle = FontStyle.Bold,
            FontSize = UIDefaults.TEXT_SIZE_TINYER,
            BestFit = true,
        };
        label.SetOutline(Colors.BlackColor);
        return label;
    }

    /// <summary>The name lies under its emblem, its text clear of it.</summary>
    private static TitleView CreateTitle(string name, bool mirrored)
    {
        var title = new TitleView(name, UIDefaults.BodyFont, "") { MaxTextSize = UIDefaults.TEXT_SIZE_TINY };
        // The padding is set on the left in both cases; the flip below then turns the away title
        // round, whose covered end is the right one.
        title.Padding = title.Padding with { Left = TitleTextInset.ScaleHiDpi() };
        title.ShiftTextPosition = new Vector2(-3.ScaleHiDpi(), 0);
        if (mirrored)
        {
            title.FlipY();
        }

        return title;
    }
}
