/*
 * Gathers log records from opened screens and pages and from log events, and uploads them as
 * batches. A record passes through Log, which completes it, into QueueLog, which adds it to the
 * SplunkQueue and either tries to send at once or restarts the timer. OnRefreshCallback is the one
 * place that starts an upload, and it lets only one run at a time. OnUploadEnded closes the batch
 * and decides when records that came meanwhile are sent.
 */
namespace Quendo.QRV.Components.Analytics;

/// <summary>The analytics log that goes to the game server: it completes records and uploads them in batches.</summary>
public sealed class SplunkHandler : IDisposable
{
    private const string ActionKey = "act";

    private static readonly ILog Logger = LogManager.GetLogger(typeof(SplunkHandler));

    private readonly EventSubscriptions _subscriptions = new();
    private readonly SplunkQueue _queue = new();
    private UITimer? _timer;
    /// <summary>
    /// Remembers that records should go out at once although an upload was already running.
    /// </summary>
    private bool _forcePending;

    public SplunkHandler()
    {
        _subscriptions.Add<ScreenOpenedEventArgs>(e => LogPage(e.Screen));
        _subscriptions.Add<PageOpenedEventArgs>(e => LogPage(e.Page));
        _subscriptions.Add<SplunkAnalyticLogEventArgs>(e => LogAction(e.Action, e.Arguments, e.ExceptionList, e.Force));
        _subscriptions.Add<SplunkFlushEventArgs>(_ => OnRefreshCallback());
        // The queue has restored the last run's records by now, so they can go out without waiting
        // for a new one.
        OnRefreshCallback();
    }

    private static StartupSplunkData Settings => Context.StartupData?.SplunkData ?? new();

    private static Dictionary<string, string?> CommonData =>
        new()
        {
            ["plat"] = AppDefs.GetPlatformCode(),
            ["env"] = AppDefs.GetEnvironmentCode(),
            ["ver"] = AppDefs.ClientVersion,
            ["ses"] = Context.CurrentSession,
        };

    /// <summary>The short name of a reward type in records; empty for a type that has none.</summary>
    public static string GetRewardName(RewardType type) =>
        type switch
        {
            RewardType.Experience => "xp",
            RewardType.SkillPoints => "skp",
            RewardType.Item => "item",
            RewardType.Money => "money",
            RewardType.Credit => "gold",
            RewardType.Budget => "bdg",
            RewardType.TrainingPoints => "trp",
            RewardType.BiddingPoints => "bidp",
            RewardType.ExhibitionTokens => "tok",
            RewardType.RandomReward => "randomrew",
            RewardType.PR => "pr",
            RewardType.SecondBuilder => "builder",
            RewardType.CreditAccumulation => "goldacc",
            RewardType.FreeTransferTicket => "plgentck",
            _ => "",
        };

    /// <summary>Adds the common fields to a record, but for those in the exception list, and queues it.</summary>
    public void Log(Dictionary<string, string?> data, IReadOnlyList<string>? exceptionList, bool force)
    {
        ArgChecker.AssertArgNotNullOrEmpty(data);
        if (!data.ContainsKey(ActionKey))
        {
            Logger.Warn("Skipping splunk log, missing action");
            return;
        }

        AddCommonFields(data);
        // Removal comes after the common fields are added, or these would stay in; it can take out
        // the caller's own keys too.
        foreach (var key in exceptionList.AsSafe())
        {
            data.Remove(key);
        }

        QueueLog(data, force);
    }

    /// <summary>The waiting records stay on disk for the next start.</summary>
    public void Dispose()
    {
        _subscriptions.Dispose();
        _timer?.Dispose();
    }

    private static void AddCommonFields(Dictionary<string, string?> record)
    {
        // A timestamp from the caller is overwritten, but Add throws if the caller has already
        // used one of the keys below, such as name or id.
        record["timestamp"] = AnalyticsFields.ServerTime;
        record.Add("cl_time", AnalyticsFields.ClientTime);
        record.Add("lang", PlayerPrefsUtil.LanguageCode);
        if (TycoonHelper.Me() is { } me)
        {
            record.Add("id", me.Uid);
            record.Add("lv", me.Level.ToString(CultureInfo.InvariantCulture));
            record.Add("name", me.FullName);
            record.Add("signup", me.SignupTime);
            record.Add("log_typ", me.LoginType.ToString("D"));
        }
    }

    private void LogPage(UIView view)
    {
        if (view is ISplunkViewLogger page && page.GetAction() is not SplunkAnalyticAction.none and var action)
        {
            LogAction(action, page.GetArguments() ?? [], page.GetExceptionList(), force: false);
        }
    }

    private void LogAction(
        SplunkAnalyticAction action,
        Dictionary<string, string?> arguments,
        IReadOnlyList<string>? exceptionList,
        bool force
    )
    {
        if (action != SplunkAnalyticAction.none)
        {
            // The copy keeps the sender's dictionary unchanged, because Log adds and removes keys.
            Log(new(arguments) { [ActionKey] = action.ToString() }, exceptionList, force);
        }
    }

    private void QueueLog(Dictionary<string, string?> record, bool force)
    {
        _queue.Add(record);

        // A newcomer may never come back, so nothing of the first steps is kept waiting.
        var isNewcomer = TycoonHelper.Me() is { State: not TycoonState.READY };
        // With a BufferSize of 20, the twentieth waiting record triggers the upload. When Me gives
        // null the player does not count as a newcomer.
        if (force || isNewcomer || _queue.Count >= Settings.BufferSize)
        {
            _timer?.Dispose();
            // Set before the call, which returns early if an upload is running; OnUploadEnded then
            // sends the rest as soon as that upload succeeds.
            _forcePending = true;
            OnRefreshCallback();
        }
        else
        {
            RestartTimer();
        }
    }

    private void RestartTimer()
    {
        // Each new record starts the wait afresh, so the delay counts from the latest one; a
        // RefreshTime of 30 is passed as 30000.
        _timer?.Dispose();
        _timer = UITimer.SetTimeout(Settings.RefreshTime * 1000, _ => OnRefreshCallback());
    }

    private void OnRefreshCallback()
    {
        if (_queue.IsSending || _queue.Count == 0 || !AppDefs.HasServer)
        {
            return;
        }

        _forcePending = false;
        _timer?.Dispose();
        Context.MiscService.SplunkLog(_queue.BeginBatch(), CommonData, OnUploadEnded);
    }

    private void OnUploadEnded(Exception? error)
    {
        // Ends the batch first, because IsSending stays true until then and OnRefreshCallback
        // would return at once. After a failure the records are back in the queue and no new timer
        // is set here: they go with the next upload that a record, a flush or a running timer
        // starts.
        _queue.EndBatch(delivered: error is null);
        if (error is not null)
        {
            Logger.Error("Failed logging to splunk", error);
        }
        else if (_forcePending)
        {
            OnRefreshCallback();
        }
        else if (_queue.Count > 0)
        {
            RestartTimer();
        }
    }
}
