/*
 * Shows the syndicate's coming match with the opposing syndicate's emblem and name, a report
 * button and the countdown. Update finds the opponent by the id of the player's own syndicate, and
 * throws if none is found. It keeps the event for OnReportClick, then lays the row out at once.
 */
namespace Quendo.QRV.Components.Calendar.UI;

/// <summary>A row of the calendar for the syndicate's coming match.</summary>
public sealed class FutureSyndicateMatchCellView : BaseFutureCellView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(FutureSyndicateMatchCellView));

    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UIImage _vsImg;
    private readonly UIStretchableButton _reportBtn;
    private SyndicateMatchEvent? _event;

    public FutureSyndicateMatchCellView(string name)
        : base(name)
    {
        _endTimeTitle.Text = Strings.Instance["CALENDAR_MATCH_TIMER_STR"];
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _vsImg = Add(new UIImage("Vs", PastEventsSprite.VsIc));
        _reportBtn = Add(CalendarButtons.CreateReportButton(OnReportClick));
    }

    public void Update(bool withBackground, SyndicateMatchEvent ev)
    {
        ArgChecker.AssertArgNotNull(ev);
        _event = ev;
        var opponent =
            TycoonHelper.GetOpponentSyndicate(ev, TycoonHelper.MyTycoon.Syndicate?.Id ?? "")
            ?? throw new InvalidOperationException("Given id is not related to the match");
        _emblemCtrl.SetEmblem(opponent.Emblem);
        _emblemCtrl.SetNavigation(opponent.Id);
        _titleLbl.Text = opponent.Name ?? "";
        _descriptionLbl.Text = ev.Name ?? "";
        base.Update(withBackground, ev);
        PerformLayout();
    }

    public void OnReportClick()
    {
        Log.Info("Syndicate match report click");
        // Both an event and its match list id are needed; if either is null, the click is logged
        // and no report is requested.
        if (_event?.MatchListId is { } matchListId)
        {
            Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(matchListId, isLive: false));
        }
    }

    protected override void LayoutEvent()
    {
        _emblemCtrl.UpdateSizeByWidth(35.ScaleHiDpi());
        _emblemCtrl.CenterVertically(_sidePadding + 2.5f.ScaleHiDpi(), Height);
        var vs = 22.ScaleHiDpi();
        // Lowered by a quarter of its side, 5.5 of 22, so that the badge hangs below the emblem's
        // bottom edge.
        _vsImg.SetFrame(_emblemCtrl.Right, _emblemCtrl.Bottom - (vs / 4), vs, vs);
        _reportBtn.Size = new Vector2(75.ScaleHiDpi(), _reportBtn.Height);
        _reportBtn.CenterVertically(_endTimeTitle.Left - (UIDefaults.GUTTER_SCALED / 2) - _reportBtn.Width, Height);
        // The button must be placed before this call, as its left edge is where the texts end.
        LayoutTextsBetween(_vsImg, _reportBtn);
    }
}
