/*
 * Builds the chat tab's controls once, in the constructor, and then reacts to calls from outside:
 * fresh tycoon data, syndicate messages, a new chat state, loaded history, or a message that
 * arrives, is sent or fails. The open conversation is held in _syndicateSelected and
 * _tycoonSelected, which the handlers check so that news about another conversation leaves the
 * open one alone. New content goes through UpdateChatMessages, a mere change in a known message's
 * look through RefreshUI, and changes to the list on the left through UpdateSenderList. Layout
 * places the controls with y growing upwards from the bottom edge.
 */
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Chat.UI;

namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>
/// The inbox's messages tab: the chat partners on the left and the chosen conversation beside them, a friend's
/// private chat or the messages that the syndicate's officers sent to all.
/// </summary>
public sealed partial class MessagesChatView : UIView, IUIGridViewDataSource, IUIGridViewLayout, IScreenHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(MessagesChatView));

    /// <summary>
    /// The sizes are unscaled. Layout passes them through ScaleHiDpi before adding them to Width or
    /// Height, which are scaled already; a raw constant in such a sum would be too small on a dense
    /// screen.
    /// </summary>
    private const float ListWidth = 180;
    private const float MinSideMargin = 10;
    private const float ListGap = 10;
    private const float NoticeHeight = 34;
    private const float NoticeGap = 4;
    private const float SpinnerSize = 20;
    private const float SpinnerGap = 5;
    private static readonly Vector2 MessageButtonSize = new(54, 38);
    private const float InviteWidth = 110;
    private const float InviteGap = 20;
    private const float BlankRowLift = 4;

    /// <summary>A reading position this close to the bottom counts as the newest line.</summary>
    private const float AtEnd = 0.01f;

    private readonly ChatSenderScrollView _friendsScrollView;
    private readonly SpinnerView _spinnerView;
    private readonly UILabel _loadingLbl;
    private readonly UILabel _noMessagesLbl;
    private readonly ChatDisconnectedView _disconnectedView;
    private readonly UIGridView _messagesScrollView;
    private readonly UIButton _messageBtn;
    private readonly UILabel _noFriendsLbl;
    private readonly UIStretchableButton _inviteBtn;
    private readonly ChatInputBar _inputBar;
    private readonly UITextInput _inputTxtBx;
    private readonly UIButton _sendBtn;
    private readonly ChatDraftNote _draftNote;
    private readonly ChatMessageView _measurementChatView;
    private MessagesData? _syndicateMessages;
    private TycoonData? _tycoonData;
    private ChatState _chatState;
    /// <summary>
    /// While this is set, new syndicate messages are drawn at once and a change of chat state
    /// leaves the view as it is.
    /// </summary>
    private bool _syndicateSelected;
    private TycoonSummary? _tycoonSelected;
    /// <summary>
    /// Empty until the sender list is first filled; SelectFriend finds nobody before that.
    /// </summary>
    private TycoonSummary[] _friends = [];
    /// <summary>
    /// Typed as object because the rows need not be chat messages: OnMessageError picks those out
    /// with OfType. While it is null, the sent and error handlers have nothing to refresh and do
    /// nothing.
    /// </summary>
    private object[]? _messages;

    /// <summary>Where the conversation was last read, kept while its rows are away (0 is the newest line).</summary>
    private float _readingPosition;

    public MessagesChatView(string name, int unreadSyndicateMessages)
        : base(name)
    {
        _friendsScrollView = Add(
            new ChatSenderScrollView("FriendsScrollView", unreadSyndicateMessages)
            {
                OnSyndicateSelected = OnSyndicateSelected,
                OnTycoonSelected = OnTycoonSelected,
            }
        );
        _spinnerView = Add(new SpinnerView("Spinner") { Active = false });
        _loadingLbl = Add(
            new UILabel("Loading", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
                Active = false,
            }
        );
        _noMessagesLbl = Add(
            new UILabel("NoMessages", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                WordWrap = true,
            }
        );
        _disconnectedView = Add(new ChatDisconnectedView("Disconnected", OnRefreshClick));
        // The grid receives this view itself, which implements its data source and layout
        // interfaces. Fields assigned further down, such as _inputBar, are still null at this
        // point.
        _messagesScrollView = Add(ChatControls.MessagesGrid("MessagesScrollView", this));
        _messageBtn = Add(ChatControls.MessageButton());
        _messageBtn.Click.AddListener(OnMessageClick);
        _noFriendsLbl = Add(
            new UILabel("NoFriendsLbl", UIDefaults.HeaderFont, Strings.Instance["MESSAGES_CHAT_CANT_CONNECT_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TITLE3_SIZE,
                WordWrap = true,
            }
        );
        _inviteBtn = Add(
            new UIStretchableButton(
                "InviteBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["MESSAGES_INVITE_FRIENDS_STR"],
                Assets.BlueStretchedButton
            )
        );
        _inviteBtn.Click.AddListener(OnInviteFriendsClick);
        _inputTxtBx = Add(ChatInputBar.CreateInput());
        _sendBtn = Add(ChatInputBar.CreateSendButton());
        _draftNote = Add(ChatInputBar.CreateDraftNote());
        // The bar takes the three controls above as arguments, so they must exist first. They stay
        // children of this view, while the bar hides and places them.
        _inputBar = new ChatInputBar(_inputTxtBx, _sendBtn, _draftNote, OnSendClick, CloseInput);
        _measurementChatView = Add(
            new ChatMessageView("MeasurementChatRow") { Active = false, HideTycoonImage = true }
        );
    }

    public MessagesData? SyndicateMessages => _syndicateMessages;

    private static ChatHandler Chat => Context.GameComponent.ChatHandler;

    public void Update(TycoonData tycoonData)
    {
        ArgChecker.AssertArgNotNull(tycoonData);
        _tycoonData = tycoonData;
        UpdateSenderList(updateFriendList: true, scrollToSelected: false);
    }

    public void Update(MessagesData syndicateMessages)
    {
        ArgChecker.AssertArgNotNull(syndicateMessages);
        // Kept even when a friend's chat is open, so that the messages are at hand once the
        // syndicate is chosen; they are drawn now only if it already is.
        _syndicateMessages = syndicateMessages;
        if (_syndicateSelected)
        {
            UpdateChatMessages(scrollToEnd: true);
        }
    }

    public void SelectFriend(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        // An id that is not among the friends is ignored, and the present selection stays.
        if (Array.Find(_friends, friend => friend.Id == tycoonId) is { } friend)
        {
            // The list is told which row to mark, then the handler that it holds as its own
            // callback is called directly to open the conversation.
            _friendsScrollView.UpdateSelected(tycoonId, syndicateSelected: false, scrollToSelected: true);
            OnTycoonSelected(friend);
        }
    }

    public void UpdateChatState(ChatState chatState)
    {
        Log.InfoFormat("Update chat state [{0}]", chatState);
        // Stored ahead of the early return, so the state is current even if the syndicate's
        // messages are open when it changes.
        _chatState = chatState;
        if (_syndicateSelected)
        {
            return;
        }

        if (chatState != ChatState.JOINED)
        {
            _messageBtn.Active = false;
            _inputBar.Hide();
        }
        else if (!_inputTxtBx.Active)
        {
            // Reached only with the text box closed. If the player is typing when the state
            // becomes JOINED, neither branch runs, so the box stays open and the button stays as
            // it was.
            _messageBtn.Active = true;
        }

        // Disconnected, the conversation is read anew from what the game holds, with the messages that the lost
        // connection took along shown as not sent.
        UpdateChatMessages(scrollToEnd: chatState == ChatState.JOINED);
    }

    public void OnNewMessage(ChatMessage message)
    {
        ArgChecker.AssertArgNotNull(message);
        Log.InfoFormat("New message [From: {0}] [Id: {1}]", message.From, message.Id);
        if (_tycoonSelected is { } partner && message.From == partner.Id)
        {
            // The sender's conversation is open, so the message counts as read at once. This comes
            // before the sender list is updated below, which happens for messages from anyone.
            Chat.ClearUnreadCountForTycoon(partner.Id);
            UpdateChatMessages(scrollToEnd: false);
        }

        UpdateSenderList(updateFriendList: false, scrollToSelected: true);
    }

    public void OnMessageError(string toTycoonId, string messageId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(toTycoonId);
        ArgChecker.AssertArgNotNullOrEmpty(messageId);
        Log.InfoFormat("Chat message error [To: {0}] [Id: {1}]", toTycoonId, messageId);
        if (_tycoonSelected?.Id != toTycoonId || _messages is null)
        {
            return;
        }

        // The flag is set on the message object that the rows already hold, so no new read of the
        // conversation is needed. An id that is not found marks nothing.
        if (_messages.OfType<ChatMessage>().FirstOrDefault(message => message.Id == messageId) is { } failed)
        {
            failed.IsError = true;
        }

        RefreshUI(scrollToEnd: false);
    }

    /// <summary>Shows a message of the open conversation as sent, where it showed as sending.</summary>
    public void OnMessageSent(string toTycoonId)
    {
        // Only the partner's id comes in, so no single message is marked here and the conversation
        // is refreshed as a whole.
        if (_tycoonSelected?.Id == toTycoonId && _messages is not null)
        {
            RefreshUI(scrollToEnd: false);
        }
    }

    public void UpdateChatHistoryReceived(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        Log.InfoFormat("Chat history received [Id: {0}]", tycoonId);
        if (_tycoonSelected?.Id == tycoonId)
        {
            // Done only for the open conversation: history that arrives late for another friend
            // must not end the loading display of this one.
            _spinnerView.Active = _loadingLbl.Active = false;
            UpdateChatMessages(scrollToEnd: true);
        }
    }

    public void OnRosterChanged()
    {
        Log.Info("Roster changed");
        UpdateSenderList(updateFriendList: true, scrollToSelected: false);
    }

    /// <summary>
    /// Position 0 is the bottom, so the tab comes on screen at the newest line.
    /// </summary>
    void IScreenHandler.OnScreen() => _messagesScrollView.VerticalNormalizedPosition = 0;

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        var gutter = UIDefaults.GUTTER_SCALED;
        var side = Math.Max(MinSideMargin.ScaleHiDpi(), ScreenHelper.SidePadding);
        var listWidth = ListWidth.ScaleHiDpi();
        // What is left of the width after the list, both margins and the gap. Unscaled, with a
        // width of 480 and margins of 10: 480 - 180 - 20 - 10 = 270, so the conversation runs from
        // 200 to 470 and ends one margin short of the edge.
        var conversation = w - listWidth - 2 * side - ListGap.ScaleHiDpi();
        _friendsScrollView.SetFrame(side, 0, listWidth, h - gutter / 2);
        var left = _friendsScrollView.Right + ListGap.ScaleHiDpi();
        var notice = NoticeHeight.ScaleHiDpi();
        _disconnectedView.SetFrame(left, h - notice - gutter / 2, conversation, notice);
        // An active notice takes the top of the column and the messages end just below it. The
        // height depends on that flag, so a change of the notice shows in the list only after
        // another layout.
        var listHeight = _disconnectedView.Active ? _disconnectedView.Bottom - NoticeGap.ScaleHiDpi() : h - gutter / 2;
        _messagesScrollView.SetFrame(left, 0, conversation, listHeight);
        _noMessagesLbl.SetFrame(left + gutter, gutter, conversation - 2 * gutter, listHeight - 2 * gutter);
        LayoutLoading(left, conversation, h);
        var button = MessageButtonSize.ScaleHiDpi();
        _messageBtn.SetFrame(w - button.X, 0, button.X, button.Y);
        LayoutInvitation(w, h, conversation);
        _inputBar.SetFrames(left, left + conversation, w - gutter / 2, gutter / 2, button.Y);
    }

    private void LayoutLoading(float left, float conversation, float h)
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        var spinner = SpinnerSize.ScaleHiDpi();
        var width = conversation - 2 * gutter;
        var labelHeight = _loadingLbl.GetPreferredHeight(new Vector2(width, 0)).Y;
        // Centres the label with the spinner above it. With a height of 300, a spinner of 20 and a
        // label of 16, the label starts at 132 and ends at 148, and the spinner follows after its
        // gap, from 153 to 173.
        var labelBottom = (h - spinner - labelHeight) / 2;
        _loadingLbl.SetFrame(left + gutter, labelBottom, width, labelHeight);
        _spinnerView.SetFrame(
            left + (conversation - spinner) / 2,
            _loadingLbl.Top + SpinnerGap.ScaleHiDpi(),
            spinner,
            spinner
        );
    }

    private void LayoutInvitation(float w, float h, float conversation)
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        var width = conversation - 2 * gutter;
        var labelHeight = _noFriendsLbl.GetPreferredHeight(new Vector2(width, 0)).Y;
        var button = new Vector2(InviteWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        var gap = InviteGap.ScaleHiDpi();
        // The button, the gap and the label are centred as one block, the button lowest. With a
        // height of 300, a button of 30, a label of 40 and a gap of 20, the block starts at 105
        // and ends at 195. Sideways it is centred on the whole view, not on the conversation's
        // column.
        var buttonBottom = (h - button.Y - labelHeight - gap) / 2;
        _inviteBtn.SetFrame((w - button.X) / 2, buttonBottom, button.X, button.Y);
        _noFriendsLbl.SetFrame((w - width) / 2, _inviteBtn.Top + gap, width, labelHeight);
    }
}
