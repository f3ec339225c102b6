/*
 * Computes the frames of the item card's views from its current Width and Height, and holds the
 * factory methods that the constructor calls for its buttons, labels and smoke. Layout gives the
 * containers the whole card, then runs the five Layout helpers, which pass results on through the
 * views' own edges rather than through return values. Coordinates grow upwards: Bottom is the
 * smaller y, and SetFrame takes left, bottom, width and height. Hidden views are placed as well,
 * so Update can switch between craft, countdown and lock by Active alone.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

public sealed partial class ShopItemV2CardView
{
    /// <summary>
    /// Lengths are design units and go through ScaleHiDpi where they are used; the two shares,
    /// PictureBottomShare and LockRise, multiply a height that is already scaled.
    /// </summary>
    private const float TitleHeight = 15;
    private const float TitleTop = 8;

    /// <summary>The free space between the title's ends and the card's rim.</summary>
    private const float TitleGap = 3;
    private const float PictureSide = 80;
    private const float PictureBottomShare = 0.49f;
    private const float ShadowWidth = 97;
    private const float ShadowHeight = 30;
    private const float StarsWidth = 80;
    private const float StarsHeight = 12.5f;
    private const float CountdownWidth = 70;
    private const float CountdownHeight = 18;
    private const float CountdownGap = 1.5f;
    private const float TimerBgHeight = 15;

    /// <summary>The card picture's outline, inside which the timer's band stays.</summary>
    private const float CardOutline = 3;
    private const float InventoryWidth = 100;
    private const float ButtonHeight = 20;
    private const float ButtonBottom = 5;
    private const float CaptionHeight = 15;
    private const float SourceSide = 30;
    private const float TargetSide = 40;
    private const float ArrowSide = 7;
    private const float CountHeight = 7;
    private const float GlowSide = 50;
    private const float SmokeRise = 7;
    private const float SmokeRadius = 32.5f;
    private const float LockOverhang = 6;

    /// <summary>How far up the item's picture the middle of the chain lies, as a share of its height.</summary>
    private const float LockRise = 0.6f;
    private const float LockedTitleBottom = 3;
    private const float LockedTitleHeight = 24;

    protected override void Layout()
    {
        base.Layout();
        _containerPnl.SetFrame(0, 0, Width, Height);
        _cardGroupView.SetFrame(0, 0, Width, Height);
        _cardBackgroundImg.SetFrame(0, 0, Width, Height);
        // The order counts. The item's picture must be placed before the countdown and the chain,
        // which measure from its edges, and the buttons and the timer's band before the recipe,
        // which takes its height from the gap between them.
        LayoutItem();
        LayoutCountdown();
        LayoutButtons();
        LayoutRecipe();
        LayoutLock();
        foreach (var view in new UIView[] { _craftTimeLbl, _craftBtn, _speedUpCraftBtn, _watchBtn, _lockedTitle })
        {
            view.PerformLayout();
        }
    }

    private void LayoutItem()
    {
        // A best-fit title as wide as the card would run onto the rim at both ends.
        var inset = (CardOutline + TitleGap).ScaleHiDpi();
        _titleLbl.SetFrame(
            inset,
            Height - (TitleHeight + TitleTop).ScaleHiDpi(),
            Width - (2 * inset),
            TitleHeight.ScaleHiDpi()
        );
        // Runs after the title has its frame, so that Fit sees the final room. Without a RowTitle
        // the label keeps its own best fit.
        RowTitle?.Fit(_titleLbl);
        // The effect text is measured at the title's width and hung from the title's lower edge,
        // so a longer text grows downwards instead of into the title.
        var effectHeight = _itemEffect1Lbl.GetPreferredHeight(new Vector2(_titleLbl.Width, Height)).Y;
        _itemEffect1Lbl.SetFrame(_titleLbl.Left, _titleLbl.Bottom - effectHeight, _titleLbl.Width, effectHeight);
        var side = PictureSide.ScaleHiDpi();
        _itemImg.SetFrame((Width - side) / 2, PictureBottomShare * Height, side, side);
        _shadowImg.Size = new Vector2(ShadowWidth, ShadowHeight).ScaleHiDpi();
        _shadowImg.CenterAcross(Width, _itemImg.Bottom);
        _smokePS.Transform.Size = new Vector2(Width, ShadowHeight.ScaleHiDpi());
        _smokePS.Transform.LocalPosition = new Vector3(Width / 2, _shadowImg.Bottom + SmokeRise.ScaleHiDpi(), 0);
        _smokePS.Settings.Radius = SmokeRadius.ScaleHiDpi();
        var craftingHeight = _craftingLbl.GetPreferredHeight(new Vector2(Width, Height)).Y;
        _craftingLbl.SetFrame(0, _itemImg.Bottom + ((_itemImg.Height - craftingHeight) / 2), Width, craftingHeight);
        _inventoryLbl.Size = new Vector2(InventoryWidth.ScaleHiDpi(), TitleHeight.ScaleHiDpi());
        _inventoryLbl.CenterAcross(Width, _itemImg.Bottom);
    }

    private void LayoutCountdown()
    {
        _starsImg.Size = new Vector2(StarsWidth, StarsHeight).ScaleHiDpi();
        // Stars, countdown and band stack down from the picture. At scale 1 with the picture's
        // bottom at 98, the stars start at 84.5, the countdown spans 65 to 83, and the band spans
        // 66 to 81, inside the countdown's height.
        _starsImg.CenterAcross(Width, _itemImg.Bottom - 1.ScaleHiDpi() - _starsImg.Height);
        _craftTimeLbl.Size = new Vector2(CountdownWidth, CountdownHeight).ScaleHiDpi();
        _craftTimeLbl.CenterAcross(Width, _starsImg.Bottom - CountdownGap.ScaleHiDpi() - _craftTimeLbl.Height);
        var outline = CardOutline.ScaleHiDpi();
        _craftTimerBg.SetFrame(
            outline,
            _craftTimeLbl.Bottom + 1.ScaleHiDpi(),
            Width - (2 * outline),
            TimerBgHeight.ScaleHiDpi()
        );
    }

    private void LayoutButtons()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        var captionHeight = CaptionHeight.ScaleHiDpi();
        _craftBtn.SetFrame(gutter, ButtonBottom.ScaleHiDpi(), Width - (2 * gutter), ButtonHeight.ScaleHiDpi());
        // The speed-up button takes the craft button's exact frame, since Update shows the one for
        // an idle item and the other for a running craft. The rest stacks upwards with an overlap
        // of 1: at scale 1 the button ends at 25, its caption spans 24 to 39, the watch button 38
        // to 58 and that button's caption 57 to 72.
        _speedUpCraftBtn.SetFrame(_craftBtn.Left, _craftBtn.Bottom, _craftBtn.Width, _craftBtn.Height);
        _speedUpLbl.SetFrame(0, _speedUpCraftBtn.Top - 1.ScaleHiDpi(), Width, captionHeight);
        _watchBtn.SetFrame(_speedUpCraftBtn.Left, _speedUpLbl.Top - 1.ScaleHiDpi(), _craftBtn.Width, _craftBtn.Height);
        _watchLbl.SetFrame(0, _watchBtn.Top - 1.ScaleHiDpi(), Width, captionHeight);
    }

    /// <summary>The source, two arrows and the result in a row, centred between the craft button and the timer.</summary>
    private void LayoutRecipe()
    {
        var (source, target, arrow) = (SourceSide.ScaleHiDpi(), TargetSide.ScaleHiDpi(), ArrowSide.ScaleHiDpi());
        var countHeight = CountHeight.ScaleHiDpi();
        var rowWidth = 3.ScaleHiDpi() + source + target + arrow;
        var (below, above) = (_craftBtn.Top, _craftTimerBg.Bottom);
        var left = (Width - rowWidth) / 2;
        // Half of the spare height goes below the count, plus a lift of 1. At scale 1 with a gap
        // from 25 to 75, the spare is 50 - 7 - 30 = 13, so the count spans 32.5 to 39.5 and the
        // picture 41.5 to 71.5. Their shared middle, 52, then centres the arrows and the result.
        var countBottom = 1.ScaleHiDpi() + below + ((above - below - countHeight - source) / 2);
        _craftCountLbl.SetFrame(left, countBottom, source, countHeight);
        _craftFromItemImg.SetFrame(left, _craftCountLbl.Top + 2.ScaleHiDpi(), source, source);
        var middle = (_craftCountLbl.Bottom + _craftFromItemImg.Top) / 2;
        _craftArrowImg1.SetFrame(_craftFromItemImg.Right + 3.5f.ScaleHiDpi(), middle - (arrow / 2), arrow, arrow);
        // The second arrow starts half an arrow before the first one ends, so the pair is 10.5
        // wide at scale 1 rather than 14.
        _craftArrowImg2.SetFrame(_craftArrowImg1.Right - 3.5f.ScaleHiDpi(), _craftArrowImg1.Bottom, arrow, arrow);
        _craftToItemImg.SetFrame(_craftArrowImg2.Right, middle - (target / 2), target, target);
        // What is used leads to what is made in the reading direction.
        foreach (
            var view in new UIView[]
            {
                _craftCountLbl,
                _craftFromItemImg,
                _craftArrowImg1,
                _craftArrowImg2,
                _craftToItemImg,
            }
        )
        {
            // Converted only after the whole row is placed: the views take their positions from
            // their neighbours, so converting during placement would build on positions already
            // turned.
            view.SetFrame(ReadingOrder.FromStart(Width, view.Left, view.Width), view.Bottom, view.Width, view.Height);
        }

        // Comes after the loop so that the glow follows the result to its final side.
        _glowImg.Size = new Vector2(GlowSide, GlowSide).ScaleHiDpi();
        _glowImg.CenterOn(_craftToItemImg, _glowImg.Size);
    }

    /// <summary>The chain across the card over the item, and the level that it needs where the craft button stands.</summary>
    private void LayoutLock()
    {
        // The width is set first because the height follows from it. Centring a picture 6 wider
        // than the card gives a left of -3 at scale 1, so the chain passes both rims by the same
        // amount.
        _lockedImg.UpdateSizeByWidth(Width + LockOverhang.ScaleHiDpi());
        _lockedImg.LocalPosition = new Vector2(
            (Width - _lockedImg.Width) / 2,
            _itemImg.Bottom + (LockRise * _itemImg.Height) - (_lockedImg.Height / 2)
        );
        _lockedTitle.SetFrame(
            1.ScaleHiDpi(),
            LockedTitleBottom.ScaleHiDpi(),
            Width - 2.ScaleHiDpi(),
            LockedTitleHeight.ScaleHiDpi()
        );
    }

    private ParticleSystem CreateSmoke(UIView parent)
    {
        var smoke = AnimationManager.Instance.AddItemSmokeParticlesSystem(parent.Transform);
        smoke.Settings.StartSpeed = 3.ScaleHiDpi();
        smoke.Settings.StartSize = new FloatRange(17.5f.ScaleHiDpi(), 42.5f.ScaleHiDpi());
        smoke.SceneObject.SetActive(false);
        return smoke;
    }

    private static UILabel CreateLevelUpLabel(string name, float size)
    {
        var label = new UILabel(name, UIDefaults.BodyFont)
        {
            FontSize = size,
            FontStyle = FontStyle.Bold,
            Alignment = TextAlignment.Center,
        };
        label.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        return label;
    }

    private static UILabel CreateCaption(string name, string text) =>
        new(name, UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.Center,
            BestFit = true,
            FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
        };

    private UIStretchableButton CreateCraftButton()
    {
        var button = new UIStretchableButton(
            "Craft",
            UIDefaults.ButtonFont,
            Strings.Instance["CRAFT_STR"],
            Assets.BlueStretchedButton
        );
        // Bound once: CraftItem reads the stored item at the moment of the click, so Update can
        // change the item without touching the listener.
        button.Click.AddListener(CraftItem);
        return button;
    }

    private UIStretchableButton CreateSpeedUpButton()
    {
        var button = new UIStretchableButton(
            "CreditBtn",
            GeneralSprite.Credit,
            UIDefaults.ButtonFont,
            "0",
            Assets.GreenStretchedButton
        )
        {
            Active = false,
        };
        button.Click.AddListener(SpeedUpCraftItem);
        return button;
    }

    private UIStretchableButton CreateWatchButton()
    {
        var button = new UIStretchableButton(
            "WatchBtn",
            GeneralSprite.WatchAdIcon,
            UIDefaults.ButtonFont,
            Strings.Instance["EXHIBITION_POPUP_WATCH_BUTTON_STR"],
            Assets.BlueStretchedButton
        )
        {
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            Active = false,
        };
        button.Click.AddListener(OnWatchClick);
        return button;
    }
}
