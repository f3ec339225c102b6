/*
 * Binds one reusable card to whichever item Update is given. The constructor builds the views
 * once; Update then stores the item, derives from its craft's end time whether the card shows a
 * running craft, an idle recipe or a locked item, switches the views to match and asks for a new
 * layout. The three button handlers start from the item that the last Update stored and pass the
 * request on, through the constructor's callback or Context, without changing the craft here.
 * JustMoved guards all three, so a click that lands just after the card changed is dropped.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>
/// The card of an item that can be crafted: the item with its tier and effect, how many of its source the user holds,
/// and either the recipe with a craft button or the running craft's countdown with a gold and a video button.
/// </summary>
public sealed partial class ShopItemV2CardView : UIView
{
    private const float HalfTransparent = 0.5f;
    private const int SecondsPerMinute = 60;
    private const int HighestTier = 7;

    // Longer than the gap between the two clicks of a double click.
    private static readonly TimeSpan ReboundClickHold = TimeSpan.FromMilliseconds(500);

    private static readonly ILog Log = LogManager.GetLogger(typeof(ShopItemV2CardView));

    private readonly UIView _containerPnl;
    private readonly UIColorscaleImage _cardBackgroundImg;
    private readonly ParticleSystem _smokePS;
    private readonly UIView _cardGroupView;
    private readonly UILabel _titleLbl;
    private readonly UIImage _shadowImg;
    private readonly UIColorscaleImage _itemImg;
    private readonly UILabel _itemEffect1Lbl;
    private readonly UIImage _craftTimerBg;
    private readonly TickingTitleView _craftTimeLbl;
    private readonly UILabel _inventoryLbl;
    private readonly UIImage _glowImg;
    private readonly UIImage _craftFromItemImg;
    private readonly UIImage _craftToItemImg;
    private readonly UIImage _craftArrowImg1;
    private readonly UIImage _craftArrowImg2;
    private readonly UILabel _craftCountLbl;
    private readonly UIStretchableButton _craftBtn;
    private readonly UIStretchableButton _speedUpCraftBtn;
    private readonly UILabel _speedUpLbl;
    private readonly UILabel _watchLbl;
    private readonly UIStretchableButton _watchBtn;
    private readonly UILabel _craftingLbl;
    private readonly UIImage _starsImg;
    private readonly UIImage _lockedImg;
    private readonly TitleView _lockedTitle;
    private readonly Action<Item, ItemComposite> _craftItemCallback;
    private Item? _item;
    /// <summary>
    /// The held source as Update last read it. CraftItem passes this very object to the callback;
    /// before the first Update it is null and a click does nothing.
    /// </summary>
    private ItemComposite? _craftedFromItemComposite;
    private bool _showsCrafting;
    /// <summary>
    /// When the card last changed its item or state, on the Time.Uptime clock. It is null until
    /// such a change, and a comparison with null is false, so JustMoved lets clicks through on a
    /// card that has been filled only once.
    /// </summary>
    private TimeSpan? _reboundAt;

    public ShopItemV2CardView(string name, Action<Item, ItemComposite> callback)
        : base(name)
    {
        _craftItemCallback = ArgChecker.NotNull(callback);
        // The order of the Add calls is the stacking order, with later views over earlier ones, so
        // moving a call changes what covers what.
        _containerPnl = Add(new UIView("Container"));
        _cardBackgroundImg = _containerPnl.Add(new UIColorscaleImage("CardBackground") { PreserveAspect = false });
        _cardBackgroundImg.LoadImageAsync(Assets.ShopCardV2);
        _smokePS = CreateSmoke(_containerPnl);
        _cardGroupView = _containerPnl.Add(new UIView("Card"));
        _shadowImg = _cardGroupView.Add(new UIImage("BigShadow", ItemsCardsSprite.Base) { PreserveAspect = false });
        _itemImg = _cardGroupView.Add(new UIColorscaleImage("Item"));
        _itemEffect1Lbl = _cardGroupView.Add(
            new UILabel("Effect1Lbl", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                Color = Colors.BrightYellowColor,
            }
        );
        _titleLbl = _containerPnl.Add(
            new UILabel("Title", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _craftingLbl = _containerPnl.Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance["CRAFTING_STR"])
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE,
                Active = false,
            }
        );
        _craftingLbl.SetOutline(Colors.BlackColor);

        // The chain of an item that the shop's level does not reach runs behind its stock and recipe, which stay readable.
        _lockedImg = Add(new UIImage("Locked", GeneralSprite.Locked) { Active = false });
        _craftTimerBg = Add(
            new UIImage("CraftTimerBg", ItemsCardsSprite.TimerOn) { PreserveAspect = false, Active = false }
        );
        _craftTimeLbl = Add(new TickingTitleView("CraftTime", GeneralSprite.Timer, showSmear: false));
        _craftTimeLbl.BackgroundColor = Colors.Transparent;
        _craftTimeLbl.SetTimerShadow();
        _inventoryLbl = Add(CreateLevelUpLabel("Inventory", UIDefaults.TEXT_SIZE_SMALL));
        _glowImg = Add(new UIImage("Glow", GeneralSprite.RewardGlow));
        _craftFromItemImg = Add(new UIImage("CraftFromItem"));
        _craftToItemImg = Add(new UIImage("CraftToItem"));
        _craftArrowImg1 = Add(new UIImage("CraftArrow", ItemsCardsSprite.Arrow));
        _craftArrowImg2 = Add(new UIImage("CraftArrow", ItemsCardsSprite.Arrow));
        ReadingOrder.PointArrow(_craftArrowImg1, forward: true, drawnPointingRight: true);
        ReadingOrder.PointArrow(_craftArrowImg2, forward: true, drawnPointingRight: true);
        _craftCountLbl = Add(CreateLevelUpLabel("CraftCount", UIDefaults.TEXT_SIZE_TINYER));
        _craftCountLbl.TextObj.CharacterSpacing = -2.ScaleHiDpi();
        _craftBtn = Add(CreateCraftButton());
        _speedUpCraftBtn = Add(CreateSpeedUpButton());
        _speedUpLbl = Add(CreateCaption("SpeedUp", Strings.Instance["UPGRADE_INSTANT_UPGRADE_STR"]));
        _watchLbl = Add(CreateCaption("Watch", Strings.Instance["TIME_MINUS_HOURS_STR"]));
        _watchBtn = Add(CreateWatchButton());
        _starsImg = Add(new UIImage("Stars"));
        _lockedTitle = Add(
            new TitleView("LockedTitle", UIDefaults.HeaderFont, null)
            {
                Color = Colors.YellowColor,
                BackgroundColor = Colors.BlackColor,
                MaxTextSize = UIDefaults.TEXT_SIZE,
                Active = false,
            }
        );
        WaitForChild(_containerPnl);
        WaitForChild(_cardGroupView);
    }

    /// <summary>The craft button, which a guided hint may point at.</summary>
    public UIStretchableButton CraftButton => _craftBtn;

    /// <summary>The item shown; null before the first update.</summary>
    public Item? Item => _item;

    /// <summary>The size that this card's item name shares with the other cards of its tab.</summary>
    public SharedCaptionSize? RowTitle { get; init; }

    public void Update(Item item)
    {
        ArgChecker.AssertArgNotNull(item);
        var crafting = CraftingRecipe.CraftingOf(item);
        // The end time doubles as the state: 0 means that no craft runs, 1 or more that one does.
        var end = crafting?.EndTime ?? 0;
        // Must run before the fields below are overwritten, as it compares old with new. A change
        // from idle to crafting or to another item starts the hold; a new stock count for the same
        // item does not, and neither does the first call, when _item is null.
        if (_item is { } shown && (shown.Id != item.Id || _showsCrafting != end >= 1))
        {
            _reboundAt = Time.Uptime;
        }

        (_item, _showsCrafting) = (item, end >= 1);
        // The picture's number is clamped to the stars that can be loaded: tier 0 loads star_01
        // and tier 9 loads star_07.
        _starsImg.LoadImageAsync(ItemsCardsSprite.GetImagePart($"star_0{Math.Clamp(item.Tier, 1, HighestTier)}"));
        var tierColor = Colors.GetItemColorByTier(item.Tier);
        _shadowImg.Active = true;
        _shadowImg.Color = _glowImg.Color = tierColor;
        UIHelper.SetParticleSystemColorGradient(_smokePS, Colors.GetItemSmokeColorByTier(item.Tier));
        _titleLbl.Active = true;
        _titleLbl.Text = item.Name;
        _itemImg.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
        // A running craft goes on whatever happens to the shop; only a new one waits for its level.
        var locked = end < 1 && CraftingRecipe.IsLocked(item);
        _itemImg.IsGrayscale = locked;
        _lockedImg.Active = _lockedTitle.Active = locked;
        _lockedTitle.Text = Strings.Instance["PAWN_SHOP_LEVEL_STR"].FormatSafe(item.UnlockFacilityLevel);
        _itemEffect1Lbl.Active = true;
        _itemEffect1Lbl.Text = TycoonStringsHelper.GetItemEffect1ShortDescription(item);

        // One view serves both states: a running craft gives it the end time to count down to, and
        // an idle item gives it the fixed length of the craft in minutes.
        if (end >= 1)
        {
            _craftTimeLbl.Update(end);
        }
        else
        {
            _craftTimeLbl.Update(TimeSpan.FromMinutes(item.CraftTimeInMin));
        }

        _craftTimerBg.Active = end > 0;
        _craftedFromItemComposite = CraftingRecipe.HeldSource(item);
        var held = _craftedFromItemComposite.ItemsCount;
        _inventoryLbl.Text = $"x{held}";
        // Enabled answers whether there is enough source, Active whether crafting is on offer.
        // With 3 needed, 2 held shows a disabled button and 3 an enabled one; a running craft or a
        // lock hides it altogether.
        _craftBtn.Enabled = held >= item.CraftNum;
        _craftBtn.Active = end < 1 && !locked;

        _speedUpCraftBtn.Text = TycoonHelper.GetSpeedUpHourCreditCost(end).ToString(CultureInfo.InvariantCulture);
        _speedUpCraftBtn.Active = end > 0;
        // The speed-up button's Active serves from here on as the flag for a running craft, so it
        // must be set before the captions, the picture's alpha and the video test.
        _craftingLbl.Active = _speedUpLbl.Active = _speedUpCraftBtn.Active;
        // LayoutItem puts the crafting caption across the middle of the picture, so fading the
        // picture keeps the caption legible.
        _itemImg.Alpha = _speedUpCraftBtn.Active ? HalfTransparent : 1;

        // The tests run in order and stop at the first failure, so the video's availability is
        // asked for only during a craft that allows one.
        var canWatch =
            crafting is { VideoEnabled: true }
            && _speedUpCraftBtn.Active
            && Context.MonetizationComponent.IsRewardedVideoAvailable();
        _watchBtn.Active = _watchLbl.Active = canWatch;
        // OnWatchClick turns the button off and this turns it on again, so after an accepted click
        // it stays off until the next Update.
        _watchBtn.Enabled = true;
        // The unit stays as each language writes it ("-2 h", "-2 ч"), and a cut under an hour is told in minutes.
        var seconds = TycoonHelper.Me()?.ItemSet?.VideoCraftingReductionInSeconds ?? 0;
        _watchLbl.Text = TycoonStringsHelper.GetMinusTimeText(seconds / SecondsPerMinute);

        UpdateRecipe(item, held);
        // The effect label's height depends on its text, so new texts need a new layout pass.
        SetNeedsLayout();
    }

    /// <summary>Lets the smoke rise behind the item; it then runs for the card's life.</summary>
    public void AnimateSmoke() => _smokePS.SceneObject.SetActive(true);

    public void CraftItem()
    {
        Log.Info("Craft click");
        if (JustMoved())
        {
            return;
        }

        if (_item is { } item && _craftedFromItemComposite is { } source)
        {
            _craftItemCallback.SafeInvoke(item, source);
        }
    }

    public void SpeedUpCraftItem()
    {
        Log.Info("Speed up click");
        if (JustMoved())
        {
            return;
        }

        if (_item is { } item && TycoonHelper.Me() is { } me)
        {
            // Read afresh from the user's item set at the click, not taken from the last Update; a
            // missing item set gives 0.
            var end = me.ItemSet?.GetEndCraftingTime(item.Id) ?? 0;
            Context.Invoke(this, new SpeedUpCraftItemEventArgs(me.Id, item, end));
        }
    }

    public void OnWatchClick()
    {
        Log.Info("Watch video click");
        if (JustMoved())
        {
            return;
        }

        // Disabled only after JustMoved has let the click through, so a dropped click leaves the
        // button usable, and before the event is raised, so a second click does not ask for
        // another video.
        _watchBtn.Enabled = false;
        if (_item is not { } item)
        {
            return;
        }

        var end = TycoonHelper.Me()?.ItemSet?.GetEndCraftingTime(item.Id) ?? 0;
        // The end time is divided down from milliseconds to seconds: 90000 is sent as 90. Both
        // values are written in the invariant culture, so the user's language does not alter them.
        var state = new Dictionary<string, string>
        {
            ["item_type_id"] = item.Id.ToString(CultureInfo.InvariantCulture),
            ["craft_time"] = (end / TimeSpan.MillisecondsPerSecond).ToString(CultureInfo.InvariantCulture),
        };
        Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.CraftItem, state));
    }

    /// <summary>
    /// Whether the card has just taken another item or turned to or from a crafting, as the strip reorders after a
    /// craft: a click then was meant for what stood under the pointer before.
    /// </summary>
    private bool JustMoved() => Time.Uptime - _reboundAt < ReboundClickHold;

    /// <summary>
    /// Relies on Update having stored _showsCrafting, which decides whether the six recipe views
    /// show. The result's picture and the count are set even while hidden.
    /// </summary>
    private void UpdateRecipe(Item item, int held)
    {
        var source = CraftingRecipe.SourceOf(item);
        if (source is not null)
        {
            _craftFromItemImg.LoadImageAsync(Assets.GetItemImage(source.Category, source.Id));
        }

        _craftToItemImg.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
        var showRecipe = !_showsCrafting;
        foreach (
            var view in new UIView[]
            {
                _craftFromItemImg,
                _craftToItemImg,
                _craftArrowImg1,
                _craftArrowImg2,
                _craftCountLbl,
                _glowImg,
            }
        )
        {
            view.Active = showRecipe;
        }

        // With 3 needed, 2 held reads 2/3 in red and 3 held reads 3/3 in the normal colour, the
        // same threshold that enables the craft button.
        _craftCountLbl.Text = $"{held}/{item.CraftNum}";
        _craftCountLbl.Color = held < item.CraftNum ? Colors.RedTextColor : UIDefaults.TEXT_COLOR;
    }
}
