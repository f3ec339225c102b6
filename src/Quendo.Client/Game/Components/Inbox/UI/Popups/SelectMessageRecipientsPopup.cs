/*
 * Lists the player's friends in a sideways grid and collects the ids of those ticked. Update must
 * run first: it clears the old selection, filters the friends, sets the buttons and refreshes the
 * grid, which then calls back into NumberOfItems and CellForIndex. Ticks live in a set of ids
 * rather than in the cells, since cells are reused as the grid scrolls. Clicks on cells and on
 * select-all change that set and then the visible ticks, and send hands a copy of it to the
 * callback.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>Lets the player tick the friends who get a request for help or an invitation to the syndicate.</summary>
public sealed class SelectMessageRecipientsPopup : Popup, IUIGridViewDataSource
{
    private static readonly Vector2 PopupSize = new(410, 200);
    private static readonly Vector2 CellSize = new(90, 110);
    private const int MinCells = 5;
    /// <summary>
    /// These two are positions in the array that Update passes to SetButtons, so they must change
    /// together with its order.
    /// </summary>
    private const int SelectAll = 0;
    private const int Send = 1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SelectMessageRecipientsPopup));

    private readonly UIGridView _scrollView;
    private readonly (UIButton Previous, UIButton Next) _arrows;
    private readonly UILabel _noFriendsTitleLbl;
    private readonly UILabel _noFriendsInfoLbl;
    /// <summary>
    /// Holds tycoon ids and never an excluded one: clicks on excluded friends are ignored,
    /// select-all filters them out, and Update empties the set when the exclusions change.
    /// </summary>
    private readonly HashSet<string> _selectedFriendSet = [];
    private readonly Action<SelectMessageRecipientsPopup, IEnumerable<string>> _onSelected;
    private TycoonSummary[] _tycoons = [];
    private HashSet<string> _excludedFriends = [];

    public SelectMessageRecipientsPopup(
        string name,
        Action<SelectMessageRecipientsPopup, IEnumerable<string>> onSelected
    )
        : base(name, Assets.PopupBg)
    {
        _onSelected = ArgChecker.NotNull(onSelected);
        Size = PopupSize.ScaleHiDpi();
        _scrollView = Add(
            new UIGridView("Scroll", add2dMask: true)
            {
                IsHorizontalOnly = true,
                DataSource = this,
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
                CellSize = CellSize.ScaleHiDpi(),
            }
        );
        _arrows = SideScrollArrows.Add(this, _scrollView);
        _noFriendsTitleLbl = Add(
            new UILabel("NoFriendsTitle", UIDefaults.HeaderFont, Strings.Instance["ADD_FRIEND_DESC_STR"])
            {
                FontSize = UIDefaults.TITLE4_SIZE,
                Color = Colors.YellowColor,
                Alignment = TextAlignment.Center,
            }
        );
        _noFriendsInfoLbl = Add(
            new UILabel("NoFriendsInfo", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Alignment = TextAlignment.Center,
            }
        );
    }

    /// <summary>The ids of the friends ticked.</summary>
    public IReadOnlyCollection<string> Selected => _selectedFriendSet;

    public IReadOnlyList<TycoonSummary> Tycoons => _tycoons;

    public void Update(FriendsData friendsData, SocialMessageType messageType, IEnumerable<string> excludedFriends)
    {
        ArgChecker.AssertArgNotNull(friendsData);
        ArgChecker.AssertArgNotNull(excludedFriends);
        _selectedFriendSet.Clear();
        _excludedFriends = [.. excludedFriends];
        // Keeps in-game and Facebook friends other than the bot. OfType also drops a friend whose
        // look-up yields no TycoonSummary, so no cell has to deal with a missing one.
        _tycoons =
        [
            .. friendsData
                .Friends.Where(friend =>
                    friend.Type is FriendType.IN_GAME or FriendType.FACEBOOK
                    && friend.TycoonId != friendsData.BotFriendId
                )
                .Select(friend => friendsData.GetTycoonById(friend.TycoonId))
                .OfType<TycoonSummary>(),
        ];
        SetTitle(TycoonStringsHelper.GetHelpTitle(messageType), Colors.BlueColor);
        // Depends on _tycoons being filled above, as the count is worked out from it.
        var hasFriends = NumberOfItems() >= 1;
        _scrollView.Active = hasFriends;
        _noFriendsTitleLbl.Active = _noFriendsInfoLbl.Active = !hasFriends;
        if (hasFriends)
        {
            SetButtons([Button("SOCIAL_RECIPIENTS_SELECT_ALL_STR"), Button("SOCIAL_RECIPIENTS_SEND_STR")]);
            Buttons[SelectAll].Enabled = _excludedFriends.Count < _tycoons.Length;
            // Nothing is ticked right after an update, so there is nobody to send to yet.
            Buttons[Send].Enabled = false;
        }
        else
        {
            _noFriendsInfoLbl.Text = TycoonStringsHelper.GetHelpText(messageType);
            SetButtons([Button("SOCIAL_RECIPIENTS_ADD_FRINEDS_STR")]);
        }

        _scrollView.RefreshUI();
        SetNeedsLayout();
    }

    /// <summary>
    /// Adds at least one cell for adding friends and fills up to five: 1 friend gives 5 cells, 5
    /// friends give 6. With no friends it returns 0, which switches the popup to its text and
    /// single button.
    /// </summary>
    public int NumberOfItems() => _tycoons.Length == 0 ? 0 : Math.Max(_tycoons.Length + 1, MinCells);

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<SelectMessageRecipientsCell>();
        if (cell is null)
        {
            var created = new SelectMessageRecipientsCell($"Cell{index}");
            // The listener is added only when a cell is created. Adding it on each reuse would run
            // the handler several times per click, and a tick would undo itself. It captures the
            // cell, not the friend, so the friend is read at the time of the click.
            created.SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(() => OnCellClicked(created));
            cell = created;
        }

        if (index < _tycoons.Length)
        {
            var tycoon = _tycoons[index];
            // Lock and tick come from the two sets, which restores them when a friend scrolls back
            // into view in another cell.
            cell.Update(tycoon, _excludedFriends.Contains(tycoon.Id), _selectedFriendSet.Contains(tycoon.Id));
        }
        else
        {
            // Indexes past the last friend are the filler cells, which all lead to adding friends.
            cell.Update(null, isLocked: false, isChecked: false);
        }

        return cell;
    }

    public void OnCellClicked(SelectMessageRecipientsCell cell)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        if (cell.TycoonSummary is not { } tycoon)
        {
            Log.Info("Add friends cell clicked");
            Context.Invoke(this, new ShowAddFriendsEventArgs());
            return;
        }

        Log.Info("Tycoon cell clicked");
        if (_excludedFriends.Contains(tycoon.Id))
        {
            return;
        }

        // Remove returns true when the id was ticked, so one call both unticks it and tells which
        // way the click went.
        var ticked = !_selectedFriendSet.Remove(tycoon.Id);
        if (ticked)
        {
            _selectedFriendSet.Add(tycoon.Id);
        }

        cell.CheckmarkActive = ticked;
        Buttons[Send].Enabled = _selectedFriendSet.Count > 0;
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        // Without friends the only button has index 0, the same as SelectAll, so this case must be
        // handled before the switch.
        if (NumberOfItems() < 1)
        {
            Log.Info("Add friends clicked");
            Context.Invoke(this, new ShowAddFriendsEventArgs());
            OnClosePopup();
            return;
        }

        switch (index)
        {
            case Send:
                Log.Info("Send clicked");
                // The callback gets an array copy, so later ticks do not alter what it received.
                // The popup is passed along and is not closed here.
                _onSelected.SafeInvoke(this, _selectedFriendSet.ToArray());
                break;
            case SelectAll:
                Log.Info("Select all clicked");
                // A full selection is cleared; otherwise the friends not excluded are added to it.
                // With 4 friends, none excluded and 2 ticked, the first press gives 4 and the
                // second gives 0.
                if (_selectedFriendSet.Count == _tycoons.Length)
                {
                    _selectedFriendSet.Clear();
                }
                else
                {
                    _selectedFriendSet.UnionWith(
                        _tycoons.Select(tycoon => tycoon.Id).Where(id => !_excludedFriends.Contains(id))
                    );
                }

                // Only cells on screen need their tick changed here; the others get it from the
                // set in CellForIndex. Cells without a tycoon stay unticked.
                foreach (var cell in _scrollView.VisibleCells.OfType<SelectMessageRecipientsCell>())
                {
                    cell.CheckmarkActive = cell.TycoonSummary is { } shown && _selectedFriendSet.Contains(shown.Id);
                }

                Buttons[Send].Enabled = _selectedFriendSet.Count > 0;
                break;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var width = Width - (2 * gutter);
        // The row holds at least five cells, more than its width shows: it shows whole cells between arrows that
        // scroll it, so that no name is cut at its edge.
        var cellHeight = CellSize.Y.ScaleHiDpi();
        var rowWidth = SideScrollArrows.WholeCardsWidth(_scrollView, Width);
        _scrollView.SetFrame((Width - rowWidth) / 2, (Height - cellHeight) / 2, rowWidth, cellHeight);
        _scrollView.PerformLayout();
        // The arrows are placed from the grid's frame, so this has to follow SetFrame.
        SideScrollArrows.Place(_arrows, _scrollView);
        _noFriendsTitleLbl.FitHeight(width);
        // The title's lower edge sits at half the popup's height, and the info text hangs 10 units
        // below it, so the pair straddles the middle however many lines each one takes.
        _noFriendsTitleLbl.LocalPosition = new Vector2((Width - width) / 2, Height / 2);
        _noFriendsInfoLbl.FitHeight(width);
        _noFriendsInfoLbl.LocalPosition = new Vector2(
            (Width - width) / 2,
            _noFriendsTitleLbl.Bottom - 10.ScaleHiDpi() - _noFriendsInfoLbl.Height
        );
    }

    private static PopupButton Button(string key) => UIHelper.CreateButton(key, Assets.BlueStretchedButton);
}
