namespace Quendo.QRV;

public sealed partial class DarkvaleFootballContext
{
    private readonly GoogleApiMappingHandler _apiMappingHandler = new();
    private readonly QRVRestHandlerSettings _restSettings = new();
    private readonly List<IResponseHandler> _preCallbackHandlers;
    private readonly List<IResponseHandler> _postCallbackHandlers;
    private readonly RestHandler _restHandler;

    public AuthenticationHandler AuthenticationService { get; }
    public MiscService MiscService { get; }
    public BiddingService BiddingService { get; }
    public ClubService ClubService { get; }
    public QuestService QuestService { get; }
    public MonetizationService MonetizationService { get; }
    public InboxService InboxService { get; }
    public PlayerService PlayerService { get; }
    public SyndicateService SyndicateService { get; }
    public TournamentsService TournamentsService { get; }

    /// <summary>The holder of the logged-in tycoon's data.</summary>
    public TycoonDataHandler TycoonData { get; } = new();

    public RewardsDataHandler RewardsDataHandler { get; } = new();

    public StartupDataHandler StartupDataHandler { get; }

    /// <summary>The game's configuration; null until it has loaded.</summary>
    public StartupData? StartupData
    {
        get => StartupDataHandler.Current;
        internal set => StartupDataHandler.Current = value;
    }

    /// <summary>The server's service for each operation; null until it has loaded.</summary>
    public IReadOnlyDictionary<ServerApi, string>? ApiMapping => _apiMappingHandler.ApiMapping;

    public string CurrentSession => AuthenticationService.Session.Id.ToString();

    public ServerClock ServerClock => _restHandler.Clock;

    /// <inheritdoc cref="IRestHandler.CurrentServerTime"/>
    public long CurrentServerTime => _restHandler.CurrentServerTime;

    /// <inheritdoc cref="RestHandler.ServerVersion"/>
    public double ServerVersion => _restHandler.ServerVersion;

    /// <inheritdoc cref="RestHandler.ForceFullData"/>
    public bool ForceFullData
    {
        get => _restHandler.ForceFullData;
        set => _restHandler.ForceFullData = value;
    }

    /// <summary>Whether a reply to this operation is the user's: before login, only that of the login itself is.</summary>
    public bool IsInSession(ServerApi apiCode) => LoggedIn || apiCode == ServerApi.Login;

    /// <summary>Adds a handler to the chain before or after the callbacks: ahead of its dependents, else last.</summary>
    public void AddResponseHandler(IResponseHandler responseHandler, bool preCallback)
    {
        ArgChecker.AssertArgNotNull(responseHandler);
        var chain = preCallback ? _preCallbackHandlers : _postCallbackHandlers;
        var index = chain.FindIndex(handler => responseHandler.Dependents?.Contains(handler.GetType()) is true);
        chain.Insert(index < 0 ? chain.Count : index, responseHandler);
    }

    private void InitializeResponseHandlers()
    {
        _subscriptions.Add<StartupDataLoadedEventArgs>(OnStartupDataLoadedEvent);
        foreach (var handler in _preCallbackHandlers.Union(_postCallbackHandlers).ToArray())
        {
            handler.Initialize();
        }
    }

    private void OnStartupDataLoadedEvent(StartupDataLoadedEventArgs args)
    {
        if (StartupData?.RequestRetryIntervals is { Count: > 0 } intervals)
        {
            Log.InfoFormat("Updating server timeout retries interval [{0}]", intervals.JoinArray(", "));
            _restSettings.ServerTimeoutRetriesInterval = intervals;
        }
    }
}
