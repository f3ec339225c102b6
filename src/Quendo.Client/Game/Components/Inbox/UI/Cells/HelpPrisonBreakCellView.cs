namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A friend behind bars who asks to be broken out, with the way to a prison while there is time.</summary>
public sealed class HelpPrisonBreakCellView : SocialEventCellView
{
    private const float ButtonWidth = 90;

    private static readonly ILog Log = LogManager.GetLogger(typeof(HelpPrisonBreakCellView));

    private readonly UILabel _statusLbl;
    private readonly UIStretchableButton _prisonBtn;

    public HelpPrisonBreakCellView(string name)
        : base(name)
    {
        _statusLbl = Add(CreateStatus(Strings.Instance["MESSAGES_EXPIRED_STR"]));
        _prisonBtn = Add(CreateTextButton("Prison", "MESSAGES_PRISON_BUTTON_STR"));
        _prisonBtn.Click.AddListener(OnPrisonClick);
    }

    public override void Update(int idx, MessageItem msg)
    {
        base.Update(idx, msg);
        _descriptionLbl.Text = Strings.Instance["MESSAGES_PRISON_REQUEST_SUMMARY_STR"];
        var expired = IsExpired(msg);
        _statusLbl.Active = expired;
        _prisonBtn.Active = !expired;
        PerformLayout();
    }

    protected override void LayoutAnswers()
    {
        PlaceStatus(_statusLbl);
        _prisonBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), _prisonBtn.Height);
        PlaceRight(_prisonBtn);
        LayoutTextsBetween(_tycoonImg, _statusLbl.Active ? _statusLbl : _prisonBtn);
    }

    // A player with a prison of his own breaks his friend out from there, the prison opening on the friend's cell.
    private void OnPrisonClick()
    {
        Log.Info("Prison click");
        if (_message is not { } msg)
        {
            return;
        }

        var ownsPrison = TycoonHelper.MeData()?.FacilitiesData?.GetFacility(FacilityType.PRISON) is not null;
        var friendId = GetTycoonSummarySafe(msg).Id;
        var tycoonId = ownsPrison ? TycoonHelper.MyTycoon.Id : friendId;
        Context.Invoke(this, new ShowFacilityEventArgs(tycoonId, FacilityType.PRISON, friendId, deleteCache: false));
    }
}
