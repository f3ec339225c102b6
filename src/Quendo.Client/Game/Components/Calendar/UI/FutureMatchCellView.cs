/*
 * Shows a coming match against another club: emblem, versus badge, texts, the opponent's tycoon, a
 * report button and the countdown. Update works out which side is the opponent from the player's
 * own id, fills the views and lays the row out at once. It also keeps the event, which
 * OnReportClick needs to name the match when the button is pressed.
 */
namespace Quendo.QRV.Components.Calendar.UI;

/// <summary>A row of the calendar for a coming league or tournament match against another club.</summary>
public sealed class FutureMatchCellView : BaseFutureCellView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(FutureMatchCellView));

    private readonly EmblemControl _emblemCtrl;
    private readonly UIImage _vsImg;
    private readonly UIStretchableButton _reportBtn;
    private readonly TycoonView _tycoonImg;
    private CompetitionMatchEvent? _event;

    public FutureMatchCellView(string name)
        : base(name)
    {
        _endTimeTitle.Text = Strings.Instance["CALENDAR_MATCH_TIMER_STR"];
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _vsImg = Add(new UIImage("Vs", PastEventsSprite.VsIc));
        _reportBtn = Add(CalendarButtons.CreateReportButton(OnReportClick));
        _tycoonImg = Add(new TycoonView("Tycoon") { ShowCityOnClick = true });
    }

    public void Update(bool withBackground, CompetitionMatchEvent ev)
    {
        ArgChecker.AssertArgNotNull(ev);
        _event = ev;
        // An event in which no opponent is found for the player's id throws rather than showing a
        // half-filled row.
        var opponent =
            TycoonHelper.GetOpponentTycoon(ev, TycoonHelper.MyTycoon.Id)
            ?? throw new InvalidOperationException("Given id is not related to the match");
        _emblemCtrl.SetEmblem(opponent.ClubEmblem);
        _emblemCtrl.SetNavigation(opponent.Id, opponent.Type);
        _titleLbl.Text = opponent.ClubName ?? "";
        _descriptionLbl.Text = ev.Name ?? "";
        _tycoonImg.Update(opponent);
        base.Update(withBackground, ev);
        PerformLayout();
    }

    public void OnReportClick()
    {
        Log.Info("Match report click");
        // Without an event, before the first Update, a click is only logged.
        if (_event is { } ev)
        {
            Context.Invoke(
                this,
                new ShowMatchReportEventArgs(ev.TargetId, ev.CompetitionId, ev.MatchListId, isLive: false)
            );
        }
    }

    protected override void LayoutEvent()
    {
        var half = UIDefaults.GUTTER_SCALED / 2;
        _emblemCtrl.UpdateSizeByWidth(35.ScaleHiDpi());
        _emblemCtrl.CenterVertically(_sidePadding + 2.5f.ScaleHiDpi(), Height);
        _vsImg.SetFrame(_emblemCtrl.Right, _emblemCtrl.Bottom, 22.ScaleHiDpi(), 22.ScaleHiDpi());
        _reportBtn.Size = new Vector2(75.ScaleHiDpi(), _reportBtn.Height);
        // From here the row is filled from the countdown leftwards, each view needing the left
        // edge of the one before. With the countdown at 300 and half a gutter of 5, the button
        // starts at 220 and the tycoon at 180; the texts get what is left.
        _reportBtn.CenterVertically(_endTimeTitle.Left - half - _reportBtn.Width, Height);
        _tycoonImg.Size = new Vector2(35, 35).ScaleHiDpi();
        _tycoonImg.CenterVertically(_reportBtn.Left - half - _tycoonImg.Width, Height);
        _tycoonImg.PerformLayout();
        LayoutTextsBetween(_vsImg, _tycoonImg);
    }
}
