/*
 * Presents a syndicate's fans beside a horizontally scrolling table of levels. Show builds the
 * popup, fills it through Update(SyndicateData) and pushes it. That Update stores the syndicate
 * and the startup rules, which the grid then reads back through NumberOfItems and CellForIndex to
 * make one PrPointsInfoColumnView per level. The progress bar is a child of the grid but not a
 * cell, so Layout sets its frame and the parameterless Update keeps moving it to the scrolled
 * content. Row icons stand outside the grid, lined up with the rows that the columns lay out for
 * themselves.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// Explains a syndicate's fans: how many it has, and a column for each PR level with the fans it needs and what a
/// match brings at it, the current level lit and a bar running up to where the syndicate stands.
/// </summary>
public sealed class PrPointsInfoPopup : Popup, IUIGridViewDataSource, IScreenHandler, IUpdateHandler
{
    /// <summary>The first minimum match reward, and the players' bonus.</summary>
    private const int Rows = 2;
    private const float CurrentLabelGap = 3;

    /// <summary>
    /// Ten columns of 41 fill the grid's 410 exactly, so this count, ColumnWidth and GridWidth have
    /// to change together. Scrolling is enabled only when there are more levels than this.
    /// </summary>
    private const int ColumnsInView = 10;
    private const float ColumnWidth = 41;
    private const float GridWidth = 410;
    /// <summary>
    /// RowHeight and RowGap must equal the constants of the same names in PrPointsInfoColumnView.
    /// Popup and column each work out their row positions alone, and the icons meet their rewards
    /// only while the numbers agree.
    /// </summary>
    private const float RowHeight = 30;
    private const float RowGap = 8;
    private const float IconWidth = 22;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PrPointsInfoPopup));
    private static readonly Vector2 PopupSize = new(462, 222);
    private static readonly Vector2 FansBackgroundSize = new(115, 49.5f);
    private static readonly Vector2 BannerSize = new(122, 29.5f);

    private readonly UIImage _fansBackgroundImg;
    private readonly UIImage _redBannerImg;
    private readonly UILabel _currFansTitleLbl;
    private readonly UILabel _currFansLbl;
    private readonly UILabel _descriptionLbl;
    private readonly UIGridView _scrollView;
    private readonly List<UIImage> _rewardsBackgrounds = [];
    private readonly List<UIImage> _rewardsImages = [];
    private readonly UILabel _currentLbl;
    private readonly UIProgressBar _prProgress;
    /// <summary>
    /// This and the syndicate are null until Update(SyndicateData) sets them together; until then
    /// the grid is told of no items and gets no cells.
    /// </summary>
    private StartupSyndicateData? _syndicateStartupData;
    private SyndicateData? _syndicate;

    public PrPointsInfoPopup(string name)
        : base(name, Assets.DarkPopupBackground)
    {
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["SYN_FANS_BONUS_TITLE_STR"], Colors.BlueColor);
        _fansBackgroundImg = Add(new UIImage("FansBackground", SyndicateNextMatchSprite.FansBg));
        _redBannerImg = Add(new UIImage("RedBanner", SyndicateNextMatchSprite.RedBanner) { PreserveAspect = false });
        _currFansLbl = Add(CreateCurrentFans());
        _currFansTitleLbl = Add(CreateCurrentFansTitle());
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, Strings.Instance["SYN_FANS_TOOLTIP_DESC_STR"])
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        // The levels' columns stand beside their rows' reward icons and under one bar, which keep their sides.
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsHorizontalOnly = true,
                DataSource = this,
                KeepsLeftToRight = true,
            }
        );
        for (var row = 0; row < Rows; row++)
        {
            _rewardsBackgrounds.Add(Add(CreateRowBackground(row)));
            _rewardsImages.Add(Add(new UIImage($"Reward{row}")));
        }

        _currentLbl = Add(
            new UILabel("CurrentProgress", UIDefaults.BodyFont, Strings.Instance["SYN_PR_LEVEL_CURR_BONUS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                BestFit = true,
                Alignment = TextAlignment.Center,
            }
        );
        // On the grid, not among its cells, which the grid recycles: the bar follows the columns as they scroll.
        _prProgress = _scrollView.Add(
            new UIProgressBar("PrProgress") { Color = Colors.LightGreenColor, IgnoreRTL = true }
        );
    }

    public SyndicateData? Syndicate => _syndicate;

    /// <summary>The bar's share of the whole table, from 0 to 1.</summary>
    public float Progress => _prProgress.Progress;

    /// <summary>Opens the popup on a syndicate, as it stands now.</summary>
    public static void Show(SyndicateData syndicate)
    {
        var popup = new PrPointsInfoPopup($"SyndicatePrInfo{syndicate.Id}");
        popup.Update(syndicate);
        UIHelper.PushForm(popup, animated: true);
    }

    public void Update(SyndicateData syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        Log.Info("Update");
        // The rules and the syndicate have to be stored before the layout and the refresh below,
        // since both lead to NumberOfItems, and the cells are filled from these fields.
        var rules = TycoonHelper.Startup.SyndicateData;
        (_syndicate, _syndicateStartupData) = (syndicate, rules);
        _currFansLbl.Text = CommonUtils.FormatPrettyNumber(syndicate.PrPoints, preferShort: true);
        _scrollView.ScrollEnabled = rules.MaxPrLevel > ColumnsInView;
        _prProgress.Progress = GetProgress(syndicate, rules);
        ShowRowIcons(syndicate);
        // Runs the layout now instead of waiting for the next pass, because Layout sets the grid's
        // frame and cell size, which should be in place before the grid is refreshed.
        PerformLayout();
        _scrollView.RefreshUI(scrollToBegining: true);
        SetNeedsLayout();
    }

    public int NumberOfItems() => _syndicateStartupData?.MaxPrLevel ?? 0;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        if (_syndicate is not { } syndicate || _syndicateStartupData is not { } rules)
        {
            return null;
        }

        // Levels count from 1 and the grid's indices from 0, so index 0 is level 1 and its
        // threshold is PrLevels[0]. PrLevels therefore needs at least MaxPrLevel entries.
        var level = index + 1;
        // A recycled column keeps the name of the index it was first made for, so the name does
        // not tell which level it shows now.
        var column =
            grid.DequeueReusableCell<PrPointsInfoColumnView>() ?? new PrPointsInfoColumnView($"PrColumn{index}", Rows);
        column.Update(
            highlight: level == syndicate.PrLevel,
            isLastColumn: level == rules.MaxPrLevel,
            prLvl: level,
            fans: rules.PrLevels[index],
            matchRewards: syndicate.GetMatchRewards(level)
        );
        return column;
    }

    void IScreenHandler.OnScreen() => SetNeedsLayout();

    /// <summary>Keeps the bar on the columns while the table scrolls.</summary>
    public void Update()
    {
        // Only the horizontal place follows the content; the height set by Layout stays. Comparing
        // first avoids writing the position while the table stands still.
        if (_prProgress.Left != _scrollView.Content.Left)
        {
            _prProgress.LocalPosition = _prProgress.LocalPosition with { X = _scrollView.Content.Left };
        }
    }

    /// <summary>
    /// The levels below the syndicate's fill their columns whole, its own column by the share of the way to the next.
    /// Points below the level's own threshold end the bar before its column.
    /// </summary>
    private static float GetProgress(SyndicateData syndicate, StartupSyndicateData rules)
    {
        var level = syndicate.PrLevel;
        // Capped at the top level, which has no next threshold. There level equals next, the share
        // below becomes 1 and the bar is full: (1 + 10 - 1) / 10 = 1 with ten levels.
        var next = Math.Min(level + 1, rules.MaxPrLevel);
        if (level < 1 || rules.MaxPrLevel == 0)
        {
            return 0;
        }

        var (from, to) = (rules.PrLevels[level - 1], rules.PrLevels[next - 1]);
        // With ten levels, level 3 at 1000 fans, level 4 at 2000 and 1500 points, the share is 0.5
        // and the result (0.5 + 3 - 1) / 10 = 0.25, or two and a half columns. The cast comes
        // before the division, which keeps the fraction. Equal thresholds count as a full share,
        // which avoids dividing by zero.
        var share = level < next && to != from ? (float)(syndicate.PrPoints - from) / (to - from) : 1;
        return (share + level - 1) / rules.MaxPrLevel;
    }

    private void ShowRowIcons(SyndicateData syndicate)
    {
        foreach (var (reward, row) in syndicate.MinMatchRewards.Take(Rows).Select((reward, row) => (reward, row)))
        {
            _rewardsImages[row].LoadImageAsync(Assets.GetRewardIcon(reward, false));
        }

        // The last row stands for the players' bonus, so its icon is requested after the loop,
        // whatever minimum reward the loop met for that row.
        var bonus = new Reward { Type = RewardType.SyndicatePhysical };
        _rewardsImages[^1].LoadImageAsync(Assets.GetRewardIcon(bonus, false));
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        LayoutFans(gutter);
        var grid = new Vector2(GridWidth.ScaleHiDpi(), Height - 100.ScaleHiDpi());
        // Before scaling, a popup 462 wide puts the grid's left edge at 462 - 5 - 410 = 47, which
        // leaves room for the icon bands, one column (41) wide, to its left.
        _scrollView.SetFrame(Width - 5.ScaleHiDpi() - grid.X, gutter / 2, grid.X, grid.Y);
        _scrollView.CellSize = new Vector2(ColumnWidth.ScaleHiDpi(), grid.Y);
        // Needs the grid's frame and cell size from just above, and has to come before the bar,
        // which is placed from the first row's top.
        LayoutRows();
        var content = NumberOfItems() * ColumnWidth.ScaleHiDpi();
        // The bar is the grid's child, so the row's top is turned from popup into grid
        // coordinates. Before scaling that gives 38 + 30 = 68, and the bar runs from 74 to 85,
        // between the reward rows and the fans figures.
        var firstRowTop = _rewardsBackgrounds[0].Top - _scrollView.Bottom;
        _prProgress.SetFrame(
            _scrollView.Content.Left,
            firstRowTop + (RowGap - 2).ScaleHiDpi(),
            content,
            11.ScaleHiDpi()
        );
        var row = _rewardsBackgrounds[0];
        // A long text, fitted to the label, keeps a little room from the bar that it names.
        _currentLbl.Size = new Vector2(row.Width - CurrentLabelGap.ScaleHiDpi(), 14.ScaleHiDpi());
        // Back in popup coordinates, hence the grid's bottom is added again. The label ends 3
        // short of the grid and is centred on the bar, then raised by 1.
        _currentLbl.LocalPosition = new Vector2(
            _scrollView.Left - CurrentLabelGap.ScaleHiDpi() - _currentLbl.Width,
            _scrollView.Bottom + _prProgress.Bottom + ((_prProgress.Height - _currentLbl.Height) / 2) + 1.ScaleHiDpi()
        );
    }

    private void LayoutFans(float gutter)
    {
        _fansBackgroundImg.Size = FansBackgroundSize.ScaleHiDpi();
        _fansBackgroundImg.LocalPosition = new Vector2(gutter, Height - (1.5f * gutter) - _fansBackgroundImg.Height);
        _redBannerImg.Size = BannerSize.ScaleHiDpi();
        // Three quarters of the banner hang below the fans background and one quarter overlaps it.
        // The banner is also the wider of the two (122 against 115), so the description starts
        // from its right edge.
        _redBannerImg.LocalPosition = new Vector2(
            _fansBackgroundImg.Left + ((_fansBackgroundImg.Width - _redBannerImg.Width) / 2),
            _fansBackgroundImg.Bottom - (0.75f * _redBannerImg.Height)
        );
        _currFansTitleLbl.Size = new Vector2(_redBannerImg.Width, 15.ScaleHiDpi());
        _currFansTitleLbl.LocalPosition =
            _redBannerImg.CenterInParent() - (_currFansTitleLbl.Size / 2) + new Vector2(0, 4.ScaleHiDpi());
        _currFansLbl.Size = new Vector2(_currFansTitleLbl.Width, 20.ScaleHiDpi());
        _currFansLbl.LocalPosition =
            _fansBackgroundImg.CenterInParent() - (_currFansLbl.Size / 2) - new Vector2(0, 11.ScaleHiDpi());
        var left = _redBannerImg.Right + gutter;
        _descriptionLbl.Size = new Vector2(Width - left - gutter, 55.ScaleHiDpi());
        _descriptionLbl.LocalPosition = new Vector2(
            left,
            _fansBackgroundImg.CenterInParent().Y - (_descriptionLbl.Height / 2) - 10.ScaleHiDpi()
        );
    }

    private void LayoutRows()
    {
        var (height, gap) = (RowHeight.ScaleHiDpi(), RowGap.ScaleHiDpi());
        var width = _scrollView.CellSize.X;
        for (var row = 0; row < Rows; row++)
        {
            var bottom = _scrollView.Bottom + ((Rows - 1 - row) * (height + gap));
            _rewardsBackgrounds[row].SetFrame(_scrollView.Left - width, bottom, width, height);
            var icon = _rewardsImages[row];
            icon.UpdateSizeByWidth(IconWidth.ScaleHiDpi());
            icon.LocalPosition = _rewardsBackgrounds[row].CenterInParent() - (icon.Size / 2);
        }
    }

    private static UILabel CreateCurrentFans()
    {
        var label = new UILabel("CurrentFans", UIDefaults.BodyFont, "0")
        {
            FontStyle = FontStyle.Bold,
            FontSize = UIDefaults.TITLE4_SIZE,
        };
        label.SetOutline(Colors.BlackColor);
        return label;
    }

    private static UILabel CreateCurrentFansTitle()
    {
        var label = new UILabel(
            "CurrentFansTitle",
            UIDefaults.BodyFont,
            Strings.Instance["SYN_FANS_BONUS_CURRENT_FANS_STR"]
        )
        {
            FontStyle = FontStyle.Bold,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
        };
        label.SetShadow(Colors.BlackColor, 0.5f);
        return label;
    }

    private static UIImage CreateRowBackground(int row)
    {
        var background = new UIImage($"RewardBackground{row}", Assets.HalfWhiteBoxBig)
        {
            Color = Colors.BlueColor,
            Alpha = 0.7f,
            PreserveAspect = false,
        };
        // The columns use the same picture unflipped for the table's right end; mirrored, it
        // closes the band on the left.
        background.FlipX();
        return background;
    }
}
