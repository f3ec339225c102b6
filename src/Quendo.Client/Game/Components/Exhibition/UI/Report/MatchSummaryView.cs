namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The first tab of a report: the score, who did what, what the match brought and where to go next.</summary>
public sealed partial class MatchSummaryView : UIView
{
    private const float EventListInset = 3;
    private const int EventListRunDelayMs = 200;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MatchSummaryView));
    private static readonly Vector2 ForfeitSize = new(130, 35);
    private static readonly Vector2 AdAgencyTabSize = new(60, 70);

    private readonly AdAgencyTabView _adAgencyTab;
    private readonly ScoreboardView _scoreboardView;
    private readonly MatchPrizeView _prizeView;

    /// <summary>A long line, as an own goal's, shrinks every line of both lists alike.</summary>
    private readonly SharedCaptionSize _eventLineSize = new();
    private readonly MatchEventsScrollView _homeEventList;
    private readonly MatchEventsScrollView _awayEventList;
    private readonly MatchEventsScrollCue _homeEventsCue;
    private readonly MatchEventsScrollCue _awayEventsCue;
    private readonly TitleView _forfeitTab;
    private MatchReport? _report;

    public MatchSummaryView(string name)
        : base(name)
    {
        SceneObject.AddComponent<RectMask>();
        _adAgencyTab = Add(new AdAgencyTabView("AdAgency"));
        _adAgencyTab.Click.AddListener(OnAdAgencyTabClick);
        _scoreboardView = Add(new ScoreboardView("Scoreboard", ScoreboardView.ScoreBoardState.SCORE_AND_EMBLEM));
        _prizeView = Add(new MatchPrizeView("Prize"));
        _homeEventList = Add(new MatchEventsScrollView("HomeEventList", _eventLineSize));
        _awayEventList = Add(new MatchEventsScrollView("AwayEventList", _eventLineSize));
        _homeEventsCue = Add(new MatchEventsScrollCue("HomeEventsCue", _homeEventList));
        _awayEventsCue = Add(new MatchEventsScrollCue("AwayEventsCue", _awayEventList));
        _trainingBtn = CreateCounter("TrainingBtn", GeneralSprite.TrainingPoints, OnTrainingClick);
        _syndicateBtn = CreateCounter("SyndicateBtn", GeneralSprite.Pr, OnSyndicateClick);
        _badgesBtn = CreateCounter("BadgesBtn", MatchSprite.BadgePlayerMatch, OnBadgesBtnClick);
        _badgesLbl = Add(
            new MatchLabel("BadgesTitle", UIDefaults.TEXT_SIZE_TINYER, Strings.Instance["MATCH_REPORT_BADGES_STR"])
        );
        _forfeitTab = Add(
            new TitleView("Forfeit", UIDefaults.BodyFont, Strings.Instance["MATCH_REPORT_FORFEIT_STR"])
            {
                BackgroundColor = Colors.RedColor,
            }
        );
    }

    public void Update(MatchReport report, int maxTrainingPoints, bool isPastMatch, int facilityLevel)
    {
        _report = ArgChecker.NotNull(report);
        _maxTrainingPoints = maxTrainingPoints;
        _scoreboardView.ShowMatch(report, facilityLevel);
        _forfeitTab.Active = report.Match.AutomaticWin;
        _adAgencyTab.Active = report.MatchType == MatchType.EXHIBITION && Owns(FacilityType.AD_AGENCY);
        _adAgencyTab.Update(report.AdAgencyData);
        ShowPrize(report, isPastMatch);
        ListEvents(report);
        ShowCounters(report);
        SetNeedsLayout();
    }

    public void UpdateExhibitionChestView(ExhibitionChestData exhibitionChestData, bool showGlow) =>
        _prizeView.ShowChest(exhibitionChestData, showGlow);

    public void HideAdAgencyView() => _adAgencyTab.Active = false;

    /// <param name="animateRewardsOut">Whether the rewards are new, and fly to the top bar.</param>
    public void Animate(float delayInSec, bool animateRewardsOut)
    {
        AnimateCounters();
        RunThrough(_homeEventList);
        RunThrough(_awayEventList);
        _prizeView.Animate(delayInSec, animateRewardsOut, _report?.ExhibitionChestPoints ?? 0);
        if (animateRewardsOut)
        {
            _scoreboardView.AnimateFlashScore();
        }
    }

    protected override void Layout()
    {
        _scoreboardView.HangAtTopOf(this);
        _prizeView.Size = Size;
        LayoutEventLists();
        LayoutCounters();

        _forfeitTab.Size = ForfeitSize.ScaleHiDpi();
        _forfeitTab.CenterAcross(Width, _scoreboardView.Bottom - _forfeitTab.Height);
        _adAgencyTab.Size = AdAgencyTabSize.ScaleHiDpi();
        _adAgencyTab.LocalPosition = new Vector2(
            _scoreboardView.Left - _adAgencyTab.Width + AdAgencyTabView.ScoreboardOverlap.ScaleHiDpi(),
            _scoreboardView.CenterInParent().Y - (_adAgencyTab.Height / 2) + 5.ScaleHiDpi()
        );
        base.Layout();
    }

    private static bool Owns(FacilityType type) => TycoonHelper.MyData.FacilitiesData.GetFacility(type) is not null;

    private static void RunThrough(UIGridView list)
    {
        list.ScrollToEnd(animated: false);
        list.After(EventListRunDelayMs, () => list.ScrollToStart(animated: true));
    }

    private void ShowPrize(MatchReport report, bool isPastMatch)
    {
        if (report.ExhibitionsChestData is { } chest)
        {
            UpdateExhibitionChestView(chest, report.ChestCollected);
        }
        else if (report is { IsOwnMatch: true, Match.Rewards.Count: > 0 })
        {
            _prizeView.ShowRewards(report.Match, isPastMatch ? 0 : _maxTrainingPoints);
            HighlightFullCounters();
        }
        else
        {
            _prizeView.ShowNothing();
        }
    }

    private void ListEvents(MatchReport report)
    {
        var isHome = report
            .MatchEvents.Where(matchEvent => Assets.GetMatchEventIcon(matchEvent.Type) is not null)
            .ToLookup(matchEvent => TycoonHelper.CreditEventToHomeTeam(matchEvent, report));
        _eventLineSize.Texts = [.. isHome.SelectMany(side => side).Select(MatchEventItemView.GetEventText)];
        _homeEventList.Update([.. isHome[true]]);
        _awayEventList.Update([.. isHome[false]]);
    }

    private void LayoutEventLists()
    {
        var (size, inset) = (MatchEventsScrollView.DesignSize.ScaleHiDpi(), EventListInset.ScaleHiDpi());
        var bottom = _scoreboardView.Bottom - size.Y;
        _homeEventList.SetFrame(_scoreboardView.Left + inset, bottom, size.X, size.Y);
        _awayEventList.SetFrame(_scoreboardView.Right - inset - size.X, bottom, size.X, size.Y);

        // Under each list's outer end, where they cover neither the other side's lines nor the rewards between them.
        var cueBottom = bottom - EventListInset.ScaleHiDpi() - MatchEventsScrollCue.DesignSize.ScaleHiDpi().Y;
        var (plateLeft, plateRight) = _prizeView.PlateEnds;
        var gap = UIDefaults.GUTTER_SCALED / 2;
        _homeEventsCue.HangUnder(
            _homeEventList.Left,
            cueBottom,
            plateRight > plateLeft ? plateLeft - gap - _homeEventList.Left : float.MaxValue
        );
        _awayEventsCue.HangUnder(
            _awayEventList.Right,
            cueBottom,
            plateRight > plateLeft ? _awayEventList.Right - plateRight - gap : float.MaxValue,
            growsLeft: true
        );
    }

    private void OnAdAgencyTabClick()
    {
        Log.Info("AdAgency tab click");
        if (_report?.AdAgencyData is not { } campaign || campaign.CurrentValue == campaign.TotalValue)
        {
            ShowFacility(FacilityType.AD_AGENCY);
        }
        else if (campaign.Provider == NativeAdsProvider.PLACEHOLDER)
        {
            Log.Info("Ignoring click");
        }
        else
        {
            UIHelper.NotImplementedPopup();
        }
    }

    private void ShowFacility(FacilityType type) =>
        Context.Invoke(this, new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, type));
}
