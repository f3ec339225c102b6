/*
 * Shows a played match as a list row, for tycoon sides and syndicate sides alike. Update casts the
 * event to several types: one cast picks the pair of emblems to show, others pick the name,
 * competition icon and score. OnActionClick works from the event that the base class stored, so
 * base.Update has to run for a click to open the right report. LayoutEvent builds the row from the
 * action button leftwards and gives the match name the width that remains.
 */
namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A row of the log for a match that was played: the competition, both sides, the score and its report.</summary>
public sealed class MatchEventCellView : PastEventCellView
{
    private const float IconSide = 35;
    private const float EmblemWidth = 35;
    private const float ScoreWidth = 45;
    private const float Inset = 8;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MatchEventCellView));

    private readonly UIImage _competitionImg;
    private readonly UILabel _matchNameLbl;
    private readonly EmblemControl _homeEmblemCtrl;
    private readonly EmblemControl _awayEmblemCtrl;
    private readonly UILabel _scoreLbl;
    private readonly SyndicateEmblemControl _homeSyndicateEmblemCtrl;
    private readonly SyndicateEmblemControl _awaySyndicateEmblemCtrl;
    /// <summary>
    /// Null when the event has no tycoon sides, as the cast in Update decides; the tycoon emblems
    /// are active only while this is set.
    /// </summary>
    private ITycoonsMatchEvent? _tycoonsMatchEvent;

    public MatchEventCellView(string name)
        : base(name)
    {
        _actionBtn.Text = Strings.Instance["PAST_EVENTS_ACTION_MATCH"];
        // The match name label takes the place of the base row's title and description, which is
        // why LayoutEvent does not call LayoutTextsBetween.
        _titleLbl.Active = false;
        _descriptionLbl.Active = false;
        _competitionImg = Add(new UIImage("CompetitionIcon", GeneralSprite.BallIcon));
        _matchNameLbl = Add(
            new UILabel("MatchName", UIDefaults.HeaderFont, Strings.Instance["MATCH_REPORT_EXHIBITION_STR"])
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
            }
        );
        // Both pairs of emblems are created up front because a reused row can show a tycoon match
        // first and a syndicate match next; Update only switches between them.
        _homeEmblemCtrl = EmblemControl.CreateEmblem("HomeEmblem", clickEnabled: true, this);
        _awayEmblemCtrl = EmblemControl.CreateEmblem("AwayEmblem", clickEnabled: true, this);
        _homeSyndicateEmblemCtrl = SyndicateEmblemControl.CreateEmblem("HomeSyndicateEmblem", clickEnabled: true, this);
        _awaySyndicateEmblemCtrl = SyndicateEmblemControl.CreateEmblem("AwaySyndicateEmblem", clickEnabled: true, this);
        _scoreLbl = Add(
            new UILabel("Score", UIDefaults.NumberFont, "0-0")
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE2_SIZE,
                BestFit = true,
            }
        );
    }

    public string MatchName => _matchNameLbl.Text;

    public string Score => _scoreLbl.Text;

    public override void Update(int index, InGameEvent evnt)
    {
        base.Update(index, evnt);
        _tycoonsMatchEvent = evnt as ITycoonsMatchEvent;
        _matchNameLbl.Text =
            evnt is ExhibitionMatchEvent ? Strings.Instance["MATCH_REPORT_EXHIBITION_STR"] : evnt.Name ?? "";
        // A league match with type id 3 gives (LEAGUE, 3). A competition of another type falls
        // back to EXHIBITION but keeps its type id, and an event that is no competition match
        // gives (EXHIBITION, -1).
        var (matchType, typeId) = evnt is CompetitionMatchEvent competition
            ? (
                competition.CompetitionType switch
                {
                    CompetitionType.LEAGUE => MatchType.LEAGUE,
                    CompetitionType.TOURNAMENT => MatchType.TOURNAMENT,
                    _ => MatchType.EXHIBITION,
                },
                competition.CompetitionTypeId
            )
            : (MatchType.EXHIBITION, -1);
        _competitionImg.LoadImageAsync(Assets.GetCompetitionMatchIcon(matchType, typeId));
        if (evnt is IInGameMatchEvent match)
        {
            _scoreLbl.Text = TycoonStringsHelper.FormatScore(match.HomeGoals, match.AwayGoals);
        }

        var syndicate = evnt as SyndicateMatchEvent;
        // Both pairs are set on each update, on or off, so that emblems switched on for the row's
        // former event do not stay beside the new ones.
        _homeEmblemCtrl.Active = _awayEmblemCtrl.Active = _tycoonsMatchEvent is not null;
        _homeSyndicateEmblemCtrl.Active = _awaySyndicateEmblemCtrl.Active = syndicate is not null;
        if (_tycoonsMatchEvent is not null)
        {
            ShowTycoon(_homeEmblemCtrl, _tycoonsMatchEvent.TycoonSummary);
            ShowTycoon(_awayEmblemCtrl, _tycoonsMatchEvent.OpponentTycoonSummary);
        }

        if (syndicate is not null)
        {
            ShowSyndicate(_homeSyndicateEmblemCtrl, syndicate.SyndicateSummary);
            ShowSyndicate(_awaySyndicateEmblemCtrl, syndicate.OpponentSyndicateSummary);
        }
    }

    protected override void OnActionClick()
    {
        Log.Info("Action click");
        // The property patterns also demand a match list id, so an exhibition or syndicate match
        // without one ends in the default case and opens nothing. An exhibition has no competition
        // id to pass, and its match list id fills both arguments.
        switch (InGameEvent)
        {
            case ExhibitionMatchEvent { MatchListId: { } matchList } exhibition:
                Context.Invoke(
                    this,
                    new ShowMatchReportEventArgs(exhibition.TargetId, matchList, matchList, isLive: false)
                );
                break;
            case CompetitionMatchEvent competition:
                Context.Invoke(
                    this,
                    new ShowMatchReportEventArgs(
                        competition.TargetId,
                        competition.CompetitionId,
                        competition.MatchListId,
                        isLive: false
                    )
                );
                break;
            case SyndicateMatchEvent { MatchListId: { } matchList }:
                Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(matchList, isLive: false));
                break;
            default:
                Log.Warn("Missing data, couldn't complete action");
                break;
        }
    }

    /// <summary>The home side stands at the left of the score and the away side at its right, as on the scoreboard.</summary>
    protected override IReadOnlyList<UIView> KeptLeftToRight =>
        [_homeEmblemCtrl, _homeSyndicateEmblemCtrl, _scoreLbl, _awayEmblemCtrl, _awaySyndicateEmblemCtrl];

    /// <summary>
    /// The order of steps matters, as each part is placed from the one before it: away emblem,
    /// score, home emblem, then the name. Before scaling, and with the gutter left out, their left
    /// edges lie 35, 81 and 117 before the button, from widths of 35, 45 and 35 with gaps of 1.
    /// </summary>
    protected override void LayoutEvent()
    {
        var icon = IconSide.ScaleHiDpi();
        _competitionImg.Size = new Vector2(icon, icon);
        _competitionImg.CenterVertically(DateRight + 6.5f.ScaleHiDpi(), Height);
        var (emblem, gap) = (EmblemWidth.ScaleHiDpi(), 1.ScaleHiDpi());
        _awayEmblemCtrl.UpdateSizeByWidth(emblem);
        _awayEmblemCtrl.CenterVertically(_actionBtn.Left - _awayEmblemCtrl.Width - UIDefaults.GUTTER_SCALED, Height);
        _scoreLbl.Size = new Vector2(ScoreWidth.ScaleHiDpi(), Height - Inset.ScaleHiDpi());
        _scoreLbl.CenterVertically(_awayEmblemCtrl.Left - gap - _scoreLbl.Width, Height);
        _homeEmblemCtrl.UpdateSizeByWidth(emblem);
        _homeEmblemCtrl.CenterVertically(_scoreLbl.Left - gap - _homeEmblemCtrl.Width, Height);
        // The syndicate emblems take their places from the tycoon emblems, which are therefore
        // sized and positioned even when they are inactive.
        CenterSyndicate(_homeSyndicateEmblemCtrl, _homeEmblemCtrl, emblem);
        CenterSyndicate(_awaySyndicateEmblemCtrl, _awayEmblemCtrl, emblem);
        // One gutter is held back from the free width and the label is then centred in that space,
        // which leaves half a gutter on either side of the name.
        var nameWidth = _homeEmblemCtrl.Left - _competitionImg.Right - UIDefaults.GUTTER_SCALED;
        _matchNameLbl.Size = new Vector2(nameWidth, Height - Inset.ScaleHiDpi());
        _matchNameLbl.CenterVertically(
            _competitionImg.Right + ((_homeEmblemCtrl.Left - _competitionImg.Right - nameWidth) / 2),
            Height
        );
    }

    /// <summary>
    /// A missing summary still reaches the control, as a null emblem and id with the HUMAN type, so
    /// the values of the row's former event are replaced.
    /// </summary>
    private static void ShowTycoon(EmblemControl control, TycoonSummary? tycoon)
    {
        control.SetEmblem(tycoon?.ClubEmblem);
        control.SetNavigation(tycoon?.Id, tycoon?.Type ?? TycoonType.HUMAN);
    }

    private static void ShowSyndicate(SyndicateEmblemControl control, SyndicateSummary? syndicate)
    {
        control.SetEmblem(syndicate?.Emblem);
        control.SetNavigation(syndicate?.Id);
    }

    /// <summary>
    /// Subtracting half the control's size turns the centre of the other emblem into a corner
    /// position, so the two share a centre even if their heights differ. The side emblem must
    /// already be in place.
    /// </summary>
    private static void CenterSyndicate(SyndicateEmblemControl control, EmblemControl side, float width)
    {
        control.UpdateSizeByWidth(width);
        control.LocalPosition = side.CenterInParent() - (control.Size / 2);
    }
}
