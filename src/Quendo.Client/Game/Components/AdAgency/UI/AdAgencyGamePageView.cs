/*
 * Shows the agencies' contracts as cards in a grid that takes this object as its data source. The
 * two Update methods store the contracts and the facility level and refresh the grid, which then
 * asks NumberOfItems and CellForIndex for its cells. Cards start transparent until OnScreen sets
 * _onScreen and fades in the visible ones. A campaign started on a card leaves the page as an
 * event.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.AdAgency.UI;

/// <summary>The ad agency's page: a row of sponsor cards, one for each agency.</summary>
public sealed class AdAgencyGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    /// <summary>
    /// Unscaled: each use passes it through ScaleHiDpi.
    /// </summary>
    private const float CellWidth = 114;
    private const float FadeDelaySeconds = 0.1f;
    private const float FadeSeconds = 0.25f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(AdAgencyGamePageView));

    private readonly UILabel _descriptionLbl;
    private readonly UIGridView _scrollView;
    private AdAgenciesData? _adAgenciesData;
    /// <summary>
    /// Level at the last update, kept to lock cards and to notice a change that calls for a
    /// refresh.
    /// </summary>
    private int _facilityLevel;
    private bool _onScreen;

    public AdAgencyGamePageView(string name)
        : base(name, FacilityType.AD_AGENCY)
    {
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, Strings.Instance["AD_AGENCY_DESC_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        var side = ScreenHelper.SidePaddingSmall;
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(CellWidth, CellWidth).ScaleHiDpi(),
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
                Padding = new Padding(side, 0, side, 0),
            }
        );
    }

    /// <summary>
    /// False while there is no tycoon data, which leaves the cards disabled.
    /// </summary>
    private bool IsMine => TycoonData?.Tycoon.IsMe == true;

    public void Update(TycoonData tyd, AdAgenciesData adAgenciesData)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(adAgenciesData);
        // Stored before the other Update runs, since a change of level refreshes the grid there
        // and CellForIndex reads this field.
        _adAgenciesData = adAgenciesData;
        Update(tyd);
        // Needed even so, because the call above refreshes the grid only when the level has
        // changed.
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    public override void Update(TycoonData tyd)
    {
        base.Update(tyd);
        // A missing facility counts as level 0, so a card that unlocks at level 1 is locked (0 <
        // 1).
        var level = tyd.FacilitiesData.GetFacility(FacilityType.AD_AGENCY)?.CurrentLevel ?? 0;
        if (level != _facilityLevel)
        {
            _facilityLevel = level;
            _scrollView.RefreshUI(scrollToBegining: false);
        }

        SetNeedsLayout();
    }

    public void RefreshWatchButtons()
    {
        foreach (var card in _scrollView.Content.Children.OfType<AdAgencyCardView>())
        {
            card.RefreshWatchButton();
        }
    }

    /// <summary>Flies the reward of a contract's card to its counter, if the card is in view.</summary>
    public void AnimateReward(int adAgencyId)
    {
        // The tag is the contract id that CellForIndex set; Equals compares it by value.
        var card = _scrollView
            .VisibleCells.OfType<AdAgencyCardView>()
            .FirstOrDefault(cell => Equals(cell.Tag, adAgencyId));
        if (card is { IsDisposed: false })
        {
            card.AnimateReward();
        }
    }

    /// <summary>Only agencies that the client has a sponsor for are shown.</summary>
    public int NumberOfItems() =>
        _adAgenciesData is null
            ? 0
            : Math.Min(_adAgenciesData.Agencies.Count, ConfigManager.Instance.AdAgencyPlaceholders.Count);

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        // The data can't be null here as long as the grid keeps to NumberOfItems, which is 0
        // without data.
        var contract = _adAgenciesData!.Agencies[index];
        if (
            TycoonHelper.GetAdAgencyData(contract.Id) is not { } definition
            || !ConfigManager.Instance.AdAgencyPlaceholders.ContainsKey(contract.Id)
            || contract.Rewards.Count == 0
        )
        {
            Log.WarnFormat("An ad agency without a sponsor to show [Id: {0}]", contract.Id);
            return null;
        }

        // A reused card keeps the name and callback it was made with, so all that depends on the
        // contract must be set again below.
        var card =
            grid.DequeueReusableCell<AdAgencyCardView>() ?? new AdAgencyCardView($"AdAgency{index}", OnCampaignStart);
        var isMine = IsMine;
        // Campaigns can be started only on one's own page and while not signed up. A card that
        // unlocks at level 3 is locked at level 2 and open at level 3.
        card.Update(
            definition,
            contract,
            enabled: isMine && !_adAgenciesData.IsSignedUp,
            isLocked: _facilityLevel < definition.UnlockFacilityLevel,
            isMine,
            RefreshingData
        );
        card.Tag = contract.Id;

        // Hidden until the page appears and fades it in; a card made then and reused later must show.
        card.GetCanvasGroup().Alpha = _onScreen ? 1 : 0;

        return card;
    }

    public void OnScreen()
    {
        // Set before the scroll, so that cards made from here on are opaque without waiting for a
        // fade.
        _onScreen = true;
        // With no active contract this is the default pair with index 0, not null; it is null only
        // without data.
        var firstActive = _adAgenciesData?.Agencies.Index().FirstOrDefault(entry => entry.Item.IsActive);
        if (_adAgenciesData is { IsSignedUp: true } && firstActive is { } active && active.Index < NumberOfItems())
        {
            _scrollView.ScrollToItem(active.Index, animated: false, UIGridView.ScrollToAlignment.Begining);
            // Lays the grid out at once, so that the fade below takes the cells at the new
            // position.
            _scrollView.PerformLayout();
        }

        UIHelper.AnimateListFadeIn(_scrollView.VisibleCells, FadeDelaySeconds, onComplete: null, FadeSeconds);
    }

    protected override void RefreshDataState() => _scrollView.RefreshUI(scrollToBegining: false);

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        _descriptionLbl.Size = new Vector2(200, 27).ScaleHiDpi();
        // Centred, but pushed right where it would touch the title. At scale 1 and width 800 the
        // centred label starts at 300; a title that ends at 350 moves it to 355.
        var left = Math.Max(TitleViewBackground.Right + 5.ScaleHiDpi(), (Width / 2) - (_descriptionLbl.Width / 2));
        _descriptionLbl.LocalPosition = new Vector2(left, strip.Y + ((strip.Height - _descriptionLbl.Height) / 2));
        _scrollView.SetFrame(0, 0, Width, PageTop);
        var cellSize = new Vector2(CellWidth.ScaleHiDpi(), _scrollView.Height - UIDefaults.GUTTER_SCALED);
        // The refresh is kept to real changes of size, as Layout can run often.
        if (cellSize != _scrollView.CellSize)
        {
            _scrollView.CellSize = cellSize;
            _scrollView.RefreshUI(scrollToBegining: false);
        }
    }

    /// <summary>
    /// Signing up is left to whoever handles the event; the invariant culture keeps the id's text
    /// the same in all locales.
    /// </summary>
    private void OnCampaignStart(AdAgencyData adAgencyData) =>
        Context.Invoke(
            this,
            new SignAdAgencyEventArgs(
                adAgencyData,
                adAgencyData.Id.ToString(CultureInfo.InvariantCulture),
                NativeAdsProvider.PLACEHOLDER
            )
        );
}
