/*
 * Shows either an invitation to a syndicate or the player's own pending request to join one, with
 * a button to open the syndicate in both cases. Update chooses the active controls by message type
 * and status, and the layout then lines up the open button beside whichever is visible. Taps raise
 * events through Context and disable the button or buttons used. They come back with the next
 * Update, or earlier through OnCancelFailed and OnReplyFailed.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>An invitation to a syndicate, to accept or decline, or the player's own request to join one.</summary>
public sealed class SyndicateRequestCellView : SocialEventCellView
{
    private const float ButtonWidth = 50;
    private const float OpenWidth = 60;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateRequestCellView));

    private readonly UILabel _statusLbl;
    private readonly UIButton _acceptBtn;
    private readonly UIButton _declineBtn;
    private readonly UIButton _cancelBtn;
    private readonly UIStretchableButton _openBtn;

    public SyndicateRequestCellView(string name)
        : base(name)
    {
        _statusLbl = Add(CreateStatus());
        _acceptBtn = Add(
            CreateIconButton("Accept", GeneralSprite.CheckMarkWhite, Assets.BlueSmallButton, tinted: true)
        );
        _acceptBtn.Click.AddListener(() => Reply(accept: true));
        _declineBtn = Add(CreateIconButton("Decline", GeneralSprite.XMark, Assets.RedSmallButton, tinted: true));
        _declineBtn.Click.AddListener(() => Reply(accept: false));
        _cancelBtn = Add(CreateIconButton("Cancel", GeneralSprite.XMark, Assets.RedSmallButton, tinted: true));
        _cancelBtn.Click.AddListener(OnCancelClick);
        _openBtn = Add(CreateTextButton("Open", "MESSAGES_SYNDICATE_OPEN_STR"));
        _openBtn.Click.AddListener(OnOpenClick);
    }

    public override void Update(int idx, MessageItem msg)
    {
        base.Update(idx, msg);
        // Undoes what a tap on an earlier message may have disabled, as the same cell can be
        // updated with another one.
        _acceptBtn.Enabled = _declineBtn.Enabled = _cancelBtn.Enabled = true;
        if (msg.Type == SocialMessageType.SYNDICATE_INVITATION)
        {
            var pending = msg.Status == SocialMessageStatus.PENDING;
            _statusLbl.Active = !pending;
            // Chosen for a pending invitation too, where it gives the accepted text, but the label
            // is hidden in that case.
            _statusLbl.Text = Strings.Instance[
                msg.Status == SocialMessageStatus.DECLINED ? "MESSAGES_DECLINED_STR" : "MESSAGES_ACCEPTED_STR"
            ];
            _acceptBtn.Active = _declineBtn.Active = pending;
            _cancelBtn.Active = false;
            _descriptionLbl.Text = Strings.Instance["MESSAGES_SYNDICATE_INVITATION_STR"].FormatSafe(msg.SyndicateName);
        }
        else if (msg.Type == SocialMessageType.SYNDICATE_PENDING_JOIN_REQUEST)
        {
            _cancelBtn.Active = true;
            _statusLbl.Active = _acceptBtn.Active = _declineBtn.Active = false;
            // Replaces the tycoon's name that the base Update has just put in the header, so this
            // must come after that call.
            _headerLbl.Text = msg.SyndicateName ?? "";
            _descriptionLbl.Text = Strings.Instance["MESSAGES_PENDING_SYNDICATE_REQUEST_STR"];
        }

        _openBtn.Active = true;
        PerformLayout();
    }

    /// <summary>The server refused the withdrawal: the player may try again.</summary>
    public void OnCancelFailed()
    {
        Log.Info("Enabling cancel button");
        _cancelBtn.Enabled = true;
    }

    /// <summary>The server refused the answer: the player may answer again.</summary>
    public void OnReplyFailed()
    {
        Log.Info("Enabling reply buttons");
        _acceptBtn.Enabled = _declineBtn.Enabled = true;
    }

    protected override void LayoutAnswers()
    {
        PlaceStatus(_statusLbl);
        _acceptBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), _acceptBtn.Height);
        PlaceRight(_acceptBtn);
        _declineBtn.Size = _acceptBtn.Size;
        PlaceLeftOf(_declineBtn, _acceptBtn);
        _cancelBtn.Size = _declineBtn.Size;
        // Cancel stands where accept does; Update never shows the two together.
        _cancelBtn.LocalPosition = _acceptBtn.LocalPosition;
        _openBtn.Size = new Vector2(OpenWidth.ScaleHiDpi(), _openBtn.Height);
        // The first active one marks where the answers begin on the left. Accept is not in the
        // list because it is active only together with decline, which lies further left.
        UIView[] beside = [_statusLbl, _declineBtn, _cancelBtn];
        PlaceLeftOf(_openBtn, beside.FirstOrDefault(view => view.Active) ?? _acceptBtn);
        // PlaceLeftOf copies the neighbour's bottom line, but the status label is as tall as the
        // whole row. Taking the bottom of the accept button keeps the open button level with the
        // others.
        _openBtn.LocalPosition = new Vector2(_openBtn.Left, _acceptBtn.Bottom);
        LayoutTextsBetween(_tycoonImg, _openBtn);
    }

    private void Reply(bool accept)
    {
        Log.Info(accept ? "Accept invitation click" : "Decline invitation click");
        if (_message is not { } msg)
        {
            return;
        }

        var reply = new ReplySyndicateInvitationEventArgs(GetTycoonSummarySafe(msg).Id, msg, accept);
        Context.Invoke(this, reply);
        // Read after Invoke, so that a handler can cancel the event: the buttons then stay enabled
        // for another try. Otherwise they are disabled until OnReplyFailed or the next Update.
        _acceptBtn.Enabled = _declineBtn.Enabled = reply.IsCanceled;
    }

    private void OnCancelClick()
    {
        Log.Info("Cancel join request click");
        // Without a syndicate id there is nothing to withdraw from, and the tap is only logged.
        if (_message is { SyndicateId: { } syndicateId } msg)
        {
            // Set before the event is raised, so that a call to OnCancelFailed while it is handled
            // is not overwritten.
            _cancelBtn.Enabled = false;
            Context.Invoke(this, new CancelSyndicateJoinRequestEventArgs(syndicateId, msg.Time, msg));
        }
    }

    private void OnOpenClick()
    {
        Log.Info("Open syndicate click");
        if (_message is { SyndicateId: { } syndicateId } msg)
        {
            var syndicate = new SyndicateSummary { Id = syndicateId, Name = msg.SyndicateName ?? "" };
            Context.Invoke(this, new ShowSyndicateEventArgs(syndicate));
        }
    }
}
