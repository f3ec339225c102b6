namespace Quendo.QRV.Components.Exhibition.UI;

// The buttons in the bottom corners, which count what an exhibition earns and lead to where it is spent.
public sealed partial class MatchSummaryView
{
    private const float CounterMargin = 10;
    private const float CounterGap = 15;

    private static readonly Vector2 CounterSize = new(62, 27);

    private readonly UITextBox _trainingBtn;
    private readonly UITextBox _syndicateBtn;
    private readonly UITextBox _badgesBtn;
    private readonly UILabel _badgesLbl;
    private int _maxTrainingPoints;

    /// <summary>The top of what stands in the bottom left corner, from the view's bottom; 0 when nothing does.</summary>
    public float LeftCornerTop => _badgesBtn.Active ? _badgesLbl.Top : 0;

    private static int PrTokenCap => TycoonHelper.Startup.SyndicateData.PrTokenCap;

    public void UpdateButtons()
    {
        Log.Debug("Update buttons");
        _trainingBtn.Text = FormatCount(TycoonHelper.MyTycoon.TrainingPoints, _maxTrainingPoints);
        _syndicateBtn.Text = FormatCount(TycoonHelper.MyTycoon.PrTokens, PrTokenCap);
    }

    /// <summary>A report that is opened from a list does not know the training cap.</summary>
    private static string FormatCount(int count, int cap) => cap > 0 ? $"{count}/{cap}" : $"{count}";

    private UITextBox CreateCounter(string name, LocalAsset icon, Action onClick)
    {
        var counter = new UITextBox(name, icon, Assets.BlackWhiteOutlineBoxSmall, withGlow: true);
        counter.Icon?.PivotAtCenter();
        counter.Background.ImageObj.IsTouchTarget = true;
        counter.Click.AddListener(onClick);
        return Add(counter);
    }

    private void ShowCounters(MatchReport report)
    {
        var me = TycoonHelper.MyTycoon;
        var isExhibition = report.MatchType == MatchType.EXHIBITION;
        var hasBadges = me.LastCollectedLevel >= TycoonHelper.Startup.CustomData.PlayerBadgesUnlockLevel;
        _trainingBtn.Active = isExhibition && me.State == TycoonState.READY && Owns(FacilityType.TRAINING);
        _syndicateBtn.Active = isExhibition && Owns(FacilityType.SYNDICATE);
        _badgesBtn.Active = _badgesLbl.Active = isExhibition && report.IsOwnMatch && hasBadges;
        _badgesBtn.Text = $"{report.PlayersReceivedNewBadges.Count}";
        UpdateButtons();
    }

    private void HighlightFullCounters()
    {
        _trainingBtn.AnimateGlow(_maxTrainingPoints > 0 && TycoonHelper.MyTycoon.TrainingPoints == _maxTrainingPoints);
        _syndicateBtn.AnimateGlow(PrTokenCap > 0 && TycoonHelper.MyTycoon.PrTokens == PrTokenCap);
    }

    private void AnimateCounters()
    {
        var random = GameRandom.CreateGenerator();
        foreach (var counter in new[] { _trainingBtn, _syndicateBtn }.Where(counter => counter.Active))
        {
            counter
                .Icon?.Transform.PunchScale(new Vector3(0.3f, 0.3f, 0), 0.3f, vibrato: 1)
                .SetDelay(random.Range(0.2f, 0.6f))
                .Play();
        }
    }

    private void LayoutCounters()
    {
        var (size, margin, gap) = (CounterSize.ScaleHiDpi(), CounterMargin.ScaleHiDpi(), CounterGap.ScaleHiDpi());
        _trainingBtn.SetFrame(Width - size.X - margin, gap, size.X, size.Y);
        _syndicateBtn.SetFrame(_trainingBtn.Left, _trainingBtn.Top + gap, size.X, size.Y);
        _badgesBtn.SetFrame(margin, gap, size.X, size.Y);
        _badgesLbl.FitHeight(size.X + (2 * margin));
        _badgesLbl.LocalPosition = new Vector2(0, _badgesBtn.Top);
    }

    private void OnTrainingClick()
    {
        Log.Info("Training click");
        ShowFacility(FacilityType.TRAINING);
    }

    private void OnSyndicateClick()
    {
        Log.Info("Syndicate click");
        ShowFacility(FacilityType.SYNDICATE);
    }

    private void OnBadgesBtnClick()
    {
        Log.Info("Badges click");
        if (_report is not null)
        {
            Context.Invoke(this, new ShowPlayersNewBadgesEventArgs(_report, onlyMatchBadges: false));
        }
    }
}
