/*
 * Shows a player's badges as a detail area fed by RefreshSelectedBadge and a grid strip fed by
 * CellForIndex, with _player and _selectedBadgeType as the state both read. Update stores the
 * player and resets the selection, so a call to SelectBadge has to follow it to last. A tap in the
 * strip goes through OnBadgeSelected to the detail area, while the arrows only scroll. Each cell
 * carries its badge type in Tag, which is how taps and arrows find out what they are dealing with.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>The badges tab: one badge in detail above a strip of every badge type, locked below the unlock level.</summary>
public sealed class PlayerBadgesV2Panel : UIView, IUIGridViewDataSource
{
    private const float CellSize = 28;
    private const float CellGap = 5;
    private const float ArrowGap = 8;
    private const float StripMargin = 70;
    private static readonly Vector2 ArrowSize = new(6, 12.5f);
    private static readonly Vector2 ArrowShadow = new(1.5f, -0.5f);

    private static readonly ILog _log = LogManager.GetLogger(typeof(PlayerBadgesV2Panel));

    private readonly UIImage _badgeContainerView;
    private readonly PlayerBadgeView _selectedBadgeImg;
    private readonly UILabel _badgeDescriptionTitle;
    private readonly UILabel _badgeNameLbl;
    private readonly UILabel _badgeAwardLbl;
    private readonly UILabel _nextBadgeLbl;
    private readonly UIProgressBar _nextBadgeProgressBar;
    private readonly UILabel _badgeCompletedLbl;
    private readonly UIGridView _scrollView;
    private readonly UIButton _scrollLeftBtn;
    private readonly UIButton _scrollRightBtn;
    private readonly PlayerBadgeType[] _badges;
    private readonly UIImage _lockImg;
    private readonly UILabel _lockLbl;
    /// <summary>
    /// Null until the first Update; HeldBadge then finds nothing and the cells come out locked at
    /// level 1.
    /// </summary>
    private Player? _player;
    private PlayerBadgeType _selectedBadgeType;

    public PlayerBadgesV2Panel(string name)
        : base(name)
    {
        // Filled before the grid gets this panel as its data source, because both data source
        // methods read it. The startup data must be loaded before the panel is built.
        _badges = [.. TycoonHelper.Startup.PlayerBadgesData.BadgeTypeIds];
        _badgeContainerView = Add(
            new UIImage("BadgeContainer", Assets.QuestRedPopupBackground) { PreserveAspect = false }
        );
        _selectedBadgeImg = _badgeContainerView.Add(new PlayerBadgeView("SelectedBadge"));
        _badgeNameLbl = _badgeContainerView.Add(CreateOutlined("Name", UIDefaults.TEXT_SIZE2));
        _badgeDescriptionTitle = _badgeContainerView.Add(CreateOutlined("Description", UIDefaults.TEXT_SIZE_SMALL));
        _badgeDescriptionTitle.WordWrap = true;
        _badgeAwardLbl = _badgeContainerView.Add(CreateOutlined("Award", UIDefaults.TEXT_SIZE_SMALLER));
        _nextBadgeLbl = _badgeContainerView.Add(
            new UILabel("Next", UIDefaults.BodyFont, Strings.Instance["PLAYER_BADGES_NEXT_STR"])
            {
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
            }
        );
        _nextBadgeLbl.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        _nextBadgeProgressBar = _badgeContainerView.Add(
            new UIProgressBar("NextProgress") { Color = Colors.LightGreenColor, ShowText = true }
        );
        _badgeCompletedLbl = _badgeContainerView.Add(
            new UILabel("Completed", UIDefaults.HeaderFont, Strings.Instance["PLAYER_BADGES_COMPLETED_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Color = Colors.YellowColor,
                Active = false,
            }
        );
        _scrollView = Add(
            new UIGridView("Badges", add2dMask: true)
            {
                CellSize = new Vector2(CellSize).ScaleHiDpi(),
                Spacing = new Vector2(CellGap.ScaleHiDpi(), 0),
                DataSource = this,
                SelectionChanged = OnBadgeSelected,
            }
        );
        _scrollLeftBtn = Add(CreateArrow("ScrollLeft"));
        _scrollRightBtn = Add(CreateArrow("ScrollRight"));
        // Both arrows come from the same sprite, so this one is flipped to mirror the other.
        _scrollRightBtn.FlipY();
        _lockImg = _badgeContainerView.Add(new UIImage("Lock", GeneralSprite.Locked) { Active = false });
        _lockLbl = _badgeContainerView.Add(CreateLockLabel());
    }

    public void Update(Player player)
    {
        ArgChecker.AssertArgNotNull(player);
        _player = player;
        // Each update drops the earlier selection and returns to the first type, or to the enum's
        // default value when there are no types.
        _selectedBadgeType = _badges.FirstOrDefault();
        // The lock picture and message change only here, while RefreshSelectedBadge asks for the
        // lock state again. With an unlock level of 10, level 9 is locked and 10 is open; no
        // selected tycoon counts as level 0.
        var locked = IsLocked;
        _lockImg.Active = _lockLbl.Active = locked;
        RefreshSelectedBadge();
        // The cells read the player and the selected type, so both must be set before the grid
        // asks for them again.
        _scrollView.RefreshUI();
    }

    /// <summary>Shows a badge type in detail and scrolls the strip to it.</summary>
    public void SelectBadge(PlayerBadgeType type)
    {
        // Stored first, since the refreshed cells compare their own type with it to mark the
        // selected one.
        _selectedBadgeType = type;
        _scrollView.RefreshUI();
        RefreshSelectedBadge();
        ScrollToBadge(type, animated: false);
    }

    /// <summary>Scrolls the strip so that a type is the first one shown.</summary>
    public void ScrollToBadge(PlayerBadgeType type, bool animated) =>
        _scrollView.ScrollToItem(Array.IndexOf(_badges, type), animated, UIGridView.ScrollToAlignment.Begining);

    int IUIGridViewDataSource.NumberOfItems() => _badges.Length;

    UIView? IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A reused cell still holds the state of the badge it showed before, so the lock, picture,
        // selection and Tag are set on each call, whichever way the cell was obtained.
        var cell =
            grid.DequeueReusableCell<SelectablePlayerBadgeView>()
            ?? new SelectablePlayerBadgeView($"Badge{index}", toggleComponent: true);
        var type = _badges[index];
        var held = HeldBadge(type);
        // A badge not held, or held at level 0, borrows the picture of level 1 and appears locked,
        // so the strip can still show what there is to win.
        var level = held is null ? 1 : Math.Max(1, held.Level);
        cell.IsLocked = held is not { Level: > 0 };
        var definition = TycoonHelper.Startup.PlayerBadgesData.GetBadgeData(type, level);
        cell.Update(definition?.Id ?? 0, type == _selectedBadgeType);
        // OnBadgeSelected and OnScrollBtnClick read the type back from here; a view without it is
        // passed over by both.
        cell.Tag = type;
        return cell;
    }

    protected override void Layout()
    {
        // Heights grow upwards: the detail area takes the upper 70 per cent and the strip the
        // rest, less a margin of 5 below and above it.
        _badgeContainerView.SetFrame(0, 0.3f * Height, Width, 0.7f * Height);
        var area = _badgeContainerView.Size;
        _selectedBadgeImg.UpdateSizeByWidth(area.X / 4);
        _selectedBadgeImg.CenterVertically(5.ScaleHiDpi(), area.Y);
        _lockImg.UpdateSizeByWidth(_selectedBadgeImg.Width + 6.ScaleHiDpi());
        _lockImg.CenterOn(_selectedBadgeImg, _lockImg.Size);

        // Leaves 5 free at each side. Unscaled, an area 200 wide gives a badge of 50 starting at
        // 5, then text 140 wide from 55 to 195.
        var textWidth = area.X - _selectedBadgeImg.Width - 10.ScaleHiDpi();
        var left = _selectedBadgeImg.Right;
        _badgeNameLbl.FitHeight(textWidth);
        // The texts hang downwards from the badge's upper edge. Each is placed from the bottom of
        // the one before, so its height must be fitted before its position is set, and the order
        // of these steps matters.
        _badgeNameLbl.LocalPosition = new Vector2(left, _selectedBadgeImg.Top - _badgeNameLbl.Height);
        _badgeDescriptionTitle.FitHeight(textWidth);
        _badgeDescriptionTitle.LocalPosition = new Vector2(
            left,
            _badgeNameLbl.Bottom - 5.ScaleHiDpi() - _badgeDescriptionTitle.Height
        );
        _badgeAwardLbl.SetFrame(left, _badgeDescriptionTitle.Bottom - 15.ScaleHiDpi(), textWidth, 15.ScaleHiDpi());
        _nextBadgeProgressBar.Size = new Vector2(textWidth / 2, 11.ScaleHiDpi());
        _nextBadgeProgressBar.LocalPosition = new Vector2(
            left + (textWidth - _nextBadgeProgressBar.Width) / 2,
            _badgeAwardLbl.Bottom - 4.ScaleHiDpi() - _nextBadgeProgressBar.Height
        );
        _nextBadgeLbl.FitHeight(textWidth);
        _nextBadgeLbl.LocalPosition = new Vector2(
            left,
            _nextBadgeProgressBar.Bottom - 4.ScaleHiDpi() - _nextBadgeLbl.Height
        );
        _lockLbl.SetFrame(5.ScaleHiDpi(), area.Y + 2.ScaleHiDpi(), area.X - 10.ScaleHiDpi(), 20.ScaleHiDpi());
        // Shares the bar's place, as RefreshSelectedBadge shows the bar only when there is a next
        // level and this label only when there is none. The bar must already have its frame.
        _badgeCompletedLbl.CenterOn(_nextBadgeProgressBar, _badgeCompletedLbl.PreferredSize);

        // The strip shows whole badges, so that none is cut under an arrow.
        var stripWidth = SideScrollArrows.WholeCardsIn(_scrollView, Width - StripMargin.ScaleHiDpi());
        _scrollView.Size = new Vector2(stripWidth, 0.3f * Height - 10.ScaleHiDpi());
        _scrollView.CenterAcross(Width, 5.ScaleHiDpi());
        _scrollLeftBtn.Size = _scrollRightBtn.Size = ArrowSize.ScaleHiDpi();
        // The gap is measured to the arrows' outer edges. Unscaled, 8 less the arrow's width of 6
        // leaves 2 between the strip and either arrow.
        _scrollLeftBtn.CenterBeside(_scrollView, _scrollView.Left - ArrowGap.ScaleHiDpi());
        _scrollRightBtn.CenterBeside(_scrollView, _scrollView.Right + ArrowGap.ScaleHiDpi() - _scrollRightBtn.Width);
        base.Layout();
    }

    /// <summary>Badges open at a level of the tycoon whose city is shown.</summary>
    private static bool IsLocked =>
        (TycoonHelper.Selected()?.LastCollectedLevel ?? 0) < TycoonHelper.Startup.CustomData.PlayerBadgesUnlockLevel;

    private static UILabel CreateOutlined(string name, float fontSize)
    {
        var label = new UILabel(name, UIDefaults.BodyFont)
        {
            FontStyle = FontStyle.Bold,
            Alignment = TextAlignment.Center,
            FontSize = fontSize,
            BestFit = true,
        };
        label.SetOutline(Colors.BlackColor, strongOutline: true);
        return label;
    }

    /// <summary>
    /// The unlock level is written into the text once, when the panel is built; later updates only
    /// switch the label on or off.
    /// </summary>
    private static UILabel CreateLockLabel()
    {
        var text = Strings
            .Instance["PLAYER_BADGES_UNLOCK_MSG_STR"]
            .FormatSafe(TycoonHelper.Startup.CustomData.PlayerBadgesUnlockLevel);
        var label = new UILabel("LockMessage", UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_LARGE,
            Color = Colors.RedTextColor,
            FontStyle = FontStyle.Bold,
            BestFit = true,
            Active = false,
        };
        label.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        return label;
    }

    private UIButton CreateArrow(string name)
    {
        var button = new UIButton(name, GeneralSprite.ArrowWhite) { OnClickSound = AudioEnum.action_selection_click };
        button.SetShadow(Colors.BlackColor, ArrowShadow.ScaleHiDpi());
        // The button passes itself along so that OnScrollBtnClick can tell the two arrows apart.
        button.Click.AddListener(() => OnScrollBtnClick(button));
        return button;
    }

    /// <summary>
    /// Gives null both before the first Update and for a type the player does not hold, so callers
    /// treat the two alike.
    /// </summary>
    private PlayerBadge? HeldBadge(PlayerBadgeType type) => _player?.Badges.FirstOrDefault(badge => badge.Type == type);

    private void RefreshSelectedBadge()
    {
        var badges = TycoonHelper.Startup.PlayerBadgesData;
        var type = _selectedBadgeType;
        // A type not held gets a temporary badge with just its type set, which spares the lines
        // below a null check; it is not added to the player.
        var badge = HeldBadge(type) ?? new PlayerBadge { Type = type };
        var shown = badges.GetBadgeData(type, Math.Max(1, badge.Level));
        // At level 0 both lookups ask for level 1: the badge appears locked with the progress
        // towards winning it. At level 2 the details are those of level 2 and the progress counts
        // towards 3.
        var next = badges.GetBadgeData(type, badge.Level + 1);
        _selectedBadgeImg.IsLocked = badge.Level == 0;
        _selectedBadgeImg.Update(shown?.Id ?? 0);
        _badgeNameLbl.Text = shown?.Name ?? "";
        _badgeDescriptionTitle.Text = shown?.Description ?? "";
        _badgeAwardLbl.Text = shown?.AwardDescription ?? "";
        var locked = IsLocked;
        _nextBadgeProgressBar.Active = _nextBadgeLbl.Active = next is not null && !locked;
        // A missing next level alone is not enough: a type without any data has none either, so a
        // known and held badge is required too.
        _badgeCompletedLbl.Active = next is null && shown is not null && badge.Level > 0 && !locked;
        // Without a next level the bar keeps its old figures, which do not show because it was
        // switched off above.
        if (next is not null)
        {
            // The cast keeps the fraction, so 3 of 12 fills 0.25 of the bar. A target of 0 counts
            // as reached and avoids a division by zero.
            _nextBadgeProgressBar.Progress = next.TotalVal > 0 ? (float)badge.CurrentValue / next.TotalVal : 1;
            _nextBadgeProgressBar.Text = $"{badge.CurrentValue}/{next.TotalVal}";
        }

        SetNeedsLayout();
    }

    private void OnBadgeSelected(UIView view)
    {
        if (view.Tag is not PlayerBadgeType type)
        {
            return;
        }

        // Only the detail area is refreshed here; unlike SelectBadge, a tap neither reloads nor
        // scrolls the strip.
        _selectedBadgeType = type;
        _log.InfoFormat("Badge selected: {0}", type);
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        RefreshSelectedBadge();
    }

    /// <summary>Pages the strip by badge type numbers, which run on without gaps.</summary>
    private void OnScrollBtnClick(object sender)
    {
        // Min and Max below throw on an empty array of enum values.
        if (_badges.Length == 0)
        {
            return;
        }

        var visible = _scrollView.VisibleCells.Select(cell => cell.Tag).OfType<PlayerBadgeType>().ToList();
        PlayerBadgeType target;
        if (sender == _scrollLeftBtn)
        {
            _log.Info("Scroll left click");
            // With types 1 to 12 and 5 to 9 visible, the target is 4; the limit below keeps it
            // from falling under the lowest type. If no cell is visible, the strip goes to its
            // start.
            var first = visible.Count > 0 ? (int)visible.Min() - 1 : (int)_badges.Min();
            target = (PlayerBadgeType)Math.Max((int)_badges.Min(), first);
        }
        else
        {
            _log.Info("Scroll right click");
            // In the same example the target is 10, which ScrollToBadge asks the grid to show
            // first. The highest type is the limit, and also the target when no cell is visible.
            var last = visible.Count > 0 ? (int)visible.Max() + 1 : (int)_badges.Max();
            target = (PlayerBadgeType)Math.Min((int)_badges.Max(), last);
        }

        ScrollToBadge(target, animated: true);
    }
}
