/*
 * Shows a friend's request for upgrade help, either with two answer buttons or with one status
 * word in their place. Update derives both from the message's status and its expiry, so that the
 * word and the buttons are never active together. It then runs the layout, which measures the word
 * and ends the texts at whichever is visible. A tap raises an event with the tycoon's id, the
 * message and the answer.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A friend's request for a hand with an upgrade: accept or decline, or how it was answered.</summary>
public sealed class HelpFacilityUpgradeCellView : SocialEventCellView
{
    private const float ButtonWidth = 50;

    private static readonly ILog Log = LogManager.GetLogger(typeof(HelpFacilityUpgradeCellView));

    private readonly UILabel _statusLbl;
    private readonly UIButton _acceptBtn;
    private readonly UIButton _declineBtn;

    public HelpFacilityUpgradeCellView(string name)
        : base(name)
    {
        _statusLbl = Add(CreateStatus());
        _acceptBtn = Add(
            CreateIconButton("Accept", GeneralSprite.CheckMarkWhite, Assets.BlueSmallButton, tinted: true)
        );
        _acceptBtn.Click.AddListener(() => Reply(accept: true));
        _declineBtn = Add(CreateIconButton("Decline", GeneralSprite.XMark, Assets.RedSmallButton, tinted: true));
        _declineBtn.Click.AddListener(() => Reply(accept: false));
    }

    /// <summary>
    /// Empty while the word is hidden, since the label still holds a text then.
    /// </summary>
    public string StatusText => _statusLbl.Active ? _statusLbl.Text : "";

    public override void Update(int idx, MessageItem msg)
    {
        base.Update(idx, msg);
        _descriptionLbl.Text = Strings.Instance["MESSAGES_FACILITY_REQUEST_SUMMARY_STR"].FormatSafe(msg.FacilityName);
        // An expiration time below 1 means no expiry: with 0 this is false whatever the server
        // time.
        var expired = IsExpired(msg);
        var pending = msg.Status == SocialMessageStatus.PENDING;
        _statusLbl.Active = !pending || expired;
        _acceptBtn.Active = _declineBtn.Active = pending && !expired;
        _acceptBtn.Enabled = _declineBtn.Enabled = true;
        // Expiry wins over the status, so a declined request that has also run out reads as
        // expired. A pending one falls through to the accepted text, which does no harm because
        // the label is inactive then.
        _statusLbl.Text = Strings.Instance[
            expired ? "MESSAGES_EXPIRED_STR"
            : msg.Status == SocialMessageStatus.DECLINED ? "MESSAGES_DECLINED_STR"
            : "MESSAGES_ACCEPTED_STR"
        ];
        PerformLayout();
    }

    protected override void LayoutAnswers()
    {
        // The word's width comes from its text, so Update has to set the text before it calls
        // PerformLayout.
        PlaceStatus(_statusLbl);
        _acceptBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), _acceptBtn.Height);
        PlaceRight(_acceptBtn);
        _declineBtn.Size = _acceptBtn.Size;
        PlaceLeftOf(_declineBtn, _acceptBtn);
        LayoutTextsBetween(_tycoonImg, _statusLbl.Active ? _statusLbl : _declineBtn);
    }

    private void Reply(bool accept)
    {
        Log.Info(accept ? "Accept upgrade help click" : "Decline upgrade help click");
        if (_message is { } msg)
        {
            Context.Invoke(this, new ReplyFacilityUpgradeHelpEventArgs(GetTycoonSummarySafe(msg).Id, msg, accept));
        }
    }
}
