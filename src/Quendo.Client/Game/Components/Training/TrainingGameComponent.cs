using Quendo.QRV.Components.Training.UI;

namespace Quendo.QRV.Components.Training;

/// <summary>
/// Opens the training ground, and sends the taps of its page to the server in batches: a point for each tap, counted
/// by attribute.
/// </summary>
/// <remarks>
/// A batch belongs to the tycoon who tapped, and goes out under his id whichever city is shown by then. Logging out
/// drops a batch that has not gone out, so that no other account is charged for it.
/// </remarks>
public sealed class TrainingGameComponent() : FacilityGameComponent<TrainingGamePageView, TrainingData>
{
    /// <summary>The quest that teaches training, during which running out of points is explained once.</summary>
    public const int TrainingQuestId = 33;

    private const int ReadySendDelayMs = 4000;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TrainingGameComponent));

    private readonly Dictionary<PlayerAttributeType, int> _pendingTraining = [];
    private string? _pendingTycoonId;
    private UITimer? _trainingRequestTimer;
    private bool _performingTraining;
    private GetDataRequest? _pendingFetchEvent;
    private bool _hasShownTooltip;

    private bool HasPending => _pendingTraining.Count > 0;

    private bool IsTimerRunning => _trainingRequestTimer is { IsDone: false };

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<FacilityBuildEventArgs>(OnFacilityBuildEvent);
        Subscriptions.Add<PerformTrainingEventArgs>(OnPerformTrainingEvent);
        Subscriptions.Add<PageClosedEventArgs>(OnPageClosedEvent);
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => DropPendingTraining());
    }

    /// <summary>Sends the counted taps now, unless a batch is on its way; then they follow it.</summary>
    public void PerformAggregatedTraining(object? state)
    {
        Log.Info("Perform training requests");
        if (_trainingRequestTimer is { IsDone: true })
        {
            _trainingRequestTimer = null;
        }

        if (!HasPending)
        {
            Log.Debug("Training is already been sent, skipping request.");
            RunHeldFetch();
            return;
        }

        if (_performingTraining)
        {
            Log.Info("Already training");
            return;
        }

        _performingTraining = true;
        var tycoonId = _pendingTycoonId ?? MyId;
        var training = new Dictionary<PlayerAttributeType, int>(_pendingTraining);
        (_pendingTycoonId, _trainingRequestTimer) = (null, null);
        _pendingTraining.Clear();
        Context.ClubService.PerformTraining(tycoonId, training, (_, error) => OnTrainingSent(tycoonId, error));
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, TrainingData?, Exception?> callback
    ) => Context.ClubService.GetTrainingData(tycoonId, MyId, isPrefetch, version, callback);

    protected override TrainingGamePageView CreatePage(TycoonData tycoonData, TrainingData data)
    {
        var page = new TrainingGamePageView($"Training{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data);
        return page;
    }

    protected override void UpdatePage(TrainingGamePageView page, TycoonData tycoonData, TrainingData data) =>
        page.Update(tycoonData, data);

    /// <summary>Training points drop at a known time, after which the cached record is out of date.</summary>
    protected override bool MayOpenFromCache(TrainingData cached) => IsFresh(cached);

    protected override int VersionToSend(string tycoonId) =>
        Cache.Get<TrainingData>(tycoonId) is { } cached && IsFresh(cached) ? base.VersionToSend(tycoonId) : 0;

    public override void FetchData(FetchDataEventArgs e) => GetTrainingDataSafe(e.TycoonId, e.IsBlocking, e.IsPrefetch);

    private static bool IsFresh(TrainingData data) => data.NextTrainingUpdateTime > Context.CurrentServerTime;

    /// <summary>Fetches the training data; the player's own waits until his counted taps have been sent.</summary>
    private void GetTrainingDataSafe(string tycoonId, bool isBlocking, bool isPrefetch)
    {
        if (tycoonId == MyId && HasPending)
        {
            DisposeTimer();
            _pendingFetchEvent = new GetDataRequest(isBlocking, isPrefetch);
            PerformAggregatedTraining(null);
        }
        else
        {
            Refresh(tycoonId, isBlocking, isPrefetch);
        }
    }

    public override void ShowFacility(ShowFacilityEventArgs e)
    {
        if (HasPending)
        {
            Log.Warn(
                "Uh oh. Opening training facility when there are pending trainings that haven't got synced with server"
            );
        }

        base.ShowFacility(e);
    }

    private void OnFacilityBuildEvent(FacilityBuildEventArgs e)
    {
        if (e is { FacilityType: FacilityType.TRAINING, IsDoneBuilding: true })
        {
            GetTrainingDataSafe(MyId, e.IsBlocking, isPrefetch: false);
        }
    }

    private void OnPerformTrainingEvent(PerformTrainingEventArgs e)
    {
        if (_pendingTycoonId is { } owner && owner != MyId)
        {
            DropPendingTraining();
        }

        _pendingTycoonId = MyId;
        _pendingTraining[e.Attribute] = _pendingTraining.GetValueOrDefault(e.Attribute) + 1;
        QueuePerformTrainingRequest();
        ShowOutOfPointsTooltip();
    }

    private void QueuePerformTrainingRequest()
    {
        if (_trainingRequestTimer is not null)
        {
            Log.Debug("Cancel training timer");
            DisposeTimer();
        }

        Log.Debug("Queuing perform training request");
        var delay = TycoonHelper.MyTycoon.State == TycoonState.READY ? ReadySendDelayMs : 0;
        _trainingRequestTimer = UITimer.SetTimeout(delay, PerformAggregatedTraining);
    }

    private void ShowOutOfPointsTooltip()
    {
        if (
            !_hasShownTooltip
            && TycoonHelper.MyTycoon.TrainingPoints == 0
            && TycoonHelper.HasQuest(TrainingQuestId)
            && FindPage(MyId) is { } page
        )
        {
            _hasShownTooltip = true;
            page.OnShowTrainingTooltip();
        }
    }

    private void OnPageClosedEvent(PageClosedEventArgs e)
    {
        if (e.Page is TrainingGamePageView && HasPending)
        {
            Log.Info("Flush pending training requests");
            DisposeTimer();
            PerformAggregatedTraining(null);
        }
    }

    private void OnTrainingSent(string tycoonId, Exception? error)
    {
        _performingTraining = false;
        if (error is not null)
        {
            // The points that the page took are not given back: the next full data shows the truth.
            if (tycoonId == TycoonHelper.Me()?.Id)
            {
                ResetCache(tycoonId);
                TycoonHelper.ResetMyTycoonData();
            }

            UIErrorHelper.HandleError(error);
            return;
        }

        if (HasPending && !IsTimerRunning)
        {
            PerformAggregatedTraining(null);
        }
        else
        {
            RunHeldFetch();
        }
    }

    private void RunHeldFetch()
    {
        if (_pendingFetchEvent is { } held)
        {
            _pendingFetchEvent = null;
            Refresh(MyId, held.IsBlocking, held.IsPrefetch);
        }
    }

    private void DisposeTimer()
    {
        _trainingRequestTimer?.Dispose();
        _trainingRequestTimer = null;
    }

    private void DropPendingTraining()
    {
        DisposeTimer();
        _pendingTraining.Clear();
        (_pendingTycoonId, _pendingFetchEvent) = (null, null);
    }

    /// <summary>A fetch of the player's own training data, held back until his taps are sent.</summary>
    private sealed record GetDataRequest(bool IsBlocking, bool IsPrefetch);
}
