/*
 * Shows a row of three helper slots for an upgrade and lets the player ask friends to fill the
 * empty ones. Update stores the data in one record, and the grid then pulls the cells from it
 * through the data source methods. If the grid has no cell size yet, the refresh waits for Layout,
 * which sets the size first. A click on an empty slot raises an event that opens the choice of
 * recipients for a help request.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The strip under a running upgrade, with a slot for each friend who can shorten it.</summary>
public sealed class AskForHelpView : UIImage, IUIGridViewDataSource
{
    private const int MAX_HELPERS = 3;

    private static readonly ILog Log = LogManager.GetLogger(typeof(AskForHelpView));

    private readonly UIGridView _scrollView;
    private Upgrade? _upgrade;
    private bool _isStripStale;

    public AskForHelpView(string name)
        : base(name, Assets.PopupDropdown)
    {
        PreserveAspect = false;
        _scrollView = Add(new UIGridView("ScrollView", add2dMask: true) { DataSource = this, ScrollEnabled = false });
    }

    /// <param name="helpPercentageReduced">The per cent of the time that one friend takes off.</param>
    public void Update(
        FacilityItem facility,
        FriendsData friendsData,
        IEnumerable<string> upgradeHelpers,
        double helpPercentageReduced
    )
    {
        // The helpers are copied into a list because the grid asks for cells after this call and
        // needs them by index.
        _upgrade = new Upgrade(
            ArgChecker.NotNull(facility),
            ArgChecker.NotNull(friendsData),
            [.. ArgChecker.NotNull(upgradeHelpers)],
            helpPercentageReduced
        );

        // Until the first layout the cells have no size, and that layout fills the strip.
        _isStripStale = _scrollView.CellSize == Vector2.Zero;
        if (_isStripStale)
        {
            SetNeedsLayout();
        }
        else
        {
            _scrollView.RefreshUI(scrollToBegining: false);
        }
    }

    /// <summary>
    /// Once there is an upgrade the count is fixed, so empty slots show too, and helpers after the
    /// third get no cell.
    /// </summary>
    int IUIGridViewDataSource.NumberOfItems() => _upgrade is null ? 0 : MAX_HELPERS;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A reused cell keeps the name and the click listener from its creation; its content is
        // written anew below.
        var cell = grid.DequeueReusableCell<AskForHelpCell>() ?? CreateCell(index);
        if (_upgrade is var (facility, friends, helpers, percentEach))
        {
            // The saving adds up along the row: at 5 per cent for each friend the slots show 5, 10
            // and 15. An index past the last helper gives a null id, and the cell shows the plus
            // when no tycoon is found.
            cell.Update(facility, friends.GetTycoonById(helpers.ElementAtOrDefault(index)), percentEach * (index + 1));
        }

        return cell;
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _scrollView.SetFrame(gutter / 2, gutter / 2, Width - gutter, Height - gutter);
        _scrollView.Spacing = new Vector2(gutter / MAX_HELPERS, 0);
        // Three cells and two gaps of a third of a gutter take up the grid's width less a third of
        // a gutter, so the row fits without scrolling.
        _scrollView.CellSize = new Vector2((_scrollView.Width - gutter) / MAX_HELPERS, _scrollView.Height);
        if (_isStripStale)
        {
            // The flag is cleared before the refresh, so later layouts only resize and do not fill
            // the strip again.
            _isStripStale = false;
            _scrollView.RefreshUI(scrollToBegining: false);
        }

        base.Layout();
    }

    private AskForHelpCell CreateCell(int index)
    {
        var cell = new AskForHelpCell($"Helper{index}");
        // The listener is added where the cell is made and not where it is filled; otherwise each
        // reuse would add another, and one click would raise several requests.
        cell.AddClick.AddListener(OnAddFriendsClick);
        return cell;
    }

    private void OnAddFriendsClick()
    {
        Log.Info("Ask help clicked");
        if (_upgrade?.Facility is { } facility)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.action_apply);
            Context.Invoke(
                this,
                new SelectMessageRecipientsEventArgs(
                    SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE,
                    facility,
                    facility.Type
                )
            );
        }
    }

    private sealed record Upgrade(FacilityItem Facility, FriendsData Friends, List<string> Helpers, double PercentEach);
}
