/*
 * Draws a played match as a fixed row: name and emblem of one side, the score, then emblem and
 * name of the other, with the time in a strip above. Update decides which syndicate stands on
 * which side and passes each to Show, which fills that side's label and emblem. Layout depends
 * only on the view's size and the constants, so new match data moves nothing.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>One played match of the syndicate in the chat: both syndicates with name and emblem, and the score.</summary>
public sealed class ChatMatchEventView : UIView
{
    private const float TimeHeight = 10;
    private static readonly Vector2 ScoreSize = new(46, 35);
    private static readonly Vector2 NameSize = new(58, 35);
    private const float EmblemWidth = 45;
    /// <summary>
    /// Height over width: an emblem 45 wide is about 29 high.
    /// </summary>
    private const float EmblemProportion = 90f / 140f;
    private const float NameInset = 5;
    private const float EmblemGap = 4;

    private readonly UILabel _timeLbl;
    private readonly UIImage _bubbleBackgroundImg;
    private readonly SyndicateEmblemControl _homeEmblemCtrl;
    private readonly UILabel _scoreLbl;
    private readonly UILabel _homeSyndicateLbl;
    private readonly SyndicateEmblemControl _awayEmblemCtrl;
    private readonly UILabel _awaySyndicateLbl;

    public ChatMatchEventView(string name)
        : base(name)
    {
        _bubbleBackgroundImg = Add(
            new UIImage("Background", Assets.ChatPopupBackground)
            {
                Color = Colors.MatchBalloonColor,
                PreserveAspect = false,
            }
        );
        _timeLbl = Add(
            new UILabel("Time", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                Color = Colors.YellowColor,
            }
        );
        _homeSyndicateLbl = Add(TeamLabel("HomeTeam"));
        _awaySyndicateLbl = Add(TeamLabel("AwayTeam"));
        _scoreLbl = Add(
            new UILabel("Score", UIDefaults.NumberFont, "0-0")
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
                BestFit = true,
            }
        );
        // The factory is handed this view as an argument, so the emblems do not go through Add as
        // the labels do.
        _homeEmblemCtrl = SyndicateEmblemControl.CreateEmblem("HomeEmblem", clickEnabled: true, this);
        _awayEmblemCtrl = SyndicateEmblemControl.CreateEmblem("AwayEmblem", clickEnabled: true, this);
    }

    /// <summary>Away and on neutral ground the opponent stands on the left.</summary>
    public void Update(SyndicateEvent ev, SyndicateData syndicate, SyndicateMatch match)
    {
        ArgChecker.AssertArgNotNull(ev);
        ArgChecker.AssertArgNotNull(syndicate);
        ArgChecker.AssertArgNotNull(match);
        // Typed as the interface, like the cast below, so that the two tuples of the conditional
        // share a type; without the cast it would not compile.
        ISyndicateSummary? opponent = match.Opponent;
        var (home, away) =
            match.Location == MatchLocation.HOME ? (syndicate, opponent) : (opponent, (ISyndicateSummary?)syndicate);
        Show(home, _homeSyndicateLbl, _homeEmblemCtrl);
        Show(away, _awaySyndicateLbl, _awayEmblemCtrl);
        _timeLbl.Text = TycoonStringsHelper.FormatChatTime(Context.ToCurrentTime(ev.Time), false);
        // The goals are not swapped with the sides: the home goals come first, matching the
        // syndicate that was put on the left.
        _scoreLbl.Text = TycoonStringsHelper.FormatScore(match.HomeTeamGoals, match.AwayTeamGoals);
    }

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        var gutter = UIDefaults.GUTTER_SCALED;
        var timeHeight = TimeHeight.ScaleHiDpi();
        // Y grows upwards, so this is the top strip. It is placed first because the background
        // takes its height from the strip's bottom edge, and everything else is centred on the
        // background.
        _timeLbl.SetFrame(gutter / 2, h - timeHeight, w - gutter, timeHeight);
        _bubbleBackgroundImg.SetFrame(0, 0, w, _timeLbl.Bottom);
        var middle = _bubbleBackgroundImg.Height / 2;
        var score = ScoreSize.ScaleHiDpi();
        // The frames have fixed widths and do not shrink with the view. Before scaling, each side
        // takes 5 + 58 + 4 + 45 = 112 and the score 46, so below a width of 270 the emblems run
        // into the score.
        _scoreLbl.SetFrame((w - score.X) / 2, middle - score.Y / 2, score.X, score.Y);
        var name = NameSize.ScaleHiDpi();
        var inset = NameInset.ScaleHiDpi();
        _homeSyndicateLbl.SetFrame(inset, middle - name.Y / 2, name.X, name.Y);
        _awaySyndicateLbl.SetFrame(w - inset - name.X, middle - name.Y / 2, name.X, name.Y);
        var emblem = new Vector2(EmblemWidth.ScaleHiDpi(), EmblemWidth.ScaleHiDpi() * EmblemProportion);
        var gap = EmblemGap.ScaleHiDpi();
        // The emblems are placed from the inner edges of the name labels, so the names must have
        // their frames by now. At an unscaled width of 300 the home name spans 5 to 63 and its
        // emblem 67 to 112.
        _homeEmblemCtrl.SetFrame(_homeSyndicateLbl.Right + gap, middle - emblem.Y / 2, emblem.X, emblem.Y);
        _awayEmblemCtrl.SetFrame(_awaySyndicateLbl.Left - gap - emblem.X, middle - emblem.Y / 2, emblem.X, emblem.Y);
    }

    /// <summary>
    /// Builds both name labels alike; BestFit is on because the frame stays the same however long
    /// the name is.
    /// </summary>
    private static UILabel TeamLabel(string name) =>
        new(name, UIDefaults.HeaderFont)
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE,
            BestFit = true,
        };

    /// <summary>
    /// With no syndicate, as when the match has no opponent record, the name is emptied and null
    /// goes to the emblem and its navigation, so a reused view does not keep the values of the
    /// match before.
    /// </summary>
    private static void Show(ISyndicateSummary? syndicate, UILabel label, SyndicateEmblemControl emblem)
    {
        label.Text = syndicate?.Name ?? "";
        emblem.SetEmblem(syndicate?.Emblem);
        emblem.SetNavigation(syndicate?.Id);
    }
}
