namespace Quendo.QRV.Services;

/// <summary>Holds the logged-in tycoon's data and keeps it current from every reply.</summary>
public sealed partial class TycoonDataHandler : IResponseHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(TycoonDataHandler));

    /// <summary>Who holds changes back, so that one holder cannot end another's hold.</summary>
    private readonly HashSet<string> _holders = [];

    /// <summary>Null while nobody is logged in. Newer data replaces the object, so it must not be kept.</summary>
    public TycoonData? Me
    {
        get;
        internal set
        {
            field = value;
            _refreshIdleUntil = TimeSpan.Zero;
        }
    }

    public string? TycoonId => Me?.Tycoon.Id;

    /// <summary>Whether changes are announced: only while nobody holds them back.</summary>
    public bool UpdateOnChanges => _holders.Count == 0;

    /// <summary>Holds back the announcing of changes until the holder lets go. A second hold of one holder is one.</summary>
    public void HoldUpdates(string holder)
    {
        if (_holders.Add(holder))
        {
            Log.InfoFormat("Holding tycoon data updates [Holder: {0}] [Holders: {1}]", holder, _holders.Count);
        }
    }

    /// <summary>Lets go of a hold; once the last is gone, the data held back is announced once.</summary>
    public void ReleaseUpdates(string holder)
    {
        if (!_holders.Remove(holder))
        {
            return;
        }

        Log.InfoFormat("Released tycoon data updates [Holder: {0}] [Holders: {1}]", holder, _holders.Count);
        if (UpdateOnChanges && Me is not null)
        {
            Announce(Me);
        }
    }

    public bool IsHeldBy(string holder) => _holders.Contains(holder);

    public void ClearData()
    {
        Me = null;
        _holders.Clear();
        _passedRefreshTimes.Clear();
        StopAccelerationTimer();
    }

    public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        _refreshIdleUntil = TimeSpan.Zero;
        if (!Context.IsInSession(apiCode) || ParseReply(parser, json, response) is not var (message, partial))
        {
            return;
        }

        // A reply that the server wrote before the one whose data is held tells of a state that is already past: what
        // it changed is in the held data, and its counters, quests and facilities would only take the newer ones back.
        var outdated = IsOutdated(message.TycoonData);
        var changed = message.TycoonData is { } received && UpsertTycoonData(received);
        if (
            Me is { } me
            && (
                changed
                | (outdated ? ApplyCountry(me, message.Extra) : ApplyExtra(me, message.Extra) | partial.ApplyTo(me))
            )
        )
        {
            OnChanged(me);
        }

        if (message.SelectedTycoonData is { } selected)
        {
            Announce(selected);
        }
    }

    // Everything is read before anything is applied, so that a damaged reply leaves the held data whole.
    private static (TycoonMessage, PartialTycoonData)? ParseReply(
        ObjectsParser parser,
        JsonObject json,
        ResponseData response
    )
    {
        try
        {
            var message = response.TryGetParsedEntity<TycoonMessage>() ?? parser.ParseTycoonMessage(json);
            var partial = PartialTycoonData.Parse(parser, json["tymsg"]["ptyd"]);
            if (message?.TycoonData is { Tycoon.IsMe: true } && json["tymsg"]["tyd"]["ty"].GetStringOrEmpty("id") is "")
            {
                throw new JsonException("The user's tycoon has no id.");
            }

            response.SetParsedEntity(message);
            return message is null ? null : (message, partial);
        }
        catch (Exception ex)
        {
            Log.Warn("Failed parsing tycoon message", ex);
            response.Reject(ex);
            Context.ForceFullData = true;
            return null;
        }
    }

    private bool IsOutdated(TycoonData? received) =>
        received is { Tycoon: { IsMe: true } tycoon }
        && Me?.Tycoon is { } held
        && held.Id == tycoon.Id
        && tycoon.Version < held.Version;

    /// <summary>The country comes with the extras alone, and no later state holds it.</summary>
    private static bool ApplyCountry(TycoonData me, TyMessageExtra? extra)
    {
        if (string.IsNullOrEmpty(extra?.Country))
        {
            return false;
        }

        me.Tycoon.Country = extra.Country;
        return true;
    }

    private static bool ApplyExtra(TycoonData me, TyMessageExtra? extra)
    {
        if (extra is null)
        {
            return false;
        }

        Log.Info("Updating tycoon data from extra info");
        Tycoon.Update(me.Tycoon, extra);
        return true;
    }

    /// <summary>Stores the data if it is the user's and not outdated, and answers whether it did.</summary>
    private bool UpsertTycoonData(TycoonData tyd)
    {
        if (!tyd.Tycoon.IsMe)
        {
            return false;
        }

        if (Me is null)
        {
            Me = tyd;
        }
        else if (Me.Tycoon.Id != tyd.Tycoon.Id)
        {
            SwitchTycoon(Me.Tycoon.Id, tyd);
        }
        else if (tyd.Tycoon.Version < Me.Tycoon.Version)
        {
            Log.InfoFormat("Ty version mixup [Cur: {0}] [New: {1}]", Me.Tycoon.Version, tyd.Tycoon.Version);
            Context.ForceFullData = true;
            return false;
        }
        else
        {
            TycoonData.FillMissingData(Me, tyd);
            Me = tyd;
        }

        return true;
    }

    private void SwitchTycoon(string previousId, TycoonData tyd)
    {
        Log.InfoFormat("Changed user: [Prev: {0}] [New: {1}]", previousId, tyd.Tycoon.Id);
        ClearData();
        Me = tyd;
        Context.Invoke(this, new TycoonSwitchedEventArgs(previousId));
    }

    private void OnChanged(TycoonData me)
    {
        if (UpdateOnChanges)
        {
            Announce(me);
        }
        else
        {
            Log.Info("Ignoring tycoon data update, waiting for it to turn on");
        }

        UpdateAccelerationTimers();
    }

    private void Announce(TycoonData data) => Context.Invoke(this, new TycoonDataUpdatedEventArgs(data));
}
