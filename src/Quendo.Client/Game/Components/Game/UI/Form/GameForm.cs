/*
 * Builds the game screen and passes player data and layout changes on to its parts. The
 * constructor creates the views in order and then pushes the first data through Update, which
 * later calls use as well. Data of the player's own tycoon is stored in _tycoonData and goes to
 * the city, dashboard, panels and bars, while data of any tycoon goes to the pages that show it.
 * Layout places the pages and dashboard before the parts that are measured from them.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The game screen: a stack of pages over the player's own city, and the HUD above them.</summary>
public sealed partial class GameForm
    : Form,
        IGameHud,
        IRewardHud,
        IDragAndDropHost,
        ITargetSource,
        IScreenHandler,
        IUpdateHandler
{
    /// <summary>
    /// In design units, like DashboardOverlap; both go through ScaleHiDpi before use.
    /// </summary>
    private const float DashboardHeight = 31;

    /// <summary>How far the pages reach under the top bar.</summary>
    private const float DashboardOverlap = 5;

    private static readonly ILog Log = LogManager.GetLogger(typeof(GameForm));

    private readonly UIView _gamePagesView;
    private readonly CityView _cityView;

    /// <summary>The player's own data, as of the last update.</summary>
    private TycoonData _tycoonData = TycoonHelper.MyData;
    /// <summary>
    /// Set when the form comes on screen. Until then HideExpiredPromotion leaves the sale title
    /// alone.
    /// </summary>
    private bool _isOnScreen;

    public GameForm()
        : base("GameForm")
    {
        AllowAlerts = true;
        ImageObj.Enabled = false;
        _gamePagesView = Add(new UIView("GamePages"));
        _cityView = _gamePagesView.Add(new CityView("City", this));
        _gamePagesStack.Add(_cityView);
        CreateVisitingBanner();
        CreateExhibitionChest();
        // The title is created before DashboardView exists, so creating it must not lay it out:
        // LayoutPromotionTitle reads the dashboard's counters and lower edge.
        CreatePromotionTitle();
        DashboardView = Add(new DashboardView("Dashboard"));
        CreatePanels();
        CreateBars();
        CreateCityNavigation();
        LayoutPages();
        // The page-opened event for the city waits for its assets, so listeners may hear it well
        // after the constructor has returned.
        _cityView.WaitForAssets(() => Context.Invoke(this, new PageOpenedEventArgs(_cityView)));
        // Must follow the creation of the views, since Update writes to the city, the dashboard,
        // the bars and the sale title without checking that they exist.
        Update(_tycoonData);
        UpdateNavigationButton();
    }

    public DashboardView DashboardView { get; }

    /// <summary>Whether the player has finished the tutorial.</summary>
    private bool IsTycoonReady => _tycoonData.Tycoon.State == TycoonState.READY;

    /// <summary>Whether alerts of a context may show now.</summary>
    public bool IsInContext(AlertContext context) =>
        context switch
        {
            AlertContext.TYCOON_CITY => TopCityView.IsMe,
            AlertContext.OTHER_CITY => !TopCityView.IsMe,
            AlertContext.MATCH_REPORT => Pages.OfType<MatchReportGamePageView>().FirstOrDefault()
                is null
                    or { Active: true },
            AlertContext.ANY => true,
            _ => false,
        };

    /// <summary>Hands a tycoon's new data to everything that shows that tycoon.</summary>
    public void Update(TycoonData tycoonData)
    {
        ArgChecker.AssertArgNotNull(tycoonData);
        // Only the player's own data may replace _tycoonData and reach the HUD. When a visited
        // friend's data arrives, this block is skipped and just the pages that show that friend
        // are refreshed below.
        if (tycoonData.Tycoon.IsMe)
        {
            _tycoonData = tycoonData;
            _cityView.Update(tycoonData);
            DashboardView.Update(tycoonData);
            UpdatePanels();
            UpdateBars();
            // Moves the countdown to the new end time but leaves the title's visibility as it is;
            // OnScreen makes the call that also toggles it.
            UpdateIAPPromotion(tycoonData, toggle: false);
            if (CityNavigationActive)
            {
                _cityNavigationView.Update(tycoonData);
            }
        }

        UpdatePages(tycoonData);
        UpdateVisitingBanner();
    }

    public void UpdateFacilityNotifications() => _cityView.UpdateFacilityNotifications();

    public void RemoveFacilityNotification(FacilityType facilityType, bool force)
    {
        TopCityView.RemoveFacilityNotification(facilityType, force);
        _tycoonData.FacilitiesData.GetFacility(facilityType)?.ClearNotifications();
    }

    IRewardCounter? IRewardHud.GetRewardCounter(RewardType type) => DashboardView.GetView(type);

    void IScreenHandler.OnScreen()
    {
        Log.Debug("On screen");
        _isOnScreen = true;
        // Uses the stored data, as updates may have come in before the form was on screen.
        UpdateIAPPromotion(_tycoonData, toggle: true);
    }

    void IUpdateHandler.Update() => HideExpiredPromotion();

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        // The friend button counts as a target only while the visiting view is active; otherwise
        // that target falls through to FindNavigationTarget, like the ones not listed here. A null
        // result leaves the context's view untouched.
        UIView? target = context.Target switch
        {
            ActionTrackingTarget.MessagesBtn => _messagesBtn,
            ActionTrackingTarget.ItemsBtn => _itemsBtn,
            ActionTrackingTarget.AddFriendBtn when _visitingView.Active => RevealFriendRequestButton(),
            _ => FindNavigationTarget(context),
        };
        if (target is not null)
        {
            context.View = target;
        }
    }

    protected override void Layout()
    {
        // Sets the form's own frame first, because the dashboard below is sized and placed from
        // Width and Height.
        LayoutPages();
        DashboardView.Size = new Vector2(Width, DashboardHeight.ScaleHiDpi());
        DashboardView.LocalPosition = new Vector2(0, Height - DashboardView.Height);
        LayoutBars();
        LayoutPanels();
        LayoutCityNavigation();
        base.Layout();
        // Comes last because the title is placed from the dashboard's lower edge and the centre of
        // one of its counters.
        LayoutPromotionTitle();
    }

    protected override void Dispose(bool disposing)
    {
        // Pages are removed before the base class disposes the form, and a second Dispose call
        // skips this step.
        if (disposing && !IsDisposed)
        {
            RemoveAllPages();
        }

        base.Dispose(disposing);
    }

    private bool HasPassed(ActionTrackingType step) => _tycoonData.Tycoon.HasPassed(step);

    private void LayoutPages()
    {
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        // The pages end 31 - 5 = 26 design units below the top of the form, so they reach 5 units
        // under the dashboard. The city in the next line gets the full height instead and extends
        // behind the whole bar.
        _gamePagesView.SetFrame(0, 0, Width, Height - (DashboardHeight - DashboardOverlap).ScaleHiDpi());
        _cityView.SetFrame(0, 0, Width, Height);
    }

    /// <summary>
    /// Matches pages by tycoon id, so several pages about one tycoon are all refreshed. The
    /// player's own city is left out because Update has already handled it. The loop runs over a
    /// copy of the list, which lets a page be removed on the way.
    /// </summary>
    private void UpdatePages(TycoonData tycoonData)
    {
        var tycoonId = tycoonData.Tycoon.Id;

        // A page may close itself when it sees the new data.
        foreach (var page in Pages.Where(page => page != _cityView).ToList())
        {
            if (page is CityView city && city.TycoonData?.Tycoon.Id == tycoonId)
            {
                city.Update(tycoonData);
            }
            else if (page is ITycoonGamePageView tycoonPage && tycoonPage.TycoonData?.Tycoon.Id == tycoonId)
            {
                tycoonPage.Update(tycoonData);
            }
        }
    }

    /// <summary>Shows the parts of the HUD that go with the page on top.</summary>
    private void DressHudForTopPage()
    {
        // The dashboard's button, the toolbox and the social controls are set for the new top page
        // before RefreshHud animates the HUD.
        DashboardView.NavigateButtonEnabled = TopGamePageView.DashboardNavigationEnabled;
        UpdateToolboxVisibility();
        UpdateSocialVisibility();
        RefreshHud(animated: true);
    }

    private void UpdateNavigationButton()
    {
        // The order of the arms matters: the player's own city needs no way back, another tycoon's
        // city leads home, and a page that is not a city leads back.
        DashboardView.NavigateButton = TopGamePageView switch
        {
            CityView { IsMe: true } => GamePagesNavigation.Hidden,
            CityView => GamePagesNavigation.Home,
            _ => GamePagesNavigation.Back,
        };
        DashboardView.UpdateBackground();
    }
}
