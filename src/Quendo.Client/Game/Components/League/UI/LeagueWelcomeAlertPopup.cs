/*
 * Greets the user's club in its league with two texts and, between them, a ladder of league names.
 * The constructor creates the labels and the single button, and Update puts the club's league into
 * the title and the lowest rung. The button sends an event for the club's league page and then
 * closes the popup, while the back key only closes it.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.League.UI;

/// <summary>Welcomes the club into its league, on a ladder from league A down to its own, with a button to its page.</summary>
public sealed class LeagueWelcomeAlertPopup : Popup, ISplunkViewLogger
{
    /// <summary>
    /// Rungs drawn as dots between league C and the club's own league. The number is fixed and does
    /// not depend on how far down that league is.
    /// </summary>
    private const int Dots = 3;
    private static readonly Vector2 PopupSize = new(430, 224);
    private static readonly Vector2 LeagueSize = new(55, 16);

    private static readonly ILog Log = LogManager.GetLogger(typeof(LeagueWelcomeAlertPopup));

    private readonly UILabel _infoLbl;
    private readonly UILabel _infoSubLbl;
    private readonly UILabel _leagueALbl;
    private readonly UILabel _leagueBLbl;
    private readonly UILabel _leagueCLbl;
    private readonly List<UILabel> _dotLblList;
    private readonly UILabel _currentLeagueLbl;

    public LeagueWelcomeAlertPopup(string name)
        : base(name, Assets.LeaguePopupBackground, enableClose: false, addBehindContainer: false)
    {
        Size = PopupSize.ScaleHiDpi();
        Padding = new Padding(124, 0, 0, 0).ScaleHiDpi();
        ButtonsPadding = new Padding(0, 0, 0, -14.ScaleHiDpi());
        _infoLbl = Add(CreateInfo("Info", "ALERT_LEAGUE_WELCOME_STR"));
        _infoSubLbl = Add(CreateInfo("InfoSub", "ALERT_LEAGUE_WELCOME_SUB_STR"));
        _leagueALbl = Add(CreateLeague("LeagueA", TycoonStringsHelper.FormatLeagueName(1)));
        _leagueBLbl = Add(CreateLeague("LeagueB", TycoonStringsHelper.FormatLeagueName(2)));
        _leagueCLbl = Add(CreateLeague("LeagueC", TycoonStringsHelper.FormatLeagueName(3)));
        // Add runs inside the Select, and the spread into the list walks it exactly once, so each
        // dot is added to the popup once and in order from the top.
        _dotLblList = [.. Enumerable.Range(0, Dots).Select(index => Add(CreateDot($"Dot{index}")))];
        // The generic text holds the place until Update writes the real name.
        _currentLeagueLbl = Add(CreateLeague("LeagueCurrent", Strings.Instance["LEAGUE_NAME_STR"]));
        SetButtons([UIHelper.CreateButton("ALERT_LEAGUE_WELCOME_BUTTON_STR", Assets.BlueStretchedButton)]);
    }

    public string CurrentLeague => _currentLeagueLbl.Text;

    /// <summary>
    /// Needs an alert. A missing name leaves the lowest rung blank instead of passing null to the
    /// label.
    /// </summary>
    public void Update(LeagueWelcomeAlert? alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        SetTitle(Strings.Instance["ALERT_LEAGUE_WELCOME_TITLE_STR"].FormatSafe(alert.Name), Colors.GreenColor);
        _currentLeagueLbl.Text = alert.Name ?? "";
    }

    /// <summary>The back key closes the welcome without opening the league's page.</summary>
    public override void OnBackKey() => OnClosePopup();

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.lea_join_cl;

    Dictionary<string, string?> ISplunkViewLogger.GetArguments() => [];

    IReadOnlyList<string> ISplunkViewLogger.GetExceptionList() => [];

    /// <summary>
    /// There is just one button, so the index is not looked at. The event names the user's own
    /// club.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Open clicked");
        Context.Invoke(this, new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, FacilityType.LEAGUES));
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        // The three columns share the width of 430: this text spans 113 to 232, the ladder 250 to
        // 305 and the second text 320 to 412. Changing one means checking its neighbours.
        _infoLbl.SetFrame(113.ScaleHiDpi(), 122.ScaleHiDpi(), 119.ScaleHiDpi(), 72.ScaleHiDpi());
        _infoSubLbl.SetFrame(320.ScaleHiDpi(), _infoLbl.Bottom, 92.ScaleHiDpi(), _infoLbl.Height);
        var league = LeagueSize.ScaleHiDpi();
        var x = 250.ScaleHiDpi();
        _leagueALbl.SetFrame(x, 112.ScaleHiDpi(), league.X, league.Y);
        // Y grows upward, so each rung is set below the one before by subtracting a gap and its
        // own height. Before scaling, A sits at 112, B at 112 - 3.5 - 16 = 92.5 and C at 92.5 - 6
        // - 16 = 70.5.
        _leagueBLbl.SetFrame(x, _leagueALbl.Bottom - 3.5f.ScaleHiDpi() - league.Y, league.X, league.Y);
        _leagueCLbl.SetFrame(x, _leagueBLbl.Bottom - 6.ScaleHiDpi() - league.Y, league.X, league.Y);
        var bottom = 57.ScaleHiDpi();
        // The dots go down in steps of 13, at 57, 44 and 31, which leaves the club's own league at
        // 9 as the last rung. The steps are smaller than the label height of 16, so the frames
        // overlap slightly.
        foreach (var dot in _dotLblList)
        {
            dot.SetFrame(x, bottom, league.X, league.Y);
            bottom -= 13.ScaleHiDpi();
        }

        _currentLeagueLbl.SetFrame(x, 9.ScaleHiDpi(), league.X, league.Y);
    }

    private static UILabel CreateInfo(string name, string key) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            BestFit = true,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
        };

    private static UILabel CreateLeague(string name, string text)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.Center,
            BestFit = true,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            FontStyle = FontStyle.Bold,
        };
        label.SetOutline(Colors.BlackColor, strongOutline: false);
        return label;
    }

    private static UILabel CreateDot(string name)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, ".")
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE2,
            FontStyle = FontStyle.Bold,
        };
        label.SetOutline(Colors.BlackColor, strongOutline: false);
        return label;
    }
}
