/*
 * Runs the store window: it builds the fixed parts once and makes a page of packs only when its
 * tab is first selected. SetTab picks the page, creates it if missing, hides the others and logs
 * the visit. Update stores the user's data and hands it to the pages that exist, while a page made
 * later reads the same stored data at creation, so the two may be called in either order. Taps
 * inside a page come back through the callbacks given to it and leave as events through
 * Context.Invoke. RefreshIAPUI and RefreshFreeRewards redraw single areas without new user data.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>
/// The game's store: a page of packs, chests or free rewards on the left, what is on sale for a limited time on the
/// right, and the user's gold and money above. It buys nothing itself: each tap is an event for the store component.
/// </summary>
public sealed partial class IAPPopup : Popup, IUpdateHandler
{
    private const float SideShadowAlpha = 0.4f;
    /// <summary>
    /// Stands for the previous value of a counter that has shown nothing yet. It is negative so
    /// that a first balance of 0 still counts as a change and gets drawn.
    /// </summary>
    private const int Unknown = -1;
    private const float DiffSeconds = 1.4f;
    private static readonly Vector2 PopupSize = new(464, 280);
    private static readonly string[] CommonFieldsLeftOut = ["cl_time", "lang", "name", "signup", "log_typ"];

    private static readonly ILog Log = LogManager.GetLogger(typeof(IAPPopup));

    private readonly UIImage _tabBackgroundImg;
    private readonly UILabel _selectedTabLbl;
    private readonly PaginationView _tabs;
    private readonly UIImage _counterBandImg;
    private readonly UITextBox _goldTbx;
    private readonly UITextBox _moneyTbx;
    private readonly UIImage _sideShadowImg;
    private readonly UIImage _sideBackgroundImg;
    private readonly UIImage _vantorImg;
    private readonly UILabel _noOfferLbl;
    private readonly IAPOfferScrollView _offersScrollView;
    private readonly VIPBannerView _vipBannerView;
    private IAPScrollView? _goldOffersView;
    private IAPScrollView? _moneyOffersView;
    private IAPChestsScrollView? _chestsOffersView;
    private IAPFreeRewardScrollView? _freeRewardsScrollView;
    /// <summary>
    /// Gives the constructor its first title. No page exists until SetTab runs, even for this tab.
    /// </summary>
    private IAPTab _selectedTab = IAPTab.Gold;
    /// <summary>
    /// Null until the first Update; the methods here that read it must cope with that.
    /// </summary>
    private TycoonData? _myTycoonData;
    /// <summary>
    /// Where the visit came from, sent with the visit log. Null keeps visits out of the log until a
    /// tab click replaces it with "tab".
    /// </summary>
    private string? _source;
    /// <summary>
    /// Serves as a set of the tabs already logged by this popup; only the keys matter, as the value
    /// is true for each of them.
    /// </summary>
    private readonly Dictionary<IAPTab, bool> _visitDictionary = [];

    /// <summary>A page made since the last layout, which then starts at its top.</summary>
    private UIGridView? _newPage;

    public IAPPopup(string name, string? source)
        : base(name, Assets.DarkPopupBackground, enableClose: true, addBehindContainer: false)
    {
        Size = PopupSize.ScaleHiDpi();
        _source = source;
        _tabBackgroundImg = Add(new UIImage("TabBackground", Assets.TabBackground) { PreserveAspect = false });
        _selectedTabLbl = Add(
            new UILabel("SelectedTab", UIDefaults.HeaderFont, GetTabTitle(_selectedTab))
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TITLE2_SIZE,
                BestFit = true,
            }
        );
        // The order of these items is the page index, so it must agree with PageToTab and
        // TabToPage: 0 gold, 1 money, 2 chests, 3 free rewards.
        _tabs = Add(
            new PaginationView(
                "Tabs",
                [
                    new PaginationItem(IAPSprite.StoreGold, ""),
                    new PaginationItem(IAPSprite.StoreMoney, ""),
                    new PaginationItem(IAPSprite.StoreChest, ""),
                    new PaginationItem(IAPSprite.StoreFree, ""),
                ]
            )
            {
                PageChanged = OnTabClick,
            }
        );
        _sideShadowImg = Add(
            new UIImage("SideShadow", Assets.WallSmear)
            {
                Color = Colors.GrayColor.WithAlpha(SideShadowAlpha),
                PreserveAspect = false,
            }
        );
        _sideBackgroundImg = Add(
            new UIImage("SideBackground", Assets.StoreBannerPurpleBackground) { PreserveAspect = false }
        );
        _vantorImg = Add(new UIImage("Vantor", BackstoryQuestsSprite.VantorPopup));
        _noOfferLbl = Add(
            new UILabel("NoOfferLbl", UIDefaults.HeaderFont, Strings.Instance["STORE_NO_KITS_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE2_SIZE,
                BestFit = true,
            }
        );
        _noOfferLbl.SetOutline(Colors.BlackColor);
        _counterBandImg = Add(new UIImage("CounterBand") { Color = CounterBandColor, PreserveAspect = false });
        _moneyTbx = Add(CreateCounter("CurrentMoney", GeneralSprite.Money));
        _goldTbx = Add(CreateCounter("CurrentGold", GeneralSprite.Credit));
        _offersScrollView = Add(new IAPOfferScrollView("OfferScroll"));
        // Moves the close button behind the views added so far in sibling order, so that they do
        // not cover it.
        CloseButton.Transform.SetAsLastSibling();
        _vipBannerView = Add(new VIPBannerView("VipBanner"));
    }

    /// <summary>The title of a page.</summary>
    public static string GetTabTitle(IAPTab tab) =>
        Strings.Instance[
            tab switch
            {
                IAPTab.Money => "MONETIZATION_BUY_MONEY_STR",
                IAPTab.Chests => "MONETIZATION_BUY_CHESTS_STR",
                IAPTab.FreeStuff => "MONETIZATION_FREE_STUFF_STR",
                _ => "MONETIZATION_BUY_GOLD_STR",
            }
        ];

    /// <summary>
    /// Turns an index of the tab strip into a tab; an index outside 1 to 3 falls back to gold.
    /// Change it together with TabToPage, since a click goes through this method and SetTab then
    /// maps the tab back to an index.
    /// </summary>
    public static IAPTab PageToTab(int page) =>
        page switch
        {
            1 => IAPTab.Money,
            2 => IAPTab.Chests,
            3 => IAPTab.FreeStuff,
            _ => IAPTab.Gold,
        };

    /// <summary>
    /// The reverse of PageToTab for the four pages. A tab without an entry of its own gives 0, so
    /// the way back from there yields gold.
    /// </summary>
    public static int TabToPage(IAPTab tab) =>
        tab switch
        {
            IAPTab.Money => 1,
            IAPTab.Chests => 2,
            IAPTab.FreeStuff => 3,
            _ => 0,
        };

    /// <summary>Shows the user's data; <paramref name="animated"/> lets the counters show the change.</summary>
    /// <param name="isVerifyingSignup">Whether a newsletter sign-up is being checked, for the free-stuff page.</param>
    public void Update(TycoonData myTycoonData, bool isVerifyingSignup, bool animated)
    {
        ArgChecker.AssertArgNotNull(myTycoonData, nameof(myTycoonData));
        // Must be stored before the calls below, because GetAvailableRewards and UpdateTokens read
        // the field and not the argument.
        _myTycoonData = myTycoonData;
        // A page that is still null is skipped without loss: CreatePageIfMissing fills it from the
        // stored data when its tab is opened.
        _goldOffersView?.Update(IAPTab.Gold, myTycoonData.PromotionsData);
        _moneyOffersView?.Update(IAPTab.Money, myTycoonData.PromotionsData);
        _chestsOffersView?.Update(myTycoonData.AvailablePurchaseChests);
        _freeRewardsScrollView?.Update(GetAvailableRewards(), isVerifyingSignup);
        _vipBannerView.Update(myTycoonData.Tycoon);
        // An animated update happens in view of the user, so the offers keep their scroll
        // position; otherwise they start from the beginning.
        _offersScrollView.Update(myTycoonData, scrollToBegining: !animated);
        RefreshRightSideUI();
        UpdateTokens(animated);
    }

    public void SetTab(IAPTab selectedTab)
    {
        // Set first because LogTabSelection takes the tab from this field.
        _selectedTab = selectedTab;
        RefreshRightSideUI();
        // Has to come before the loop: Pages reads the fields anew, so the page just made is
        // included and switched on with the rest switched off.
        var created = CreatePageIfMissing(selectedTab);
        foreach (var (tab, page) in Pages)
        {
            if (page is not null)
            {
                page.Active = tab == selectedTab;
            }
        }

        _tabs.SelectIndex(TabToPage(selectedTab));
        _selectedTabLbl.Text = GetTabTitle(selectedTab);
        LogTabSelection();
        // Only a new page is noted for the next layout, so returning to an existing page does not
        // ask for a scroll to the top.
        if (created)
        {
            _newPage = Pages.First(page => page.Tab == selectedTab).Page as UIGridView;
            SetNeedsLayout();
        }
    }

    /// <summary>Redraws what shows a price or a running purchase.</summary>
    public void RefreshIAPUI()
    {
        Log.Info("Refresh IAP UI");
        // The offers stay where the user scrolled them, while the gold page goes back to its
        // start. The money page is left out because its costs are in gold and it does not react to
        // a running purchase.
        _offersScrollView.RefreshUI(scrollToBegining: false);
        _goldOffersView?.RefreshUI(scrollToBegining: true);
    }

    public void RefreshFreeRewards(bool isVerifyingSignup)
    {
        Log.InfoFormat("Refresh free rewards [IsVerifyingSignup: {0}]", isVerifyingSignup);
        // The flag is passed on and not kept, so it has no effect when the free rewards page has
        // not been made yet.
        _freeRewardsScrollView?.Update(GetAvailableRewards(), isVerifyingSignup);
    }

    /// <summary>The free rewards to offer, in their order.</summary>
    public IReadOnlyList<FreeRewardType> GetAvailableRewards()
    {
        // Null data is allowed and reads as a user who is neither connected nor subscribed. The
        // result is then ConnectToFB, Newsletter and InviteFriend, without Spinner.
        var data = _myTycoonData;
        var tycoon = data?.Tycoon;
        var rewards = new List<FreeRewardType>();
        // The cheap platform and user checks come first, so the monetization component is asked
        // for a video only when one could be offered at all.
        if (
            AppDefs.SupportsVideoProvider
            && data?.ThirdPartyInfo?.SpinnerVideoEnabled == true
            && Context.MonetizationComponent.IsRewardedVideoAvailable()
        )
        {
            rewards.Add(FreeRewardType.Spinner);
        }

        if (tycoon?.LoginType != LoginType.Facebook)
        {
            rewards.Add(FreeRewardType.ConnectToFB);
        }

        if (tycoon?.NewsletterSubscriptionStatus != NewsletterSubscription.SUBSCRIBED)
        {
            rewards.Add(FreeRewardType.Newsletter);
        }

        // Added without a condition, so the list is never empty.
        rewards.Add(FreeRewardType.InviteFriend);
        return rewards;
    }

    /// <summary>
    /// Implemented explicitly, which keeps this parameterless call apart from the public Update
    /// that takes the user's data.
    /// </summary>
    void IUpdateHandler.Update() => CheckForEndedOffers();

    /// <summary>
    /// Built again on each read, so it reflects pages created since the last one. The page is null
    /// for a tab not opened yet, and callers must check for it.
    /// </summary>
    private IEnumerable<(IAPTab Tab, UIView? Page)> Pages =>
        [
            (IAPTab.Gold, _goldOffersView),
            (IAPTab.Money, _moneyOffersView),
            (IAPTab.Chests, _chestsOffersView),
            (IAPTab.FreeStuff, _freeRewardsScrollView),
        ];

    private static UITextBox CreateCounter(string name, LocalAsset icon) =>
        new(name, icon, Assets.BlackWhiteOutlineBoxSmall, withGlow: false);

    /// <summary>
    /// Answers true only when it made the page in this call. An existing page fails its "when" test
    /// and ends in the default case. The new page is filled at once from the stored data, which may
    /// still be null; a later Update then fills it.
    /// </summary>
    private bool CreatePageIfMissing(IAPTab tab)
    {
        var data = _myTycoonData;
        switch (tab)
        {
            case IAPTab.Money when _moneyOffersView is null:
                _moneyOffersView = Add(new IAPScrollView("MoneyOffers", OnMoneyPurchaseClick));
                _moneyOffersView.Update(IAPTab.Money, data?.PromotionsData);
                return true;
            case IAPTab.Chests when _chestsOffersView is null:
                _chestsOffersView = Add(new IAPChestsScrollView("ChestsOffers", OnChestPurchaseClick));
                _chestsOffersView.Update(data?.AvailablePurchaseChests);
                return true;
            case IAPTab.FreeStuff when _freeRewardsScrollView is null:
                _freeRewardsScrollView = Add(new IAPFreeRewardScrollView("FreeRewards", OnFreeRewardClaimClick));
                _freeRewardsScrollView.Update(GetAvailableRewards());
                return true;
            case IAPTab.Gold or IAPTab.ExhibitionTokens when _goldOffersView is null:
                _goldOffersView = Add(new IAPScrollView("GoldOffers", OnGoldPurchaseClick));
                _goldOffersView.Update(IAPTab.Gold, data?.PromotionsData);
                return true;
            default:
                return false;
        }
    }

    private void OnTabClick(int idx)
    {
        Log.InfoFormat("Tab clicked: {0}", idx);
        // Must precede SetTab, which logs the visit with this source.
        _source = "tab";
        SetTab(PageToTab(idx));
    }

    private void UpdateTokens(bool animated)
    {
        Log.InfoFormat("Update tokens [Animated: {0}]", animated);
        if (_myTycoonData?.Tycoon is not { } tycoon)
        {
            return;
        }

        // The money page enables a pack only if the user's gold covers its cost, so a changed gold
        // balance calls for a redraw. A changed money balance has no such follow-up, and its
        // result is ignored.
        if (UpdateCounter(_goldTbx, tycoon.Gold, animated))
        {
            _moneyOffersView?.RefreshUI(scrollToBegining: true);
            _chestsOffersView?.RefreshUI(scrollToBegining: true);
        }

        UpdateCounter(_moneyTbx, tycoon.Money, animated);
    }

    /// <summary>Shows a counter's new value, flashing the change when animated; answers whether it changed.</summary>
    private static bool UpdateCounter(UITextBox counter, long value, bool animated)
    {
        // The raw number is kept in Tag because the text is formatted for reading. The pattern
        // matches a boxed long only, so Tag must be written as a long, as it is below.
        var previous = counter.Tag is long shown ? shown : Unknown;
        // Stops a repeated update from flashing. With 500 shown, a value of 750 is drawn and gives
        // true; a second 750 ends here with false.
        if (previous == value)
        {
            return false;
        }

        if (animated)
        {
            counter.DOToggleText(
                TycoonStringsHelper.GetDiffText(previous, value),
                Colors.GetDiffColor(previous, value),
                DiffSeconds
            );
        }

        counter.Text = CommonUtils.FormatPrettyNumber(value);
        counter.Tag = value;
        return true;
    }

    private void LogTabSelection()
    {
        // The free rewards page has no code here, so visits to it are not logged.
        var code = _selectedTab switch
        {
            IAPTab.Gold => "go",
            IAPTab.Money => "mo",
            IAPTab.Chests => "ch",
            _ => null,
        };
        // TryAdd stands last because it marks the tab as logged. If the gold page is first seen
        // with no source, nothing is marked, and a later return by tab click is still logged with
        // "tab".
        if (_source is null || code is null || !_visitDictionary.TryAdd(_selectedTab, true))
        {
            return;
        }

        Context.Invoke(
            this,
            new SplunkAnalyticLogEventArgs(
                SplunkAnalyticAction.pa,
                new() { ["p"] = code, ["src"] = _source },
                CommonFieldsLeftOut
            )
        );
    }

    private void OnGoldPurchaseClick(object pack)
    {
        // The callback takes an object because IAPScrollView serves two kinds of pack. The cast
        // holds as long as this handler is given only to the page updated with IAPTab.Gold.
        var item = (StartupIAPItem)pack;
        Log.InfoFormat("Gold pack purchase click [Id: {0}]", item.Id);
        Context.Invoke(
            this,
            new PurchaseProductEventArgs(item.Id, IAPType.Gold)
            {
                ProductName = Strings.Instance["REWARD_NAME_GOLD_STR"],
            }
        );
    }

    private void OnMoneyPurchaseClick(object pack)
    {
        // Holds only for the page updated with IAPTab.Money, whose items are credit packs.
        var money = (TycoonCreditPack)pack;
        Log.InfoFormat("Money purchase click [Amount: {0}]", money.Tokens);
        Context.Invoke(this, new BuyMoneyEventArgs(money));
    }

    private void OnChestPurchaseClick(StartupChestData chest)
    {
        Log.InfoFormat("Chest pack purchase click [Category: {0}]", chest.Category);
        Context.Invoke(this, new BuyChestEventArgs(chest));
    }

    private void OnFreeRewardClaimClick(FreeRewardType type)
    {
        Log.InfoFormat("Free reward claim click: {0}", type);
        Context.Invoke(this, new ClaimFreeRewardEventArgs(type));
    }
}
