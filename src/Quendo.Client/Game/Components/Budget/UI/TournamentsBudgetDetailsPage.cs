/*
 * Lists the tournament entries of the budget as cells of a grid, or explains in text why no grid
 * is shown. Update filters the entries into _tournaments and picks one of three states: the grid,
 * a no-budget text with an optional sign-up button, or a text about the tutorial quests left. The
 * grid pulls its content back from this page through NumberOfItems and CellForIndex, which read
 * that same array. Layout sizes the grid and makes room for the button only while it is active.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>The tournaments that give budget; without any, a hint and, where it helps, the way to sign up.</summary>
public sealed class TournamentsBudgetDetailsPage : BudgetDetailsPage, IUIGridViewDataSource
{
    private const float NarrowTextWidth = 210;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TournamentsBudgetDetailsPage));

    private readonly UIGridView _scrollView;
    private readonly UIStretchableButton _signupBtn;
    private BudgetItem[]? _tournaments;

    public TournamentsBudgetDetailsPage(string name)
        : base(name)
    {
        var side = ScreenHelper.SidePadding / 2;
        _scrollView = AddContentChild(
            new UIGridView("ScrollView", add2dMask: true)
            {
                Active = false,
                DataSource = this,
                CellSize = new Vector2(110, ContentHeight).ScaleHiDpi(),
                Spacing = new Vector2(15.ScaleHiDpi(), 0),
                Padding = new Padding(side, 0, side, 0),
            }
        );
        _signupBtn = AddContentChild(
            new UIStretchableButton(
                "Signup",
                UIDefaults.ButtonFont,
                Strings.Instance["BUDGET_TOURNAMENT_SIGN_UP_STR"],
                Assets.BlueStretchedButton
            )
            {
                Active = false,
            }
        );
        _signupBtn.Click.AddListener(OnSignupBtnClick);
    }

    public override void Update(BudgetData budgetData, Tycoon tycoon)
    {
        ArgChecker.AssertArgNotNull(budgetData);
        var remaining = TycoonHelper.RemainingTutorialQuests();
        _tournaments = [.. budgetData.BudgetItems.Where(item => item.Type == BudgetItemType.TOURNAMENTS)];
        // Tutorial quests take precedence over tournaments: with 2 quests left and 3 tournaments,
        // the last branch runs and only the tutorial text is set.
        if (remaining < 1 && _tournaments.Length > 0)
        {
            _scrollView.Active = true;
            // Needs _tournaments assigned first, since the refreshed grid takes its count and
            // cells from it.
            _scrollView.RefreshUI();
        }
        else if (remaining < 1)
        {
            ShowText(Strings.Instance["BUDGET_TOURNAMENT_NO_BUDGET_STR"]);
            _signupBtn.Active = CanSignUp();
            if (_signupBtn.Active)
            {
                DescriptionLbl.Alignment = TextAlignment.Center;
            }
        }
        else
        {
            ShowText(
                remaining == 1
                    ? Strings.Instance["DASHBOARD_TUTORIAL_SINGLE_STR"]
                    : Strings.Instance["DASHBOARD_TUTORIAL_STR"].FormatSafe(remaining)
            );
        }
    }

    /// <summary>
    /// Zero before the first Update, which is what lets CellForIndex use the array without a null
    /// check.
    /// </summary>
    public int NumberOfItems() => _tournaments?.Length ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // The index goes into the name only when a cell is created; a reused cell keeps its old
        // name, so Update must refill its content.
        var cell =
            grid.DequeueReusableCell<TournamentBudgetCellView>() ?? new TournamentBudgetCellView($"Tournament{index}");
        cell.Update(_tournaments![index]);
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        // The panel's height is read after base.Layout and replaces the provisional cell height
        // from the constructor.
        _scrollView.CellSize = new Vector2(110.ScaleHiDpi(), ContentPanel.Height);
        _scrollView.SetFrame(0, 0, ContentPanel.Width, ContentPanel.Height);
        if (_signupBtn.Active)
        {
            // Narrowed before the button is placed, because the button's left edge is counted from
            // the label's right edge.
            DescriptionLbl.Size = new Vector2(NarrowTextWidth.ScaleHiDpi(), DescriptionLbl.Height);
            _signupBtn.Size = new Vector2(90.ScaleHiDpi(), _signupBtn.Height);
            _signupBtn.CenterBeside(DescriptionLbl, DescriptionLbl.Right + 15.ScaleHiDpi());
        }
    }

    /// <summary>Whether the own club has the tournament office and no normal tournament on its books.</summary>
    private static bool CanSignUp() =>
        TycoonHelper.MeData() is { } me
        && me.FacilitiesData.GetFacility(FacilityType.BROWSE_TOURNAMENTS) is not null
        && me.Tycoon.TournamentsInfo?.IsInTournament(TournamentRegistrationType.NORMAL) != true;

    private void OnSignupBtnClick()
    {
        Log.Info("Signup tournament click");
        Context.Invoke(this, new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, FacilityType.BROWSE_TOURNAMENTS));
    }
}
