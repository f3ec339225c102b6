/*
 * Keeps a working copy of the user's officers per facility and sends it to the club service in
 * batches. Each edit arrives as UpdateDefendUnitsEventArgs, changes the copy, sets _pendingChanges
 * and restarts a timer; the timer, or the closing of the user's own page, leads to
 * PerformAggregatedUpdateRequest. OnUpdated then settles the outcome: it refills from the tycoon
 * data, sends again or marks the changes as pending. While edits are pending, a request is running
 * or the page is open, incoming tycoon data does not overwrite the copy.
 */
using Quendo.QRV.Components.Police.UI;

namespace Quendo.QRV.Components.Police;

/// <summary>
/// Runs the police station: opens its page for any city, keeps the user's officers per facility, and sends the
/// user's changes as one request after a quiet period, or at once when the page closes.
/// </summary>
public sealed class PoliceGameComponent : ComponentBase, IFacilityHandler
{
    private const int QuietPeriodMs = 4000;
    private const int TutorialQuietPeriodMs = 1500;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PoliceGameComponent));

    /// <summary>
    /// Pages receive copies of this dictionary, so an edit on a page gets in here only through
    /// OnUpdateDefendUnits.
    /// </summary>
    private readonly Dictionary<FacilityType, int> _myTycoonDefendUnits = [];
    /// <summary>
    /// Version of the tycoon data that last filled the dictionary; 0 lets any data with a positive
    /// version in.
    /// </summary>
    private int _myTycoonDefendUnitsVersion;
    private UITimer? _updateTimer;
    /// <summary>
    /// True while the dictionary holds edits that no request has carried yet, or whose request
    /// failed with the page still open.
    /// </summary>
    private bool _pendingChanges;
    /// <summary>
    /// Allows one request at a time; OnUpdated clears it.
    /// </summary>
    private bool _performingUpdate;

    public override string Name => "PoliceGameComponent";

    public override void Initialize()
    {
        Subscriptions.Add<PageClosedEventArgs>(OnPageClosed);
        Subscriptions.Add<UpdateDefendUnitsEventArgs>(OnUpdateDefendUnits);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdated);
        Subscriptions.Add<ClearTycoonDataEventArgs>(OnClearTycoonData);
    }

    /// <summary>Asks for a tycoon's police data; they reach the page through the tycoon data of the reply.</summary>
    public void GetDefendData(string selectedTycoonId, bool isPrefetch) =>
        Context.ClubService.GetPoliceData(selectedTycoonId, (_, ex) => UIErrorHelper.HandleError(ex, isPrefetch));

    public void PushPolicePage(TycoonData tyd, FacilityType facilityType)
    {
        ArgChecker.AssertArgNotNull(tyd);
        var page = new PoliceGamePageView($"Police{tyd.Tycoon.Id}") { ScrollToFacility = facilityType };
        page.Update(tyd, new Dictionary<FacilityType, int>(_myTycoonDefendUnits));
        Context.GameComponent.PushGamePage(page, loadingPopupHandler: null, callback: null);
    }

    public void InitMyTycoonDefendUnits(bool force)
    {
        if (force)
        {
            _myTycoonDefendUnitsVersion = 0;
        }

        if (TycoonHelper.MeData() is not { } tyd)
        {
            return;
        }

        // Only newer data may replace the dictionary: with version 7 stored, data at 7 is ignored
        // and data at 8 is taken. Forcing resets the stored version to 0 first, so that data of
        // the same version can be read again.
        if (_myTycoonDefendUnitsVersion >= tyd.Tycoon.Version)
        {
            Log.DebugFormat(
                "Ignore defend units update [PrevVersion: {0}] [NewVersion: {1}]",
                _myTycoonDefendUnitsVersion,
                tyd.Tycoon.Version
            );
            return;
        }

        Log.InfoFormat(
            "Filling defend units [PrevVersion: {0}] [NewVersion: {1}]",
            _myTycoonDefendUnitsVersion,
            tyd.Tycoon.Version
        );
        foreach (var facility in tyd.FacilitiesData.GetDefendableFacilities(tyd.Tycoon.Level))
        {
            _myTycoonDefendUnits[facility.Type] = facility.DefendUnits;
        }

        _myTycoonDefendUnitsVersion = tyd.Tycoon.Version;
        if (MyPolicePage(tyd.Tycoon.Id) is { } page)
        {
            page.Update(tyd, new Dictionary<FacilityType, int>(_myTycoonDefendUnits));
        }
    }

    public void QueuePerformUpdateRequest()
    {
        // Dropping the running timer restarts the wait, so a burst of edits ends in one request:
        // edits at 0, 1 and 3 seconds with a 4-second period are sent at 7 seconds.
        if (_updateTimer is not null)
        {
            Log.Debug("Cancel update timer");
            _updateTimer.SafeDispose();
        }

        Log.Info("Queuing perform update request");
        var period = TycoonHelper.MyTycoon.State == TycoonState.READY ? QuietPeriodMs : TutorialQuietPeriodMs;
        _updateTimer = UITimer.SetTimeout(period, null, PerformAggregatedUpdateRequest);
    }

    public void PerformAggregatedUpdateRequest(object? state)
    {
        Log.Info("Performing aggregated requests");
        // Forgets only a timer that has finished; one still running belongs to a later edit and
        // must stay reachable so that it can be cancelled.
        if (_updateTimer is { IsDone: true })
        {
            _updateTimer = null;
        }

        // Leaving here keeps _pendingChanges set, which is how OnUpdated knows to send the newer
        // numbers after the running request.
        if (_performingUpdate)
        {
            Log.Info("Already performing updates");
            return;
        }

        // Cleared before the call rather than in the reply, so that an edit made while the request
        // is running sets it again and is not taken for sent.
        _pendingChanges = false;
        _performingUpdate = true;
        var myId = TycoonHelper.MyTycoon.Id;
        Context.ClubService.UpdatePoliceDefend(myId, _myTycoonDefendUnits, (tym, ex) => OnUpdated(myId, tym, ex));
    }

    /// <summary>Clears the station's badge in the city once every officer is placed.</summary>
    public bool ResetCityNotification()
    {
        var station = TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.DEFEND);
        var total = station is null ? 0 : TycoonHelper.GetFacilityLevelData(FacilityType.DEFEND, station.Level)?.Param1;
        var placed = _myTycoonDefendUnits.Values.Sum();
        // The badge goes only when the placed officers equal the station's total: 12 of 12 clears
        // it, 11 of 12 does not. A missing station or missing level data also counts as not done.
        if (station is null || total is not { } officers || Math.Abs(officers - placed) > float.Epsilon)
        {
            Log.Debug("Ignoring reset city notification");
            return false;
        }

        Log.Debug("Reseting city notification");
        station.ClearNotifications();
        return true;
    }

    private static PoliceGamePageView? MyPolicePage(string tycoonId) =>
        Context.GameComponent.GetTycoonPage<PoliceGamePageView>(tycoonId);

    void IFacilityHandler.ShowFacility(ShowFacilityEventArgs e) => OnShowFacility(e);

    void IFacilityHandler.FetchData(FetchDataEventArgs e) => OnFetchData(e);

    private void OnShowFacility(ShowFacilityEventArgs e)
    {
        e.Handled = true;
        var tyd = e.IsMe ? TycoonHelper.MeData() : TycoonHelper.SelectedData();
        if (tyd?.FacilitiesData.GetFacility(FacilityType.DEFEND) is not { } station)
        {
            Log.WarnFormat("No police station to show [TycoonId: {0}]", e.TycoonId);
            return;
        }

        // Another tycoon's police data are requested on every opening, the user's own only during
        // an attack whose vandalize data are not there yet. The page is pushed below without
        // waiting for the reply.
        if (!e.IsMe || (station.UnderAttack && station.VandalizeData is null))
        {
            GetDefendData(e.TycoonId, isPrefetch: false);
        }

        var facilityType = e.Param is FacilityType type ? type : (FacilityType)(-1);
        station.Notifications = [];
        if (e.IsMe && _myTycoonDefendUnits.Count == 0)
        {
            InitMyTycoonDefendUnits(force: true);
        }

        // Same test as above, now on the result of the forced fill: still empty means there is no
        // facility to guard, so a toast replaces the page.
        if (e.IsMe && _myTycoonDefendUnits.Count == 0)
        {
            UIHelper.ShowToastView(Strings.Instance["POLICE_NOTHING_TO_GUARD_STR"]);
            return;
        }

        PushPolicePage(tyd, facilityType);
    }

    private void OnFetchData(FetchDataEventArgs e) => GetDefendData(e.TycoonId, e.IsPrefetch);

    private void OnUpdateDefendUnits(UpdateDefendUnitsEventArgs e)
    {
        _myTycoonDefendUnits[e.FacilityType] = e.DefendUnits;
        if (TycoonHelper.MeData()?.FacilitiesData.GetFacility(e.FacilityType) is { } facility)
        {
            // The tycoon data get the new number as well, so a later refill from them, or other
            // code reading the facility, agrees with the dictionary.
            facility.DefendUnits = e.DefendUnits;
        }

        _pendingChanges = true;
        QueuePerformUpdateRequest();
    }

    private void OnUpdated(string myId, TycoonMessage? tym, Exception? ex)
    {
        // Has to come first, or the follow-up request below would stop at the guard in
        // PerformAggregatedUpdateRequest.
        _performingUpdate = false;
        // Tycoon data in the reply mean that the numbers differ, so edits still pending are given
        // up and the dictionary is refilled from the user's current data.
        if (tym?.TycoonData is not null)
        {
            Log.Info("Data missmatch detected");
            _pendingChanges = false;
            InitMyTycoonDefendUnits(force: true);
            RaiseMyDataUpdated();
        }
        else if (_pendingChanges && _updateTimer is null or { IsDone: true })
        {
            PerformAggregatedUpdateRequest(null);
        }

        if (ex is null)
        {
            return;
        }

        if (MyPolicePage(myId) is null)
        {
            Log.Info("Failed to update defend units, reset user changes");
            _pendingChanges = false;
            InitMyTycoonDefendUnits(force: true);
            RaiseMyDataUpdated();
        }
        else
        {
            Log.Info("Failed to update defend units, marking pending changes");
            // No timer is started here: the next edit or the closing of the page sends the whole
            // dictionary again, these numbers included.
            _pendingChanges = true;
        }

        UIErrorHelper.HandleError(ex, false);
    }

    private void OnPageClosed(PageClosedEventArgs e)
    {
        // Lets through only the exact page type, not a subclass, and only the user's own station;
        // closing another tycoon's page must not send anything.
        if (
            e.Page.GetType() != typeof(PoliceGamePageView)
            || e.Page is not PoliceGamePageView { TycoonData.Tycoon: { } tycoon }
            || tycoon.Id != TycoonHelper.Me()?.Id
        )
        {
            return;
        }

        // The timer is stopped before sending, otherwise it would fire later and send the same
        // numbers a second time.
        _updateTimer.SafeDispose();
        _updateTimer = null;
        if (_pendingChanges)
        {
            PerformAggregatedUpdateRequest(null);
        }

        ResetCityNotification();
        RaiseMyDataUpdated();
    }

    private void OnTycoonDataUpdated(TycoonDataUpdatedEventArgs e)
    {
        var tycoon = e.TycoonData.Tycoon;
        // Data arriving now could be older than what the user has just set, so they are skipped
        // while edits are unsent, on their way or still being made on the open page.
        if (!tycoon.IsMe || _pendingChanges || _performingUpdate || MyPolicePage(tycoon.Id) is not null)
        {
            return;
        }

        InitMyTycoonDefendUnits(force: false);
    }

    private void OnClearTycoonData(ClearTycoonDataEventArgs e)
    {
        _myTycoonDefendUnits.Clear();
        // Without the reset, data of the next tycoon with a lower version, say 12 after 50, would
        // be ignored as old.
        _myTycoonDefendUnitsVersion = 0;
    }

    private void RaiseMyDataUpdated()
    {
        if (TycoonHelper.MeData() is { } me)
        {
            Context.Invoke(this, new TycoonDataUpdatedEventArgs(me));
        }
    }
}
