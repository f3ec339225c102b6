/*
 * Shows a friend request in one of two forms and turns the player's taps into events. Update picks
 * the form from the message type, sets which buttons are active and then asks for a layout, which
 * reads those flags in LayoutAnswers. The click handlers work on _message, which the base Update
 * stores, and do nothing until a message has been shown. The outcome is handled by whoever
 * receives the event raised through Context.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A friend request: another's, to approve or decline, or the player's own, to withdraw.</summary>
public sealed class FriendRequestCellView : SocialEventCellView
{
    private const float ButtonWidth = 50;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FriendRequestCellView));

    private readonly UIButton _cancelBtn;
    private readonly UIButton _approveBtn;
    private readonly UIButton _declineBtn;

    public FriendRequestCellView(string name)
        : base(name)
    {
        _cancelBtn = Add(CreateIconButton("Cancel", GeneralSprite.FriendRemove, Assets.RedSmallButton, tinted: false));
        _cancelBtn.Click.AddListener(OnCancelClick);
        _approveBtn = Add(
            CreateIconButton("Approve", GeneralSprite.CheckMarkWhite, Assets.BlueSmallButton, tinted: true)
        );
        _approveBtn.Click.AddListener(() => Reply(accept: true));
        _declineBtn = Add(CreateIconButton("Decline", GeneralSprite.XMark, Assets.RedSmallButton, tinted: true));
        _declineBtn.Click.AddListener(() => Reply(accept: false));
    }

    public override void Update(int idx, MessageItem msg)
    {
        base.Update(idx, msg);
        switch (msg.Type)
        {
            // Just these two types set the text and the buttons; with another type they stay as
            // the previous Update left them.
            case SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE:
                _descriptionLbl.Text = Strings.Instance["MESSAGES_FRIEND_REQUEST_SUMMARY_STR"];
                (_approveBtn.Active, _declineBtn.Active, _cancelBtn.Active) = (true, true, false);
                _tycoonImg.ShowLevel = true;
                break;
            case SocialMessageType.PENDING_IN_GAME_FRIEND_REQUEST_MESSAGE:
                _descriptionLbl.Text = Strings.Instance["MESSAGES_PENDING_FRIEND_REQUEST_STR"];
                (_approveBtn.Active, _declineBtn.Active, _cancelBtn.Active) = (false, false, true);
                _tycoonImg.ShowLevel = false;
                break;
        }

        // Asked of the inbox on every Update, so a row redrawn while its withdrawal is still
        // running does not offer the button again.
        _cancelBtn.Enabled = !Context.InboxComponent.IsRunningCancelFriendRequest(GetTycoonSummarySafe(msg).Id);
        PerformLayout();
    }

    protected override void LayoutAnswers()
    {
        var size = new Vector2(ButtonWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _cancelBtn.Size = size;
        // Cancel and approve take the same spot at the right margin, which works because Update
        // never has both active.
        PlaceRight(_cancelBtn);
        _approveBtn.Size = size;
        PlaceRight(_approveBtn);
        _declineBtn.Size = size;
        PlaceLeftOf(_declineBtn, _approveBtn);
        // The texts must stop at the leftmost visible button: decline when there is an answer to
        // give, else cancel.
        LayoutTextsBetween(_tycoonImg, _declineBtn.Active ? _declineBtn : _cancelBtn);
    }

    private void OnCancelClick()
    {
        Log.Info("Cancel click");
        if (_message is not null)
        {
            // Disabled before the event goes out, so a second tap cannot send it twice; the next
            // Update decides whether it is enabled again.
            _cancelBtn.Enabled = false;
            Context.Invoke(this, new CancelFriendRequestEventArgs(GetTycoonSummarySafe(_message).Id));
        }
    }

    private void Reply(bool accept)
    {
        Log.Info(accept ? "Approve click" : "Decline click");
        if (_message is not null)
        {
            Context.Invoke(this, new ReplyFriendRequestEventArgs(GetTycoonSummarySafe(_message).Id, accept));
        }
    }
}
