/*
 * Shows the budget office by working the collectable money out on the client from the last
 * collection time, the rate and the cap. The two-argument Update stores the budget record and then
 * runs the one-argument override, which toggles the owner-only controls, calls UpdateMoney and
 * restarts the 30-second clock. The update handler repeats UpdateMoney as periods pass and asks
 * for new data once the accountant's period is over. Taps leave as events through Context.Invoke,
 * and UpdateAfterCollect, RefreshDataState or a new Update brings the controls back in line with
 * the answer.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>
/// The budget office: for the own club the money that builds up against what the office holds, its collect button and
/// the accountant; for every club its budget points, income and expense, line by line.
/// </summary>
public sealed partial class BudgetGamePageView : FacilityGamePageView, IUpdateHandler
{
    /// <summary>
    /// Length of one period between recalculations of the shown money, counted from the last data
    /// update.
    /// </summary>
    private const long MoneyTickMs = 30_000;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BudgetGamePageView));

    private readonly UIStretchableButton _accountantBtn;
    private readonly TickingTitleView _accountantTimeTitle;
    private readonly UIStretchableButton _collectBtn;
    private readonly UILabel _perMinuteLbl;
    private readonly UILabel _perMinuteDescriptionLbl;
    private readonly UITextBox _moneyTbx;
    private readonly BudgetHeaderView _incomeHeaderView;
    private readonly BudgetGridView _incomeGridView;
    private readonly BudgetHeaderView _expensesHeaderView;
    private readonly BudgetGridView _expensesGridView;
    private BudgetData? _budgetData;

    /// <summary>The engine time of the last data update of the own office; null on a visited one.</summary>
    private TimeSpan? _lastUpdate;

    /// <summary>The 30-second periods since <see cref="_lastUpdate"/> that have been acted on.</summary>
    private long _updateCount;

    /// <summary>A refresh for an ended accountant period has been asked for and not answered yet.</summary>
    private bool _isRefreshing;

    /// <summary>
    /// The rate at the last layout request; null before the first one, so the first calculation
    /// requests a layout.
    /// </summary>
    private float? _shownRate;

    public BudgetGamePageView(string name)
        : base(name, FacilityType.BUDGET)
    {
        _accountantBtn = Add(ViewParts.CreateBlueButton("Accountant", "ACCOUNTANT_HIRE_STR", OnAccountantClick));
        _accountantTimeTitle = Add(
            new TickingTitleView("AccountantTime", GeneralSprite.Timer, Strings.Instance["ACCOUNTANT_TIMER_STR"])
            {
                BackgroundColor = Colors.BlueColor,
                IconColor = UIDefaults.TEXT_COLOR,
            }
        );
        _collectBtn = Add(ViewParts.CreateBlueButton("Collect", "BUDGET_COLLECT_STR", OnCollectClick));
        _collectBtn.OnClickSound = AudioEnum.action_collect;
        _collectBtn.OverrideCustomView = new SpinnerView("Spinner") { Active = false };
        _perMinuteLbl = Add(
            new UILabel("PerMinute", UIDefaults.BodyFont)
            {
                Color = Colors.GoldTextColor,
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _perMinuteDescriptionLbl = Add(
            new UILabel("PerMinuteDescription", UIDefaults.BodyFont, Strings.Instance["BUDGET_MONEY_PER_MINUTE_STR"])
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _moneyTbx = Add(new UITextBox("Money", GeneralSprite.Money));
        _moneyTbx.Icon?.SetPivot(0.5f, 0.5f);
        _incomeHeaderView = Add(CreateHeader("Income", new Color(0.27f, 0.55f, 0.21f, 1), "BUDGET_TOTAL_BUDGET_STR"));
        _incomeGridView = Add(CreateGrid("IncomeGrid"));
        _expensesHeaderView = Add(
            CreateHeader("Expense", new Color(0.62f, 0.03f, 0.078f, 1), "BUDGET_TOTAL_EXPENSES_STR")
        );
        _expensesGridView = Add(CreateGrid("ExpensesGrid"));
    }

    /// <summary>Shows a record of the office's tycoon.</summary>
    public void Update(TycoonData tyd, BudgetData budgetData)
    {
        Log.Info("Update page with budget");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(budgetData);
        // Lets the update handler ask again when the period in the new record ends.
        _isRefreshing = false;
        // Must be stored before the call below, because that reaches UpdateMoney, which reads the
        // cap from this record.
        _budgetData = budgetData;
        Update(tyd);
        _incomeHeaderView.Value = budgetData.TotalIncome.ToString("N0", CultureInfo.CurrentCulture);
        // The total is negated for display, so a TotalExpense of 1200 reads as minus 1,200 under
        // the red header.
        _expensesHeaderView.Value = (-budgetData.TotalExpense).ToString("N0", CultureInfo.CurrentCulture);
        var isMine = tyd.Tycoon.IsMe;
        _accountantTimeTitle.Active = isMine && budgetData.IsAutoCollecting;
        if (_accountantTimeTitle.Active)
        {
            _accountantTimeTitle.Update(budgetData.AutoCollectFinishTime);
        }

        // The hire button and the accountant's timer exclude each other: the timer needs a running
        // period, the button needs none and a READY club.
        _accountantBtn.Active = isMine && tyd.Tycoon.State == TycoonState.READY && !budgetData.IsAutoCollecting;
        _incomeGridView.Update(budgetData, TycoonHelper.BudgetIncomeOrder, enableClick: isMine);
        _expensesGridView.Update(budgetData, TycoonHelper.BudgetExpenseOrder, enableClick: isMine);
    }

    public override void Update(TycoonData tyd)
    {
        Log.Info("Update page");
        ArgChecker.AssertArgNotNull(tyd);
        base.Update(tyd);
        var isMine = tyd.Tycoon.IsMe;
        _collectBtn.Active = _perMinuteLbl.Active = _perMinuteDescriptionLbl.Active = _moneyTbx.Active = isMine;
        // The money is shown at once and the period clock then starts from zero. On a visited
        // office the start is null, which turns the periodic recalculation off.
        UpdateMoney();
        (_lastUpdate, _updateCount) = (isMine ? Time.Uptime : null, 0);
    }

    /// <summary>Works out the money in the office from the last collection, the rate and the cap.</summary>
    public void UpdateMoney()
    {
        // The cap comes from the record and the rate from the tycoon, so without either one the
        // labels and the button stay as they are.
        if (_budgetData is null || TycoonData is not { } tycoonData)
        {
            return;
        }

        // A missing facility counts as level 0 and a level without data as rate 0, which gives no
        // money and a disabled collect button.
        var level = tycoonData.FacilitiesData.GetFacility(FacilityType.BUDGET)?.CurrentLevel ?? 0;
        var baseRate = TycoonHelper.GetFacilityLevelData(FacilityType.BUDGET, level)?.Param1 ?? 0;
        var now = Context.CurrentServerTime;
        // The difference of the two server times is in milliseconds; the rate is per minute.
        var minutes = (now - tycoonData.Tycoon.LastMoneyCollectionTime) / TimeSpan.MillisecondsPerMinute;
        var rate = TycoonHelper.GetBoosterMultiplier(tycoonData.Tycoon, BoosterType.Money) * (float)baseRate;
        var cap = _budgetData.IncomeCapability;
        // Limits the amount to the range from 0 to the cap. A rate of 2.5 over 10 minutes gives
        // 25, which a cap of 20 cuts to 20; a collection time ahead of the current time gives 0
        // instead of a negative amount.
        var accrued = Math.Max(0, Math.Min(cap, rate * minutes));
        // Only whole units count: 12.9 shows as 12, and anything under 1 leaves nothing to
        // collect.
        var money = (long)MathF.Floor(accrued);
        _moneyTbx.Text = string.Create(CultureInfo.InvariantCulture, $"{money}/{cap}");
        // Rounded down for display only; a rate of 2.5 reads as 2 while the money still grows by
        // 2.5 a minute.
        _perMinuteLbl.Text = ((long)MathF.Floor(rate)).ToString(CultureInfo.InvariantCulture);
        // A layout is requested only for a changed rate, so the periodic runs that merely raise
        // the amount don't cause one.
        if (_shownRate != rate)
        {
            _shownRate = rate;
            SetNeedsLayout();
        }

        // Collecting needs a whole unit of money, no refresh in progress and no spinner on the
        // button, so a periodic run can't re-enable the button during a collection.
        _collectBtn.Enabled = !RefreshingData && !_collectBtn.IsOverrideViewToggled && money > 0;
    }

    /// <summary>Ends the wait for a collection.</summary>
    public void UpdateAfterCollect(bool succeed)
    {
        Log.InfoFormat("Update page after collect [Succeed: {0}]", succeed);
        // The spinner has to go first, since UpdateMoney keeps the button disabled while it is
        // toggled on.
        _collectBtn.ToggleOverrideViewActive(false);
        if (succeed)
        {
            UpdateMoney();
        }
        else
        {
            // After a failure the button is enabled directly, without a new calculation, so that
            // the player can try again.
            _collectBtn.Enabled = true;
        }
    }

    void IUpdateHandler.Update()
    {
        if (_lastUpdate is { } start)
        {
            // Whole periods since the last data update: 95 seconds give 95,000 / 30,000 = 3. If
            // several pass between two calls, one recalculation is enough, because UpdateMoney
            // works from absolute times and not from steps.
            var periods = (long)(Time.Uptime - start).TotalMilliseconds / MoneyTickMs;
            if (periods > _updateCount)
            {
                _updateCount = periods;
                UpdateMoney();
            }
        }

        // A finish time of 0 means that no accountant is running, hence the lower bound of 1. The
        // flag keeps the request from being repeated on each call while the answer is pending.
        if (
            _budgetData is { AutoCollectFinishTime: >= 1 } record
            && !_isRefreshing
            && record.AutoCollectFinishTime < Context.CurrentServerTime
            && TycoonData is { } tycoonData
        )
        {
            // Set before the event goes out, so an Update that arrives during the call can clear
            // it and stay in effect.
            _isRefreshing = true;
            Context.Invoke(this, new FetchDataEventArgs(tycoonData.Tycoon.Id, FacilityType.BUDGET, isBlocking: true));
        }
    }

    protected override void RefreshDataState()
    {
        // Mirrors the refresh state on the collect button. When the refresh ends, the spinner is
        // removed before UpdateMoney decides whether the button is enabled.
        if (RefreshingData)
        {
            _collectBtn.Enabled = false;
            _collectBtn.ToggleOverrideViewActive(true);
        }
        else
        {
            _collectBtn.ToggleOverrideViewActive(false);
            UpdateMoney();
        }
    }

    private void OnCollectClick()
    {
        Log.Info("Collect click");
        // The button is locked before the event is sent, so a second tap can't start another
        // collection, and an answer that comes during the call isn't overwritten.
        _collectBtn.Enabled = false;
        _collectBtn.ToggleOverrideViewActive(true);
        // The reward animation starts with the tap and doesn't wait for the result of the
        // collection.
        if (_moneyTbx.Icon is { } icon)
        {
            UIHelper.AnimateReward(new Reward { Type = RewardType.Money }, icon, 0, hideSource: false);
        }

        Context.Invoke(this, new CollectMoneyEventArgs(FacilityType.BUDGET));
    }

    private void OnAccountantClick()
    {
        Log.Info("Accountant click");
        // The price and the finish time for the offer come from the record, so a tap before it
        // arrives does nothing.
        if (_budgetData is { } record)
        {
            Context.Invoke(this, new ShowHireAccountantEventArgs(record.AutoCollectCost, record.AutoCollectFinishTime));
        }
    }

    private void OnBudgetButtonClick(BudgetItemType type)
    {
        Log.InfoFormat("Budget button click: {0}", type);
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        // A null page means that this budget type has no details to open; the tap then only plays
        // its sound.
        if (
            _budgetData is not { } record
            || TycoonData is not { } tycoonData
            || CreateBudgetDetailsPage(type) is not { } page
        )
        {
            return;
        }

        // The page gets its data before it is pushed, so that it is filled when it animates in.
        page.Update(record, tycoonData.Tycoon);
        Context.GameComponent.PushGamePage(page, UIHelper.BlockEvents(), page.AnimateIn);
    }
}
