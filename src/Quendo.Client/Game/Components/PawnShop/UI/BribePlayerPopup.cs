/*
 * Shows the bribed player, the item's two effects and a list of matches, and reports the one
 * chosen. The popup is its own data source: the grid asks it for cells, each cell carries its
 * index in Tag, and OnMatchSelected reads that index back. SelectMatch stores the index and
 * enables the bribe button to match. Pressing the button hands the match to BribeConfirmed and
 * closes the popup, so the owner should set that callback before the user can press.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>Asks which of a rival player's coming matches he is to throw for the bribe item dropped on him.</summary>
public sealed partial class BribePlayerPopup : Popup, IUIGridViewDataSource
{
    private const float PopupWidth = 455;
    private const float PopupHeight = 257;
    /// <summary>
    /// The bribe button's place in the list given to SetButtons.
    /// </summary>
    private const int BribeIndex = 0;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BribePlayerPopup));

    private readonly UIImage _sideBackgroundImg;
    private readonly PlayerView _playerView;
    private readonly UIImage _balloonImg;
    private readonly UIIconLabel _effect1IconLbl;
    private readonly UIIconLabel _effect2IconLbl;
    private readonly UIImage _itemImg;
    private readonly UIGridView _scrollView;
    private readonly UILabel _chooseLbl;
    private readonly BribeMatchListData _bribeData;
    /// <summary>
    /// Not interpreted here; it is handed on unchanged with the confirmed bribe.
    /// </summary>
    private readonly string? _syndicateId;
    private readonly Player _player;
    /// <summary>
    /// An index into the match list, or -1 while none is chosen.
    /// </summary>
    private int _selectedMatchIdx = -1;

    public BribePlayerPopup(string name, Tycoon myTycoon, BribeMatchListData bribeData, string? syndicateId)
        : base(name, Assets.PopupBg, enableClose: true, addBehindContainer: false)
    {
        ArgChecker.AssertArgNotNull(myTycoon);
        _bribeData = ArgChecker.NotNull(bribeData);
        _syndicateId = syndicateId;
        // An unknown item or a missing player stops the construction, since the effects and the
        // player card cannot be drawn without them.
        var item =
            TycoonHelper.GetItem(bribeData.ItemTypeId)
            ?? throw new ArgumentException("The bribe item is not in the catalogue", nameof(bribeData));
        var player = bribeData.Player ?? throw new ArgumentException("The bribed player is missing", nameof(bribeData));
        _player = player;
        Size = new Vector2(PopupWidth, PopupHeight).ScaleHiDpi();
        SetTitle(Strings.Instance["BRIBE_STR"].FormatSafe(TycoonStringsHelper.FormatPlayerShortFullName(player)));
        _sideBackgroundImg = Add(
            new UIImage("SideBackground", Assets.PopupSidePitchBackground) { PreserveAspect = false }
        );
        _playerView = Add(new PlayerView("Player") { ShowState = false });
        _playerView.Update(player);
        _balloonImg = Add(new UIImage("Balloon", Assets.BribeGrayBalloon) { PreserveAspect = false });
        _effect1IconLbl = Add(
            CreateEffect("Effect1", Assets.GetItemEffect1(item), TycoonStringsHelper.GetItemEffect1Description(item))
        );
        _effect2IconLbl = Add(
            CreateEffect("Effect2", Assets.GetItemEffect2(item), TycoonStringsHelper.GetItemEffect2Description(item))
        );
        _itemImg = Add(new UIImage("Item", Assets.GetItemImage(ItemCategory.Bribe, bribeData.ItemTypeId)));
        _chooseLbl = Add(
            new UILabel(
                "Choose",
                UIDefaults.BodyFont,
                Strings.Instance["BRIBE_SELECT_MATCH_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        // The grid calls back into this popup, and CellForIndex reads the bribe data and the
        // player, so both fields are set before this point.
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                IsVerticalOnly = true,
                Spacing = new Vector2(0, UIDefaults.GUTTER_SCALED / 2),
                SelectionChanged = OnMatchSelected,
            }
        );
        SetButtons([UIHelper.CreateButton("BRIBE_BUTTON_STR", Assets.BlueStretchedButton)]);
        // Width is read here, so Size has to be set earlier in the constructor.
        ButtonsPadding = new Padding(2 * Width / 3, 0, 0, 0);
        // A single match is chosen for the user; with none or several, the button starts disabled.
        // This follows SetButtons, because SelectMatch can only switch a button that exists.
        SelectMatch(bribeData.Matches.Count == 1 ? 0 : -1);
    }

    /// <summary>Learns the data, the chosen match and the syndicate when the bribe button is pressed.</summary>
    public Action<BribeMatchListData, InGameEvent, string?>? BribeConfirmed { get; set; }

    public int SelectedMatchIndex => _selectedMatchIdx;

    /// <summary>
    /// Any negative index means no choice. The index is not checked against the list's length, so
    /// callers must pass a valid one. Cells already drawn are not refreshed.
    /// </summary>
    public void SelectMatch(int idx)
    {
        _selectedMatchIdx = idx;
        if (Buttons.Count > BribeIndex)
        {
            Buttons[BribeIndex].Enabled = idx >= 0;
        }
    }

    public void OnMatchSelected(UIView view)
    {
        // A view without an index in its Tag clears the choice, which also disables the button.
        var idx = view.Tag is int index ? index : -1;
        Log.InfoFormat("Match select idx: {0}", idx);
        SelectMatch(idx);
    }

    public int NumberOfItems() => _bribeData.Matches?.Count ?? 0;

    /// <summary>
    /// A recycled cell keeps the name from its first index, so Tag, not the name, tells which match
    /// it shows. The selection is compared anew each time, so it survives scrolling.
    /// </summary>
    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<BribeMatchCellView>() ?? new BribeMatchCellView($"Match{index}");
        cell.Tag = index;
        cell.Update(_bribeData.Matches[index], _player, index == _selectedMatchIdx);
        return cell;
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // Guards the list access below: without a chosen match the index would be -1.
        if (index != BribeIndex || _selectedMatchIdx < 0)
        {
            return;
        }

        Log.Info("Bribe click");
        var match = _bribeData.Matches[_selectedMatchIdx];
        BribeConfirmed.SafeInvoke(_bribeData, match, _syndicateId);
        OnClosePopup();
    }

    /// <summary>
    /// A missing icon falls back to a default one and a missing text to an empty line, so both rows
    /// keep their place.
    /// </summary>
    private static UIIconLabel CreateEffect(string name, LocalAsset? icon, string? text) =>
        new(name, UIDefaults.BodyFont, icon ?? ItemEffectsSprite.Bribe0)
        {
            Text = text ?? "",
            FontSize = UIDefaults.TEXT_SIZE_TINY,
        };
}
