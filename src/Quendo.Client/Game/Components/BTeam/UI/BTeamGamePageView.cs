/*
 * Shows one B team record and turns clicks into events for others to carry out: train, recall,
 * apply and open a profile. The record arrives through Update with a BTeamData, which wraps it in
 * a new BTeamBuilder; edits to the lineup and formation go into that builder, while BTeamData
 * stays the saved record. UpdateUI redraws the whole page from both, and UpdateAssignedSection
 * only what depends on the lineup. The frame handler watches the server clock and asks for fresh
 * data once a training has ended.
 */
namespace Quendo.QRV.Components.BTeam.UI;

/// <summary>A B team on the pitch, with the column from which it is sent to training and called back.</summary>
public sealed partial class BTeamGamePageView : PitchGamePageView, IUpdateHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(BTeamGamePageView));

    /// <summary>
    /// Null until the first record arrives. Builder and BTeamData throw until then, so code that
    /// can run earlier has to check this field first.
    /// </summary>
    private BTeamBuilder? _bteamBuilder;

    /// <summary>The end of the last training whose results were asked for.</summary>
    private long _reportedEndTime;

    public BTeamGamePageView(string name)
        : base(name, FacilityType.B_TEAM)
    {
        VisitingDisplayMode = VisitingDisplayMode.EmblemOnly;
        Pitch.EmptySlotText = Strings.Instance["BTEAM_ASSIGN_PLAYER_STR"];
        Pitch.ShowInBTeam = false;
        Pitch.ShowSyndicatePlayerAsAway = Reserves.ShowSyndicatePlayerAsAway = true;
        Reserves.IsViewingBTeam = true;

        _detailsBackgroundImg = Add(new UIImage("DetailsBackground", Assets.GrayRectangle) { PreserveAspect = false });
        _descriptionLbl = Add(CreateDescription());
        _awayTitle = Add(CreateDurationStrip());
        _stopBtn = Add(CreateButton("Stop", Strings.Instance["BTEAM_RECALL_STR"], OnStopClick));
        _trainBtn = Add(CreateTrainButton());
        _assignedLbl = Add(CreateCaption("Assigned", Strings.Instance["BTEAM_ASSIGNED_STR"]));
        _assignedStatusLbl = Add(
            new UILabel("AssignedStatus", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TITLE4_SIZE,
                WordWrap = false,
                BestFit = true,
            }
        );
        _formationLbl = Add(
            CreateCaption("FormationLbl", Strings.Instance["BTEAM_FORMATION_STR"].ToUpper(CultureInfo.CurrentCulture))
        );
        _formationBtn = Add(CreateButton("Formation", "4-4-2", OnFormationClick));
        _resultsBtn = Add(CreateButton("Results", Strings.Instance["BTEAM_LAST_RESULTS_STR"], OnResultsClick));
        _spinnerView = Add(new SpinnerView("Spinner"));
    }

    /// <summary>The saved record, without the edits.</summary>
    public BTeamData BTeamData => Builder.Original;

    private BTeamBuilder Builder => _bteamBuilder ?? throw NotUpdated();

    /// <summary>
    /// Stays true after the end time has passed, until the record's EndTime is set to 0. In
    /// between, the recall button is visible but disabled.
    /// </summary>
    private bool IsTraining => BTeamData.EndTime > 0;

    /// <summary>
    /// The end itself counts as over: with an EndTime of 1000, a server time of 999 gives false and
    /// 1000 gives true.
    /// </summary>
    private bool IsTrainingOver => IsTraining && Context.CurrentServerTime >= BTeamData.EndTime;

    public override void Update(TycoonData tyd)
    {
        base.Update(tyd);
        UpdatePitchQuality();
        // The club's data may come before any B team record, and UpdateAssignedSection cannot run
        // without one.
        if (_bteamBuilder is not null)
        {
            UpdateAssignedSection();
        }
    }

    /// <summary>Shows a new record. Unsaved edits are dropped.</summary>
    public void Update(TycoonData tyd, BTeamData bteamData)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(bteamData);
        // This overload still works on the previous builder, if there is one; UpdateUI redraws
        // from the new one below.
        Update(ArgChecker.NotNull(tyd));
        _bteamBuilder = new BTeamBuilder(bteamData);
        UpdateUI();
    }

    /// <param name="endTime">0 when the team is at home.</param>
    public void UpdateEndTime(long endTime)
    {
        // Changes the saved record in place and keeps the builder, unlike Update, so the edits are
        // not dropped.
        BTeamData.EndTime = endTime;
        UpdateUI();
    }

    public void ShowBTeamResults()
    {
        var popup = new BTeamResultsPopup("BTeamResultsPopup");
        popup.Update(BTeamData);
        UIHelper.PushForm(popup, animated: true);
    }

    void IUpdateHandler.Update()
    {
        // Runs again and again while the page lives, so the request is tied to the end time: one
        // for each EndTime, and a later training with another EndTime gets its own.
        if (_bteamBuilder is not null && !RefreshingData && IsTrainingOver && _reportedEndTime != BTeamData.EndTime)
        {
            Log.Info("Training is over, refreshing ui..");
            // Noted before the request goes out, so that the next frame does not send it again.
            _reportedEndTime = BTeamData.EndTime;
            Context.Invoke(this, new FetchDataEventArgs(TycoonId, FacilityType.B_TEAM, isBlocking: true));
        }
    }

    protected override void RefreshDataState() => UpdateUI();

    protected override void ApplyTactics(Action<bool>? callback, bool updateApplyButtons) =>
        Context.Invoke(this, new ApplyBTeamTacticsEventArgs(Builder, TycoonId, callback));

    protected override void OnPlayersSwap(int[] changedPlayersIdx)
    {
        base.OnPlayersSwap(changedPlayersIdx);
        // A swap can fill or empty a slot, which changes the count and whether the team can be
        // sent.
        UpdateAssignedSection();
    }

    protected override void OnDiscardBtnClick()
    {
        // The base handles the discard first, so that the count and the formation name are read
        // from the builder afterwards.
        base.OnDiscardBtnClick();
        UpdateAssignedSection();
        UpdateFormationText();
    }

    protected override void OpenPlayerProfile(IPlayerSummary player) =>
        Context.Invoke(this, new ShowPlayerProfileEventArgs(player, source: "b"));

    private void UpdateUI()
    {
        if (_bteamBuilder is null)
        {
            return;
        }

        // The lineup can be changed only by the team's owner and only while it is at home; the
        // formation button also waits for a refresh to finish.
        var canEdit = IsMine && !IsTraining;
        UpdateLineupBuilder(Builder, canEdit);
        UpdateApplyButtons(includeDiscardButton: true);
        UpdateFormationText();
        _formationBtn.Enabled = canEdit && !RefreshingData;
        _resultsBtn.Active = !IsTraining && BTeamData.Results.Count > 0;
        // The spinner stands in the middle of the details box, so the texts and buttons of the
        // column give way to it during a refresh.
        _spinnerView.Active = RefreshingData;
        _descriptionLbl.Active = _awayTitle.Active = !RefreshingData;
        _stopBtn.Active = IsTraining && !RefreshingData;
        _stopBtn.Enabled = IsMine && !IsTrainingOver;
        _trainBtn.Text = CommonUtils.FormatPrettyNumber(BTeamData.Cost);
        UpdateAssignedSection();
    }

    private void UpdateAssignedSection()
    {
        // Counted on the builder, so unsaved changes count too. With 11 starting places and 2
        // missing the label reads 9/11, and it disappears once none is missing.
        var missing = Builder.MissingSlots;
        _assignedStatusLbl.Text = $"{LineupItem.StartingPlayers - missing}/{LineupItem.StartingPlayers}";
        _assignedLbl.Active = _assignedStatusLbl.Active = missing > 0 && !RefreshingData;
        _trainBtn.Active = !IsTraining && !RefreshingData;
        _trainBtn.Enabled = IsMine && missing == 0;

        var xpGain = FacilityLevelData?.Param1 ?? 0;
        if (IsTraining)
        {
            _descriptionLbl.Text = Strings.Instance["BTEAM_PLAYING_DESC_STR"].FormatSafe(xpGain);
            _awayTitle.BackgroundColor = Colors.BlueColor;
            // During a training the strip is given the moment of its end; at home, below, it is
            // given the full length, which the record holds in seconds.
            _awayTitle.Update(BTeamData.EndTime);
        }
        else
        {
            _descriptionLbl.Text = Strings.Instance["BTEAM_REGISTER_DESC_STR"].FormatSafe(xpGain);
            _awayTitle.BackgroundColor = Colors.RedColor;
            _awayTitle.Update(TimeSpan.FromSeconds(BTeamData.TotalTime));
        }
    }

    private void UpdateFormationText() => _formationBtn.Text = TycoonHelper.GetFormationData(Builder.Formation)?.Name;

    private void OnTrainClick()
    {
        Log.Info("On train click");
        // The builder goes along, and with it any lineup or formation that has not been applied
        // yet.
        Context.Invoke(this, new SendBTeamEventArgs(Builder, TycoonId));
    }

    private void OnStopClick()
    {
        Log.Info("On stop click");
        Context.Invoke(this, new RecallBTeamEventArgs(TycoonId));
    }

    private void OnResultsClick()
    {
        Log.Info("On show results click");
        ShowBTeamResults();
    }

    private void OnFormationClick()
    {
        Log.Info("Formation change click");
        SlideIn(new BTeamFormationGamePageView("BTeamFormationChange", Builder, OnFormationChange));
    }

    private void OnFormationChange(StartupFormationData formation)
    {
        // The chooser lets a locked formation be picked and has closed by now, so the pick is
        // dropped here. A level equal to the tactician's is allowed: level 5 needs skill 5, and
        // skill 4 is refused.
        if (formation.UnlockLevel > BTeamData.TacticianSkillLevel)
        {
            return;
        }

        // Only the builder changes. The saved record keeps its formation, so the apply buttons,
        // the name and the pitch are brought up to date by hand.
        Builder.Formation = formation.Formation;
        UpdateApplyButtons(includeDiscardButton: true);
        UpdateFormationText();
        Pitch.OnFormationChanged(animated: true);
    }
}
