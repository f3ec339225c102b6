/*
 * Keeps the chat tab in step with three inputs: the syndicate, the two connection states and the
 * room's messages. Update, UpdateChatState and UpdateChatMessages store what they are given or
 * fetch, rebuild the rows where the data changed, and end in RefreshUI, which picks between
 * spinner, empty text and list. Rows exist only once both the syndicate and the messages have
 * arrived, in either order. The message button and the input take turns on screen, and both need a
 * joined group chat.
 */
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Chat.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// The syndicate page's chat: the syndicate's events and its members' messages in one list in time order, a box to
/// write to the room, and the notice when the room cannot be reached or the player is banned from it.
/// </summary>
public sealed partial class SyndicateChatTabView : UIView, IUIGridViewDataSource, IUIGridViewLayout, IScreenHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateChatTabView));

    private const float NoticeHeight = 34;
    private const float NoticeGap = 4;
    private const float SpinnerSize = 20;
    private const float SpinnerGap = 5;
    private const float MatchRowHeight = 55;
    private static readonly Vector2 MessageButtonSize = new(54, 38);
    /// <summary>
    /// This and the sizes above are unscaled and go through ScaleHiDpi before they meet view sizes.
    /// </summary>
    private const float BlankRowLift = 4;

    private readonly SpinnerView _spinnerView;
    private readonly UILabel _connectingLbl;
    private readonly UILabel _noMessagesLbl;
    private readonly ChatDisconnectedView _disconnectedView;
    private readonly UIGridView _scrollView;
    private readonly UIButton _messageBtn;
    private readonly ChatInputBar _inputBar;
    private readonly UITextInput _inputTxtBx;
    private readonly UIButton _sendBtn;
    private readonly ChatDraftNote _draftNote;
    private readonly ChatEventView _measurementEventView;
    private readonly ChatMessageView _measurementChatView;
    private SyndicateData? _syndicate;
    /// <summary>
    /// Already filtered by IsListed for the player's current role, so a role change needs a new
    /// call to Update.
    /// </summary>
    private SyndicateEvent[]? _events;
    private IEnumerable<ChatMessage>? _chatMessages;
    /// <summary>
    /// Holds SyndicateEvent and ChatMessage objects only; the casts in the row code depend on it.
    /// Null while the syndicate or the messages are missing.
    /// </summary>
    private object[]? _listObjects;
    private ChatState _chatState;
    private ChatState _groupchatState;
    /// <summary>
    /// One entry longer than _listObjects, for the blank row at the end, or null when there are no
    /// rows.
    /// </summary>
    private Vector2[]? _arrCellSizeElements;
    /// <summary>
    /// The list size that the row sizes were last measured for; Layout compares against it.
    /// </summary>
    private float _currentScrollWidth;
    private float _currentScrollHeight;

    public SyndicateChatTabView(string name)
        : base(name)
    {
        _spinnerView = Add(new SpinnerView("Spinner"));
        _connectingLbl = Add(
            new UILabel("Connecting", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _noMessagesLbl = Add(
            new UILabel("NoMessages", UIDefaults.BodyFont, Strings.Instance["SYN_CHAT_NO_MEMBERS_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                WordWrap = true,
            }
        );
        _disconnectedView = Add(new ChatDisconnectedView("Disconnected", OnRefreshClick));
        // The grid gets this view while it is still being built. _listObjects is null at this
        // point, so a request for the row count is answered with 0.
        _scrollView = Add(ChatControls.MessagesGrid("ScrollView", this));
        _messageBtn = Add(ChatControls.MessageButton());
        _messageBtn.Click.AddListener(OnMessageClick);
        _inputTxtBx = Add(ChatInputBar.CreateInput());
        _sendBtn = Add(ChatInputBar.CreateSendButton());
        _draftNote = Add(ChatInputBar.CreateDraftNote());
        // Takes the three controls made just above, so they must exist first.
        _inputBar = new ChatInputBar(_inputTxtBx, _sendBtn, _draftNote, OnSendClick, CloseInput);
        // The two measurement views stay inactive and serve only to work out row heights, so
        // measuring never disturbs a visible cell.
        _measurementEventView = Add(new ChatEventView("MeasurementEventRow") { Active = false });
        _measurementChatView = Add(new ChatMessageView("MeasurementChatRow") { Active = false });
        (_currentScrollWidth, _currentScrollHeight) = (_scrollView.Width, _scrollView.Height);
    }

    /// <summary>Insets of the content, set by the syndicate page.</summary>
    public Padding Padding { get; set; }

    private static ChatHandler Chat => Context.GameComponent.ChatHandler;

    /// <summary>
    /// One of the two connections being on its way is enough: a joined chat with a group chat still
    /// joining counts as busy.
    /// </summary>
    private bool IsBusy =>
        _chatState is ChatState.PRE_JOINING or ChatState.JOINING
        || _groupchatState is ChatState.PRE_JOINING or ChatState.JOINING;

    public void Update(SyndicateData syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        _syndicate = syndicate;
        // Filtered before the rows are built, because the row code takes for granted that a listed
        // match can be found.
        _events = [.. syndicate.Events.Where(ev => IsListed(ev, syndicate))];
        UpdateListObjects();
        _disconnectedView.UpdateIsBanned(syndicate.MeMember?.Role == SyndicateRole.REMOVED_BANNED);
        RefreshUI();
    }

    public void UpdateChatState(ChatState chatState, ChatState groupchatState)
    {
        (_chatState, _groupchatState) = (chatState, groupchatState);
        // The "or" belongs to the pattern, so the group chat must be disconnected in both cases.
        // While the chat itself is still joining the notice stays away and the spinner speaks for
        // it.
        var showNotice =
            groupchatState == ChatState.DISCONNECTED && chatState is ChatState.JOINED or ChatState.DISCONNECTED;
        if (_disconnectedView.Active != showNotice)
        {
            _disconnectedView.Active = showNotice;
            SetNeedsLayout();
        }

        if (groupchatState != ChatState.JOINED)
        {
            _messageBtn.Active = false;
            _inputBar.Hide();
        }
        else if (!_inputTxtBx.Active)
        {
            _messageBtn.Active = true;
        }

        // While joining, only the spinner needs refreshing. Otherwise the messages are fetched
        // again, and that path refreshes the UI itself.
        if (groupchatState is ChatState.PRE_JOINING or ChatState.JOINING)
        {
            RefreshUI();
        }
        else
        {
            UpdateChatMessages();
        }
    }

    public void UpdateChatMessages()
    {
        // Fetched before the rows are rebuilt, and the rows before the refresh, since the grid
        // reads the arrays when it is refreshed.
        _chatMessages = Chat.GetGroupchatMessages();
        UpdateListObjects();
        RefreshUI();
    }

    void IScreenHandler.OnScreen() => _scrollView.VerticalNormalizedPosition = 0;

    /// <summary>
    /// The first matching arm wins. A role change seen by a member therefore still goes through the
    /// officer check, and a match event is looked up only after it has passed that check.
    /// </summary>
    private static bool IsListed(SyndicateEvent ev, SyndicateData syndicate) =>
        ev.Type switch
        {
            SyndicateEventType.BOOST_PR => false,
            SyndicateEventType.CHANGE_MEMBER_ROLE when syndicate.MeMember is null => false,
            _ when !syndicate.MeOfficer && TycoonHelper.SyndicateOfficerEvents.Contains(ev.Type) => false,
            SyndicateEventType.PLAYED_MATCH => ev.Param1 is { } id && syndicate.GetMatch(id) is not null,
            _ => true,
        };

    private void RefreshUI()
    {
        Log.Debug("Refresh list UI");
        var busy = IsBusy;
        _spinnerView.Active = _connectingLbl.Active = busy;
        // Reads the row list, not the messages, so a syndicate with events but no messages shows
        // no empty text.
        _noMessagesLbl.Active = !busy && _listObjects is not { Length: > 0 };
        _scrollView.Active = !busy;
        if (!busy)
        {
            // Keeps the reader's place when new rows come in; OnScreen is what resets the
            // position.
            _scrollView.RefreshUI(scrollToBegining: false);
            return;
        }

        // JOINING on either side decides the text: a chat in JOINING with a group chat in
        // PRE_JOINING shows the ordinary connecting text, and the first-time text needs
        // PRE_JOINING without any JOINING.
        var joining = _chatState == ChatState.JOINING || _groupchatState == ChatState.JOINING;
        _connectingLbl.Text = Strings.Instance[
            joining ? "SYN_CHAT_CONNECTING_STR" : "SYN_CHAT_CONNECTING_FIRST_TIME_STR"
        ];
        // The label's height follows its text, and the spinner is placed from the label's top, so
        // both need a new layout.
        SetNeedsLayout();
    }

    private void OnMessageClick()
    {
        Log.Info("Message click");
        _messageBtn.Active = false;
        _inputBar.Open();
    }

    /// <summary>Puts the input away and keeps what was typed, for the next tap on the message button.</summary>
    private void CloseInput()
    {
        _inputBar.Hide();
        // The input may be closed because the room was lost, and then the button must not come
        // back until UpdateChatState reports it joined.
        _messageBtn.Active = _groupchatState == ChatState.JOINED;
    }

    private void OnSendClick()
    {
        Log.Info("Send click");
        // An empty box sends nothing and simply falls through to the clearing below.
        if (!string.IsNullOrEmpty(_inputTxtBx.Text))
        {
            if (Chat.WriteToRoom(_inputTxtBx.Text) is null)
            {
                // The room went away before the words did: they stay, in the note, for when it is back.
                CloseInput();
                return;
            }

            // Fetches the room's messages right after writing, without waiting for the next update
            // from outside.
            UpdateChatMessages();
        }

        _inputBar.Clear();
        _messageBtn.Active = true;
    }

    private void OnRefreshClick()
    {
        Log.InfoFormat("Refresh click [State: {0}]", _chatState);
        // The group chat needs the chat connection under it: with that still up it is enough to
        // join the room again, otherwise the connection comes first.
        if (_chatState != ChatState.DISCONNECTED)
        {
            Chat.JoinGroupchat();
        }
        else
        {
            Chat.Connect();
        }
    }

    private void OnMatchClick(UIView cell)
    {
        // CellForIndex puts the match in Tag each time it fills the cell; a cell without one
        // ignores the click.
        if (cell.Tag is not SyndicateMatch match)
        {
            return;
        }

        Log.InfoFormat("Match click {0}", match.MatchListId);
        Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(match.MatchListId ?? "", isLive: false));
    }
}
