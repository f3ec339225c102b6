using Quendo.Common.Xmpp;

namespace Quendo.QRV.Components.Chat;

/// <summary>
/// The player's chat client: one connection to the chat server for private chat with friends and for the room of
/// his syndicate. It decides from his own tycoon data when the chat may run, and follows login, logout, pause and quit.
/// </summary>
public sealed partial class ChatHandler : IDisposable
{
    public const int INITIAL_CONNECTION_WAIT_TIME_IN_MS = 10000;
    public const int PENDING_CONNECTION_WAIT_TIME_IN_MS = 2000;
    public const int CONNECT_TIMEOUT_IN_MS = 15000;
    public const int ARCHIVE_TIMEOUT_IN_MS = 20000;
    public const int MAX_RECONNECT_COUNT = 1;

    /// <summary>The first wait before the chat tries again to reach a server that it lost; each failure doubles it.</summary>
    public const int RETRY_FIRST_WAIT_IN_MS = 1000;

    /// <summary>The longest wait between two tries, so that the chat is back within seconds of its server.</summary>
    public const int RETRY_LONGEST_WAIT_IN_MS = 10000;

    /// <summary>The tries to enter a refusing room that show as connecting, about half a minute of them.</summary>
    public const int ROOM_RETRIES_SHOWN_AS_CONNECTING = 5;

    /// <summary>The share of a wait by which it is drawn shorter, so that many games do not come back at one instant.</summary>
    private const float RetrySpread = 0.2f;

    private const SyndicateRole NoRole = (SyndicateRole)(-1);

    private static readonly ILog Log = LogManager.GetLogger(typeof(ChatHandler));

    private readonly ChatMessagesHandler _messageHandler;
    private readonly XmppClient _client;
    private readonly EventSubscriptions _subscriptions = new();
    private XmppRoom? _groupchatRoom;
    private ChatState _state;
    private ChatState _groupchatState;
    private bool _isLoggedIn;
    private bool _canConnect;
    private bool _canJoinGroupchat;
    private int _previousFriendCount;
    private SyndicateRole _previousRole;
    private UITimer? _connectTimerId;
    private UITimer? _groupchatJoinTimerId;
    private int _chatReconnectCount;
    private int _groupchatReconnectCount;
    private bool _fetchingRoster;
    private readonly string _rosterUpdateFilePath;
    private readonly Dictionary<string, int> _rosterMap = [];
    private readonly Dictionary<string, Dictionary<string, long>> _fullRosterUpdateMap;
    private Dictionary<string, long>? _myRosterUpdateMap;
    private readonly string _unreadFilePath;

    /// <summary>Per own tycoon id: partner tycoon id -> the ids of his messages not read yet.</summary>
    private readonly Dictionary<string, Dictionary<string, List<string>>> _fullUnreadMap;

    /// <summary>The inner map of the logged-in tycoon; absent before login and after logout.</summary>
    private Dictionary<string, List<string>>? _myUnreadMap;
    private readonly Dictionary<string, ArchiveFetch> _archiveFetches = [];
    private readonly Dictionary<string, DateTime> _messageReportMap = [];
    private bool _fetchingGroupchatHistory;
    private int _groupchatUnreadCount;
    private bool _hasToldUnavailable;
    private UITimer? _retryTimer;
    private int _retryCount;

    /// <summary>The game is closing: nothing connects again.</summary>
    private bool _isStopped;

    /// <summary>Another game logged in with this device's resource and took the connection; it is not taken back.</summary>
    private bool _isReplaced;
    private readonly RandomGenerator _retryChance = GameRandom.CreateGenerator();

    /// <summary>The server is handing over the messages that it kept while the player was away.</summary>
    private bool _isTakingOfflineMessages;

    /// <summary>The server named messages that it kept while the player was away, still to be fetched.</summary>
    private bool _hasKeptMessages;

    /// <summary>
    /// When the game last asked which messages were kept for it: those that it is handed later came in since, and a
    /// stamp from before is a sender's, not the server's.
    /// </summary>
    private DateTime _keptSince = DateTime.MinValue;

    public ChatHandler()
    {
        _messageHandler = new ChatMessagesHandler();
        _rosterUpdateFilePath = Path.Combine(AppDefs.WorkingDirectory, "cht_roster.json");
        _fullRosterUpdateMap = LoadRosterTimes() ?? MigratedRosterTimes() ?? [];
        _unreadFilePath = Path.Combine(AppDefs.WorkingDirectory, "cht_unread.json");
        _fullUnreadMap = LoadUnreadMarks();
        Init();
        _client = new XmppClient(new XmppSettings(ChatUtils.GetServerAddress(), AppDefs.ChatPort, ChatUtils.SERVER));
        RegisterNotifications();
        _subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
        _subscriptions.Add<LoginCompleteEventArgs>(OnLoginCompleteEvent);
        _subscriptions.Add<LogoutEventArgs>(OnLogoutEvent);
        _subscriptions.Add<ApplicationPausedEventArgs>(OnApplicationPausedEvent);
        _subscriptions.Add<ApplicationQuitEventArgs>(OnApplicationQuitEvent);
    }

    public ChatState State
    {
        get => _state;
        private set
        {
            _state = value;
            ChatUtils.InvokeEvent(new ChatStateChangeEventArgs(value));
        }
    }

    /// <summary>
    /// A browser has no sockets; a build that names no chat server has no chat. The chat then says once that it is
    /// unavailable, and nothing waits on it.
    /// </summary>
    private bool IsPlatformSupported
    {
        get
        {
            if (QuendoContext.IsWebGL)
            {
                return false;
            }

            var isConfigured = ChatUtils.GetServerAddress().Length > 0;
            if (!isConfigured && !_hasToldUnavailable)
            {
                _hasToldUnavailable = true;
                Log.Info("The chat is unavailable: no chat server is set up");
            }

            return isConfigured;
        }
    }

    public void Dispose()
    {
        _isStopped = true;
        CancelRetry();
        _subscriptions.Dispose();
        Disconnect();
        _client.Dispose();
    }

    public void Connect()
    {
        if (!IsPlatformSupported)
        {
            return;
        }

        Log.InfoFormat("Connect [State: {0}] [Can connect: {1}]", State, _canConnect);
        if (!_canConnect || State is not (ChatState.DISCONNECTED or ChatState.PRE_JOINING))
        {
            return;
        }

        CancelRetry();
        State = ChatState.JOINING;
        try
        {
            var myId = TycoonHelper.MyTycoon.Id;
            _connectTimerId?.Dispose();
            _connectTimerId = UITimer.SetTimeout(CONNECT_TIMEOUT_IN_MS, ChatConnectTimeoutCallback);
            WithPassword(myId, password => LogIn(myId, password));
        }
        catch (Exception exception)
        {
            Log.Error("Exception:", exception);
            Disconnect();
        }
    }

    private void LogIn(string myId, string password)
    {
        try
        {
            var resource = ChatUtils.CreateResource(PlayerPrefsUtil.DeviceId, PlayerPrefsUtil.ChatResourceKey);
            var login = _client.Connect(ChatUtils.TycoonIdToUsername(myId), resource, password);
            // The loop counts the login as its background work, so a clock that the loop drives waits for it.
            GameLoop.Current.RunInBackground(
                async () => await login.ContinueWith(_ => true, TaskScheduler.Default),
                _ => { }
            );
        }
        catch (Exception exception)
        {
            Log.Error("Exception:", exception);
            Disconnect();
        }
    }

    public void Disconnect()
    {
        Log.InfoFormat(
            "Disconnect [State: {0}] [Groupchat state: {1}] [Auth: {2}]",
            State,
            GroupchatState,
            _client.IsAuthenticated
        );
        if (State == ChatState.DISCONNECTED)
        {
            return;
        }

        CancelConnectTimer();
        if (GroupchatState != ChatState.DISCONNECTED)
        {
            LeaveGroupchat();
        }

        try
        {
            _client.Close();
        }
        catch (Exception exception)
        {
            Log.Error("Exception:", exception);
        }

        _chatReconnectCount = MAX_RECONNECT_COUNT;
        OnDisconnected();
    }

    private void Init()
    {
        Log.Debug("Init");
        _state = ChatState.DISCONNECTED;
        _groupchatState = ChatState.DISCONNECTED;
        _canConnect = false;
        _canJoinGroupchat = false;
        _fetchingRoster = false;
        _previousFriendCount = 0;
        _previousRole = NoRole;
        _chatReconnectCount = 0;
        _groupchatReconnectCount = 0;
        CancelRetry();
        _retryCount = 0;
        _groupchatRetryCount = 0;
        _isReplaced = false;
        _receivedIds.Clear();
        _rosterMap.Clear();
        _myRosterUpdateMap = null;
        _myUnreadMap = null;
        _groupchatOccupants.Clear();
        _groupchatUnreadCount = 0;
        UnreadCount = 0;
        _messageHandler.ClearGroupchatMessages();
        _messageReportMap.Clear();
    }

    private void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        var tycoon = e.TycoonData.Tycoon;
        if (!IsPlatformSupported || !tycoon.IsMe)
        {
            return;
        }

        var friendCount =
            e.TycoonData.FriendsData?.Friends.Count(friend => friend.Type is FriendType.IN_GAME or FriendType.FACEBOOK)
            ?? 0;
        _canJoinGroupchat =
            Context.StartupData is not null
            && tycoon.IsInSyndicate
            && !string.IsNullOrEmpty(tycoon.SyndicateChatId)
            && tycoon.SyndicateRole is not (SyndicateRole.PENDING or SyndicateRole.REMOVED_BANNED);
        _canConnect = friendCount > 1 || _canJoinGroupchat;
        Log.DebugFormat(
            "Tycoon updated [friends: {0}] [prev friends: {1}] [in syndicate: {2}] [jid: {3}] [role: {4}] [prev role: {5}]",
            friendCount,
            _previousFriendCount,
            tycoon.IsInSyndicate,
            !string.IsNullOrEmpty(tycoon.SyndicateChatId),
            tycoon.SyndicateRole,
            _previousRole
        );
        if (_isLoggedIn)
        {
            CheckConnection();
        }

        _previousFriendCount = friendCount;
        _previousRole = tycoon.SyndicateRole;
    }

    private void CheckConnection()
    {
        Log.DebugFormat(
            "Check connection [State: {0}] [Groupchat state: {1}] [Can connect: {2}] [Can join: {3}]",
            State,
            GroupchatState,
            _canConnect,
            _canJoinGroupchat
        );
        var isNewRole = _previousRole is SyndicateRole.NONE or SyndicateRole.PENDING;
        if (!_canConnect)
        {
            if (State != ChatState.DISCONNECTED)
            {
                _messageHandler.ClearHistory();
                Disconnect();
            }
        }
        else if (State == ChatState.DISCONNECTED)
        {
            if (_connectTimerId is not null)
            {
                return;
            }

            if (_previousFriendCount == 1 && (!_canJoinGroupchat || isNewRole))
            {
                State = ChatState.PRE_JOINING;
                _connectTimerId = UITimer.SetTimeout(INITIAL_CONNECTION_WAIT_TIME_IN_MS, ChatConnectCallback);
            }
            else
            {
                Connect();
            }
        }
        else if (_canJoinGroupchat)
        {
            if (GroupchatState == ChatState.DISCONNECTED && _groupchatJoinTimerId is null)
            {
                GroupchatState = ChatState.PRE_JOINING;
                var delay = isNewRole ? INITIAL_CONNECTION_WAIT_TIME_IN_MS : PENDING_CONNECTION_WAIT_TIME_IN_MS;
                _groupchatJoinTimerId = UITimer.SetTimeout(delay, GroupchatConnectCallback);
            }
        }
        else if (GroupchatState != ChatState.DISCONNECTED)
        {
            LeaveGroupchat();
        }
    }

    private void ChatConnectCallback(object? state)
    {
        Log.Info("Chat connect callback");
        _connectTimerId = null;
        Connect();
    }

    private void ChatConnectTimeoutCallback(object? state)
    {
        Log.Info("Chat connect timeout callback");
        _connectTimerId = null;
        Disconnect();
    }

    private void GroupchatConnectCallback(object? state)
    {
        Log.Info("Groupchat connect callback");
        _groupchatJoinTimerId = null;
        JoinGroupchat();
    }

    private void CancelConnectTimer()
    {
        _connectTimerId?.Dispose();
        _connectTimerId = null;
    }

    private void OnConnected()
    {
        Log.InfoFormat("Connected [State: {0}] [Groupchat state: {1}]", State, GroupchatState);
        CancelConnectTimer();
        _chatReconnectCount = 0;
        _groupchatReconnectCount = 0;
        _isReplaced = false;
        MeasureChatClock();
        Try(() =>
        {
            _client.SendPresence(available: true, priority: -1);
            _client.RequestRoster();
        });
    }

    private void PostConnectionActions()
    {
        Try(() => _client.SendPresence(available: true, priority: 0));
        // Messages kept while the player was away come after this presence, and before the answer to the fetch or
        // to a ping sent behind it: only they carry a time of their own.
        _isTakingOfflineMessages = true;
        if (_hasKeptMessages)
        {
            _hasKeptMessages = false;
            Try(() => _client.FetchOfflineMessages(fetched => OnMain(() => OnKeptMessagesTaken(fetched))));
        }
        else
        {
            Try(() => _client.Confirm(() => OnMain(() => _isTakingOfflineMessages = false)));
        }

        _retryCount = 0;
        State = ChatState.JOINED;
        if (_canJoinGroupchat)
        {
            JoinGroupchat();
        }

        SendAgainWhatWasNotSent();
    }

    private void OnDisconnected()
    {
        Log.InfoFormat("Disconnected [State: {0}] [Groupchat state: {1}]", State, GroupchatState);
        if (State == ChatState.DISCONNECTED)
        {
            return;
        }

        State = ChatState.DISCONNECTED;
        _isTakingOfflineMessages = false;
        _hasKeptMessages = false;
        if (GroupchatState != ChatState.DISCONNECTED)
        {
            _groupchatReconnectCount = MAX_RECONNECT_COUNT;
            OnGroupchatLeft();
        }

        _messageHandler.OnDisconnect();
        foreach (var fetch in _archiveFetches.Values)
        {
            fetch.End();
        }

        _archiveFetches.Clear();
        if (_chatReconnectCount < MAX_RECONNECT_COUNT)
        {
            _chatReconnectCount++;
            Connect();
        }

        if (State == ChatState.DISCONNECTED)
        {
            ScheduleRetry();
        }
    }

    /// <summary>
    /// A chat that was lost, whether its server stopped, crashed, shut down cleanly or did not answer, tries again by
    /// itself, on every screen: at once, then after waits that double up to a few seconds. It does not while the
    /// chat may not run, after a logout, while the game closes, or when another game took its place.
    /// </summary>
    private void ScheduleRetry()
    {
        if (!_isLoggedIn || !_canConnect || _isStopped || _isReplaced || _retryTimer is not null)
        {
            return;
        }

        var wait = Math.Min(RETRY_LONGEST_WAIT_IN_MS, RETRY_FIRST_WAIT_IN_MS << Math.Min(_retryCount, 16));
        var drawn = (int)(wait * (1 - RetrySpread * _retryChance.NextFloat()));
        _retryCount++;
        Log.InfoFormat("Chat retry scheduled [Wait: {0}] [Try: {1}]", drawn, _retryCount);
        _retryTimer = UITimer.SetTimeout(drawn, ChatRetryCallback);
    }

    private void ChatRetryCallback(object? state)
    {
        Log.Info("Chat retry callback");
        _retryTimer = null;
        Connect();
    }

    private void CancelRetry()
    {
        _retryTimer?.Dispose();
        _retryTimer = null;
    }

    /// <summary>
    /// A server that shuts down, restarts or drops the stream says so before it closes; the chat comes back once it
    /// is there again. Only a conflict, another game logged in under this device's resource, is left alone, or two
    /// windows would take the connection from each other for ever.
    /// </summary>
    private void OnStreamError(System.Xml.Linq.XElement error)
    {
        Log.WarnFormat("Stream error [{0}]", error);
        _isReplaced = error.Elements().Any(condition => condition.Name.LocalName == "conflict");
        Disconnect();
    }

    /// <summary>
    /// Local play leaves such errors alone; the connection still ends there, since the client closes its stream
    /// after every socket failure and the closed stream is handled as any other.
    /// </summary>
    private void OnError(Exception exception)
    {
        if (AppDefs.Environment == QRVEnvironment.Local)
        {
            Log.InfoFormat("Chat error in local play [{0}]", exception.Message);
            return;
        }

        Log.Error("Error", exception);
        Disconnect();
    }

    private void OnLoginCompleteEvent(LoginCompleteEventArgs e)
    {
        Log.Debug("Login completed");
        _isLoggedIn = true;
        if (!_fullRosterUpdateMap.TryGetValue(e.TycoonId, out var times))
        {
            _fullRosterUpdateMap[e.TycoonId] = times = [];
        }

        _myRosterUpdateMap = times;
        if (!_fullUnreadMap.TryGetValue(e.TycoonId, out var unread))
        {
            _fullUnreadMap[e.TycoonId] = unread = [];
        }

        _myUnreadMap = unread;
        CheckConnection();
    }

    private void OnLogoutEvent(LogoutEventArgs e)
    {
        Log.DebugFormat("Logout [State: {0}] [Groupchat state: {1}]", State, GroupchatState);
        _isLoggedIn = false;
        _messageHandler.ClearHistory();
        Disconnect();
        Init();
    }

    private void OnApplicationPausedEvent(ApplicationPausedEventArgs e)
    {
        if (!e.PauseState)
        {
            Log.DebugFormat("App resumed [State: {0}] [Groupchat state: {1}]", State, GroupchatState);
            EngineBridgeBehaviour.QueueOnNextUpdate(ResumeCallback);
            return;
        }

        try
        {
            if (GroupchatState != ChatState.DISCONNECTED)
            {
                LeaveGroupchat();
            }

            if (State == ChatState.JOINED)
            {
                _client.SendPresence(available: false, priority: -1);
            }
        }
        catch (Exception exception)
        {
            Log.Error("Exception:", exception);
            Disconnect();
        }
    }

    private void ResumeCallback()
    {
        try
        {
            if (State == ChatState.JOINED)
            {
                _client.SendPresence(available: true, priority: 0);
            }

            CheckConnection();
        }
        catch (Exception exception)
        {
            Log.Error("Exception:", exception);
            Disconnect();
        }
    }

    private void OnApplicationQuitEvent(ApplicationQuitEventArgs e)
    {
        _isStopped = true;
        CancelRetry();
        Disconnect();
    }

    /// <summary>A call to the connection that throws ends it.</summary>
    private void Try(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Error("Exception:", exception);
            Disconnect();
        }
    }
}
