using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Police.UI;

/// <summary>
/// A city's police station: the free officers over the station's total, and a row of the facilities that officers
/// can guard, each with its officers and the defence they give. On the user's own page the officers can be moved.
/// </summary>
public sealed partial class PoliceGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    public static readonly float MAX_CELL_HEIGHT = 206;

    private const float CardWidth = 100;
    private const float CardSpacing = 1.1f;
    private const float FadeDelaySeconds = 0.1f;
    private const float FadeSeconds = 0.25f;

    // The size of a two-line name's small line, which a row's shared size does not go below.
    private static readonly float SmallestNameSize = UIDefaults.TEXT_SIZE;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PoliceGamePageView));

    private readonly UITextBox _policeOfficersTbx;
    private readonly UILabel _maxPoliceLbl;
    private readonly AllocatedPoliceView _allocatedPoliceView;
    private readonly UIGridView _scrollView;
    private long _unusedDefendUnits;
    private FacilityItem[]? _facilities;
    private Dictionary<FacilityType, int> _myDefendUnitsUpdates = [];
    private bool _onScreen;
    private float _nameFontSize = UIDefaults.TITLE2_SIZE;
    private readonly UILabel _nameProbe;

    public PoliceGamePageView(string name)
        : base(name, FacilityType.DEFEND, showBackground: true, showTopBackground: true)
    {
        _policeOfficersTbx = Add(new UITextBox("Officers", PoliceSprite.CopBig));
        _policeOfficersTbx.Click.AddListener(OnOfficersClick);
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                Spacing = new Vector2(CardSpacing * UIDefaults.GUTTER_SCALED, 0),
                CellSize = new Vector2(CardWidth, MAX_CELL_HEIGHT).ScaleHiDpi(),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
            }
        );
        // The label stands above the badge, whose top it marks.
        _allocatedPoliceView = Add(new AllocatedPoliceView(0));
        _maxPoliceLbl = Add(CreateMaxPoliceLabel());
        _nameProbe = Add(
            new UILabel("NameProbe", UIDefaults.HeaderFont)
            {
                Active = false,
                FontSize = UIDefaults.TITLE2_SIZE,
                WordWrap = false,
            }
        );
        _allocatedPoliceView
            .SceneObject.GetOrAddComponent<GlobalStateButton>()
            .Clicked.AddListener(OnMaxAllocationClick);
    }

    /// <summary>The facility whose card to scroll to when the page comes on screen; -1 for none.</summary>
    public FacilityType ScrollToFacility { get; set; } = (FacilityType)(-1);

    /// <summary>The free officers: the station's total less those placed.</summary>
    public long UnusedDefendUnits => _unusedDefendUnits;

    public void Update(TycoonData tyd, Dictionary<FacilityType, int> myDefendUnits)
    {
        Log.Info("Update page with defend units");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(myDefendUnits);
        if (tyd.Tycoon.IsMe && myDefendUnits.Count == 0)
        {
            throw new ArgumentException("The user's officers are not known yet", nameof(myDefendUnits));
        }

        _myDefendUnitsUpdates = myDefendUnits;
        Update(tyd);
        var tycoon = tyd.Tycoon;
        _allocatedPoliceView.Update(tycoon.MaxDefendUnits);
        _allocatedPoliceView.Active = _maxPoliceLbl.Active = tycoon.IsMe && tycoon.MaxDefendUnits > 0;
        _facilities =
        [
            .. tyd
                .FacilitiesData.GetDefendableFacilities(tycoon.Level)
                .OrderBy(facility => TycoonHelper.GetFacilityData(facility)?.Name, StringComparer.Ordinal),
        ];
        _nameFontSize = FitNames();
        _scrollView.RefreshUI(scrollToBegining: false);
        SetNeedsLayout();
    }

    /// <summary>
    /// The size of type at which the large line of every facility's name fits its card, so that the names of the row
    /// read in one size rather than each shrinking on its own. It goes no lower than the small line's size: a name
    /// longer than that size leaves room for, as a long compound is, shrinks on its own rather than all the others
    /// with it.
    /// </summary>
    private float FitNames()
    {
        var room = GuardFacilityCardView.NameWidthFor(CardWidth.ScaleHiDpi());
        var size = (float)UIDefaults.TITLE2_SIZE;
        foreach (var facility in _facilities ?? [])
        {
            var name = TycoonHelper.GetFacilityData(facility)?.Name;
            _nameProbe.Text = DoubleLineLabel.LargeLineOf(name);
            var width = _nameProbe.PreferredSize.X;
            // A compound too wide for the card breaks at its last joint, and its large line holds what follows.
            if (width * GuardFacilityCardView.WholeNameShare > room && DoubleLineLabel.CompoundTailOf(name) is { } tail)
            {
                _nameProbe.Text = tail;
                width = _nameProbe.PreferredSize.X;
            }

            if (width > room)
            {
                size = Math.Min(size, UIDefaults.TITLE2_SIZE * room / width);
            }
        }

        return Math.Max(size, SmallestNameSize);
    }

    public override void Update(TycoonData tyd)
    {
        Log.Info("Update page");
        base.Update(tyd);
        RefreshUI();
    }

    /// <summary>Counts the free officers again and tells every card how many it may still take.</summary>
    public void RefreshUI()
    {
        if (TycoonData is not { } tyd)
        {
            return;
        }

        var station = tyd.FacilitiesData.GetFacility(FacilityType.DEFEND);
        var total = station is null
            ? 0
            : TycoonHelper.GetFacilityLevelData(FacilityType.DEFEND, station.CurrentLevel)?.Param1 ?? 0;
        var placed = tyd.Tycoon.IsMe
            ? _myDefendUnitsUpdates.Values.Sum()
            : tyd.FacilitiesData.Facilities.Sum(facility => facility.DefendUnits);
        // Officers that a wreck of the station left standing above its smaller count are still placed, and none is free.
        total = Math.Max(total, placed);
        _unusedDefendUnits = (long)total - placed;
        _policeOfficersTbx.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _unusedDefendUnits, total);
        foreach (var card in _scrollView.Content.Children.OfType<GuardFacilityCardView>())
        {
            card.UpdateDefendUnitsLeft((int)_unusedDefendUnits, tyd.Tycoon.MaxDefendUnits);
        }
    }

    public void OnOfficersValueChange(FacilityItem facility, int defendUnites)
    {
        Log.InfoFormat(
            "Defend units changed [{0}] [Prev: {1}] [New: {2}]",
            facility.Type,
            _myDefendUnitsUpdates.GetValueOrDefault(facility.Type),
            defendUnites
        );
        _myDefendUnitsUpdates[facility.Type] = defendUnites;
        RefreshUI();
        Context.Invoke(this, new UpdateDefendUnitsEventArgs(facility.Type, defendUnites));
    }

    public int NumberOfItems() => _facilities?.Length ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var card =
            grid.DequeueReusableCell<GuardFacilityCardView>()
            ?? new GuardFacilityCardView($"Guard{index}", OnOfficersValueChange) { MoreRefused = OnMoreRefused };
        var facility = _facilities![index];
        var tycoon = TycoonData!.Tycoon;
        var defendUnits = tycoon.IsMe ? _myDefendUnitsUpdates.GetValueOrDefault(facility.Type) : facility.DefendUnits;
        card.NameFontSize = _nameFontSize;
        card.Update(facility, defendUnits, tycoon.IsMe, (int)_unusedDefendUnits, tycoon.MaxDefendUnits);
        card.Tag = index;
        if (!_onScreen && ScrollToFacility == (FacilityType)(-1))
        {
            card.GetCanvasGroup().Alpha = 0;
        }

        return card;
    }

    void IScreenHandler.OnScreen()
    {
        _onScreen = true;
        if (ScrollToFacility == (FacilityType)(-1))
        {
            UIHelper.AnimateListFadeIn(
                _scrollView.Content.Children.OfType<GuardFacilityCardView>(),
                FadeDelaySeconds,
                onComplete: null,
                FadeSeconds
            );
            return;
        }

        var index = Array.FindIndex(_facilities ?? [], facility => facility.Type == ScrollToFacility);
        if (index > 0)
        {
            _scrollView.ScrollToItem(index, animated: false, UIGridView.ScrollToAlignment.Begining);
            ScrollToFacility = (FacilityType)(-1);
        }
    }

    private static UILabel CreateMaxPoliceLabel()
    {
        var label = new UILabel(
            "MaxPolice",
            UIDefaults.BodyFont,
            TextJoining.Abbreviated(Strings.Instance["MAX_STR"].ToUpper(CultureInfo.CurrentCulture))
        )
        {
            Alignment = TextAlignment.Center,
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
        };
        label.SetOutline(Colors.BlackColor);
        return label;
    }

    private void OnOfficersClick()
    {
        Log.Info("Defend info click");
        ShowTooltip("DefendTooltip", GameAsset.Defend, _policeOfficersTbx);
    }

    private void OnMaxAllocationClick()
    {
        Log.Info("max allocation click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        ShowTooltip("MaxPoliceAllocationTooltip", GameAsset.MaxPoliceAllocation, _allocatedPoliceView);
    }

    /// <summary>A plus at its top says what holds it there: the most per facility, or no officer left free.</summary>
    private static void OnMoreRefused(UIView plus, bool atLimit)
    {
        if (atLimit)
        {
            ShowTooltip("MaxPoliceAllocationTooltip", GameAsset.MaxPoliceAllocation, plus);
        }
        else
        {
            ShowTooltip("DefendTooltip", GameAsset.Defend, plus);
        }
    }

    private static void ShowTooltip(string name, GameAsset asset, UIView target)
    {
        if (!ConfigManager.Instance.AssetTooltipsConfig.TryGetValue(asset, out var config))
        {
            Log.WarnFormat("No tooltip for [{0}]", asset);
            return;
        }

        var popup = new AssetInfoPopup(name, config);
        popup.UpdateTarget(target);
        UIHelper.PushForm(popup, animated: true);
    }
}
