using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>A facility's next level and its price, or the upgrade or repair that is under way.</summary>
public sealed partial class UpgradeFacilityPopup : Popup, IUpdateHandler, ITargetSource, ISplunkViewLogger
{
    /// <summary>Openings are logged up to this tycoon level.</summary>
    private const int LastLoggedLevel = 10;

    private static readonly ILog Log = LogManager.GetLogger(typeof(UpgradeFacilityPopup));

    private readonly FacilityType _facilityType;
    private readonly StartupFacilityData _facilityData;
    private TycoonData _tycoonData;

    /// <summary>The end of the running upgrade or repair; 0 while there is none.</summary>
    private long _upgradeEndTime;

    /// <summary>Whether the popup offers the next level for money, so that a wreck that lands now stops a purchase.</summary>
    private bool _isOffering;

    /// <summary>Whether the player has been told that the wreck he sees stopped his upgrade.</summary>
    private bool _isWreckTold;

    /// <summary>
    /// When the click on Collect went down: the next level's Upgrade comes under the same spot, and the second click of
    /// a double click must not buy it.
    /// </summary>
    private TimeSpan? _collectPressedAt;

    public UpgradeFacilityPopup(string name, TycoonData tyd, FacilityType facilityType)
        : base(name, Assets.ScoutPopupBackground)
    {
        _tycoonData = ArgChecker.NotNull(tyd);
        _facilityType = facilityType;
        _facilityData = ArgChecker.NotNull(
            TycoonHelper.GetFacilityData(facilityType),
            $"facilityData:{facilityType:D}"
        );
        Alignment = PopupAlignment.Custom;
        CreateTitle();
        CreateLevels();
        CreateDropdowns();
        CreateCaptions();
        CreateButtons();
        CreateClubPoint();
        RefreshUI();
    }

    public enum PopupState
    {
        ATTACKED = 0,
        BUILDING = 1,

        /// <summary>Nothing runs: an upgrade can be started or collected, or the top level is reached.</summary>
        UPGRADE = 2,
    }

    public PopupState State { get; private set; }

    /// <summary>The facility shown.</summary>
    public FacilityType FacilityType => _facilityType;

    /// <summary>
    /// Whether the data hold what the popup shows of the facility: the facility, the level that it shows while work
    /// runs, and the level that it shows once the work is over. A reply that passed for sound can lack them.
    /// </summary>
    public static bool CanShow(TycoonData tyd, FacilityType facilityType) =>
        tyd.FacilitiesData.GetFacility(facilityType) is { } facility
        && TycoonHelper.GetFacilityLevelData(facilityType, facility.Level) is not null
        && TycoonHelper.GetFacilityLevelData(facilityType, facility.CurrentLevel) is not null;

    private string TycoonId => _tycoonData.Tycoon.Id;

    public void Update(TycoonData tyd)
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            ArgChecker.NotNull(tyd).Tycoon.Id == TycoonId,
            "Cannot update with a different tycoon data"
        );
        _tycoonData = tyd;
        RefreshUI();
    }

    /// <summary>Chooses what to show, from the held data and the server's time.</summary>
    public void RefreshUI()
    {
        var facility = ArgChecker.NotNull(
            _tycoonData.FacilitiesData.GetFacility(_facilityType),
            $"facility:{_facilityType:D}"
        );
        var (building, attacked) = (facility.IsUpgrading, facility.IsRepairing);
        Log.InfoFormat(
            "Refresh [Building: {0}] [Attacked: {1}] [Missing data: {2}]",
            building,
            attacked,
            attacked && facility.VandalizeData is null
        );
        State =
            attacked ? PopupState.ATTACKED
            : building ? PopupState.BUILDING
            : PopupState.UPGRADE;
        var isIdle = State == PopupState.UPGRADE;
        var level = isIdle ? facility.Level : facility.CurrentLevel;
        var current = ArgChecker.NotNull(
            TycoonHelper.GetFacilityLevelData(_facilityType, level),
            $"currFacilityLevelData:{_facilityType:D}:{level}"
        );
        var next = TycoonHelper.GetFacilityLevelData(_facilityType, isIdle ? level + 1 : facility.Level);

        // Only the server's next data say whether work whose time is up has something to collect.
        var awaitsServer = isIdle && facility is { IsBuilding: true, UnderAttack: false, CanFinalizeUpgrade: false };

        _upgradeEndTime = isIdle ? 0 : facility.BuildEndTime;
        ShowLevels(current, next);
        ShowTime(next);
        var offered = isIdle && !awaitsServer && !facility.CanFinalizeUpgrade ? next : null;
        ShowOffer(current, offered);
        ShowCollection(isIdle && facility.CanFinalizeUpgrade);
        ShowWork(facility);
        _spinner.Active = awaitsServer;
        SetNeedsLayout();

        var wasOffering = _isOffering;
        _isOffering = offered is not null;
        _isWreckTold &= State == PopupState.ATTACKED;
        if (wasOffering && State == PopupState.ATTACKED)
        {
            TellWrecked();
        }
    }

    /// <summary>
    /// Says that a rival's crew wrecked the building just as its upgrade could start, so that the upgrade did not start
    /// and cost nothing; once for each wreck, whether the refusal of the upgrade or the city's news brings it first.
    /// </summary>
    public void TellWrecked()
    {
        if (!_isWreckTold)
        {
            _isWreckTold = true;
            UIErrorHelper.ShowErrorPopup(Strings.Instance["UPGRADE_WRECKED_NOT_STARTED_STR"]);
        }
    }

    void IUpdateHandler.Update()
    {
        if (_upgradeEndTime > 0 && _upgradeEndTime < Context.CurrentServerTime)
        {
            RefreshUI();
            Context.Invoke(this, new FacilityBuildEventArgs(_facilityType, isDoneBuilding: true, isBlocking: false));
        }
    }

    void ITargetSource.TargetSearch(TargetSearchContext context) =>
        context.View = context.Target switch
        {
            ActionTrackingTarget.UpgradeBtn => _upgradeBtn,
            ActionTrackingTarget.FastUpgradeBtn => _creditBtn,
            _ => context.View,
        };

    public SplunkAnalyticAction GetAction() =>
        TycoonHelper.MyTycoon.Level <= LastLoggedLevel ? SplunkAnalyticAction.men_upg : SplunkAnalyticAction.none;

    public Dictionary<string, string?> GetArguments() =>
        new()
        {
            ["fac_lv"] = _currentLevel.Shield.Level.ToString(CultureInfo.InvariantCulture),
            ["fac_typ"] = _facilityType.ToString().ToLowerInvariant(),
            ["van"] = _vandalizedView.Active ? "t" : "f",
            ["tut"] = TycoonHelper.MyTycoon.State == TycoonState.TUTORIAL ? "t" : "f",
        };

    private void ShowLevels(StartupFacilityLevel current, StartupFacilityLevel? next)
    {
        _currentLevel.Update(_facilityData, current);
        _nextLevel.Active = _nextLevelDevelopmentImg.Active = next is not null;
        _maxLevelLbl.Active = next is null;
        if (next is not null)
        {
            _nextLevel.Update(_facilityData, next);
        }
    }

    private void ShowTime(StartupFacilityLevel? next)
    {
        var isRepair = State == PopupState.ATTACKED;
        _upgradeTimeTitle.Active = State != PopupState.UPGRADE || next is not null;
        _upgradeTimeTitle.BackgroundColor = isRepair ? Colors.YellowColor : Colors.BlackColor;
        _upgradeTimeTitle.Color = _upgradeTimeTitle.IconColor = isRepair ? Colors.BlackColor : UIDefaults.TEXT_COLOR;
        _upgradeTimeTitle.Text = State switch
        {
            PopupState.ATTACKED => Strings.Instance["UPGRADE_REPAIR_STR"],
            PopupState.BUILDING => Strings.Instance["UPGRADE_CONSTRUCTION_STR"],
            _ => Strings.Instance["UPGRADE_TIME_REMAINING_STR"],
        };
        if (State != PopupState.UPGRADE)
        {
            _upgradeTimeTitle.Update(_upgradeEndTime);
        }
        else if (next is not null)
        {
            var seconds = next.UpgradeTime * (1 - _tycoonData.FacilitiesData.UpgradeFactor);
            _upgradeTimeTitle.Update(TimeSpan.FromMilliseconds(Math.Round(seconds * TimeSpan.MillisecondsPerSecond)));
        }
    }

    /// <param name="offered">The level that can be bought now, if any.</param>
    private void ShowOffer(StartupFacilityLevel current, StartupFacilityLevel? offered)
    {
        _costsView.Active = _upgradeBtn.Active = offered is not null;
        if (offered is not null)
        {
            var budget = new Reward { Type = RewardType.Budget, Count = offered.Budget - current.Budget };
            var money = new Reward { Type = RewardType.Money, Count = offered.Price };
            _costsView.Update(budget.Count >= 1 ? [budget, money] : [money]);
        }
    }

    private void ShowCollection(bool canCollect)
    {
        _collectClubPointsBtn.Active = _collectClubPointLbl.Active = canCollect;
        _clubPointsImg.Active = _glowImg.Active = canCollect;
        _collectClubPointsBtn.Enabled = true;
        CloseButton.Active = !canCollect;
    }

    private void ShowWork(FacilityItem facility)
    {
        var damage = State == PopupState.ATTACKED ? facility.VandalizeData : null;
        _askForHelpView.Active = State == PopupState.BUILDING;
        _vandalizedView.Active = damage is not null;
        if (damage is not null)
        {
            _vandalizedView.Update(damage, isAttackerMe: damage.TycoonSummary?.Id == TycoonId);
        }
        else if (_askForHelpView.Active)
        {
            _askForHelpView.Update(
                facility,
                _tycoonData.FriendsData ?? new FriendsData([], null),
                facility.UpgradeHelpers,
                _tycoonData.FacilitiesData.HelpPercentageReduced
            );
        }

        var price = State == PopupState.BUILDING ? facility.FastUpgradeCost : damage?.FastRepairCost;
        _creditBtn.Active = _speedUpLbl.Active = price is not null;
        _creditBtn.Text = price > 0 ? "{0}".FormatSafe(price) : Strings.Instance["FREE_STR"];
        _creditBtn.Icon?.Active = price > 0;

        var videoMinutes = price is null ? 0 : TycoonHelper.GetVideoTimeCut(_tycoonData, facility);
        _watchBtn.Active = _watchBtn.Enabled = _watchBtnLbl.Active = _creditBtnLbl.Active = videoMinutes > 0;
        _watchBtnLbl.Text = TycoonStringsHelper.GetMinusTimeText(videoMinutes);
    }

    private void OnUpgradeClick()
    {
        if (Pointer.PressTime - _collectPressedAt < Pointer.DoubleClickTime)
        {
            Log.Info("Upgrade ignored: the second click of a double click on Collect");
            return;
        }

        Log.Info("Upgrade clicked");
        Context.Invoke(this, new UpgradeFacilityEventArgs(TycoonId, _facilityType));
    }

    private void OnCreditClick()
    {
        if (State == PopupState.BUILDING)
        {
            Log.Info("Fast upgrade clicked");
            Context.Invoke(this, new FastUpgradeFacilityEventArgs(TycoonId, _facilityType));
        }
        else if (State == PopupState.ATTACKED)
        {
            Log.Info("Fast repair clicked");
            Context.Invoke(this, new FastRepairFacilityEventArgs(TycoonId, _facilityType));
        }
    }

    private void OnWatchClick()
    {
        Log.InfoFormat("Watch video click [State: {0}]", State);
        _watchBtn.Enabled = false;
        var video =
            State == PopupState.ATTACKED
                ? RewardedVideoType.FacilityVandalizeTime
                : RewardedVideoType.FacilityUpgradeTime;
        Context.Invoke(this, new ShowRewardedVideoEventArgs(video, _facilityType));
    }

    private void OnCollectClubPointsClick()
    {
        // The reply, good or bad, brings a refresh that enables it again.
        _collectClubPointsBtn.Enabled = false;
        _collectPressedAt = Pointer.PressTime;
        Context.AudioComponent.PlaySFX(AudioEnum.action_collect);
        Context.Invoke(this, new CollectFacilityClubPointsEventArgs(_facilityType));
        var point = new Reward { Type = RewardType.ClubPoints, Count = 1 };
        UIHelper.AnimateReward(point, _clubPointsImg, delayInSec: 0, hideSource: true);
    }

    private void OnVisitTycoon(TycoonSummary tys)
    {
        TycoonHelper.ShowTycoonCity(tys, ItemCategory.Vandalize);
        OnClosePopup();
    }
}
