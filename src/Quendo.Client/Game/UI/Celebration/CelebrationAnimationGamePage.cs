/*
 * Builds the views of a level celebration up front and keeps them in place while the steps animate
 * them. The constructor decides from the reward types whether there are rewards to play or only an
 * unlock, and creates the unlock's views inactive. OnScreen starts the confetti, but the steps
 * wait for the owner to call AnimateRewards. That call must come after a layout, since the intro
 * grows the title's mask to the size LayoutRewards gave the smear. OnDestroy ends in the same
 * Finish as the last step.
 */
namespace Quendo.QRV.UI;

/// <summary>Celebrates a level under confetti: first its rewards, then what it unlocked. A tap moves on.</summary>
public sealed partial class CelebrationAnimationGamePage : GamePageView, IScreenHandler, IDestroyHandler
{
    private const float RewardGap = 14;

    private static readonly Vector2 RewardSize = new(70, 98);
    private static readonly Color BackgroundTint = new(0.43f, 0.43f, 0.43f);
    private static readonly Color TitleFootColor = new(0.43f, 0.678f, 0.76f);

    /// <summary>How much the title grows for a moment as it lands, as a share of its size.</summary>
    private const float TitlePunch = 0.15f;

    /// <summary>The part of the badge, about its middle, that the level number fills: two digits stay off its rim.</summary>
    private static readonly Vector2 LevelShareOfBadge = new(0.6f, 0.5f);

    /// <summary>These have no amount to count up, and one of them leaves only the unlock to play.</summary>
    private static readonly RewardType[] UnlockOnlyRewardTypeList =
    [
        RewardType.Player,
        RewardType.Facility,
        RewardType.Chest,
        RewardType.DailyChallenge,
        RewardType.ItemCategory,
        RewardType.SecondBuilder,
        RewardType.SecondLineup,
        RewardType.ChestTier,
        RewardType.FreeTransferTier,
        RewardType.PlayerBadges,
    ];

    private readonly UIImage _glowImg;
    private readonly ParticleSystem _confettiPS;
    private readonly UIImage _xpImg;
    private readonly UIMaskView _maskView;
    private readonly UIImage _textBgImg;
    /// <summary>
    /// Null when the constructor got neither a player nor a picture; ShowUnlock then completes the
    /// page at once.
    /// </summary>
    private readonly Unlock? _unlock;
    /// <summary>
    /// In the order of the rewards, which CountUp relies on when it pairs views with their texts.
    /// </summary>
    private readonly List<RewardView> _rewardViews;
    private readonly UILabel _levelLbl;
    private readonly UILabel _textLbl;
    private readonly bool _showUnlockOnly;

    /// <param name="text">The title, also of the unlock; null for the usual ones.</param>
    /// <param name="unlockText">The line under the unlocked picture or player.</param>
    public CelebrationAnimationGamePage(
        string name,
        int level,
        IReadOnlyList<Reward> rewards,
        string? text,
        LocalAsset? unlockAsset,
        string? unlockText,
        IPlayerSummary? unlockPlayer
    )
        : base(name)
    {
        ArgChecker.AssertArgNotNull(rewards);
        DashboardNavigationEnabled = false;
        BackgroundImg?.LoadImageAsync(Assets.ChestAnimationBg);
        BackgroundImg?.Color = BackgroundTint;
        // Set before the views are made, because the choice of reward views and CreateLevelLabel
        // both read it. One listed type among several rewards is enough to drop the views of them
        // all.
        _showUnlockOnly = rewards.Any(reward => UnlockOnlyRewardTypeList.Contains(reward.Type));

        _glowImg = Add(new UIImage("Glow", LevelUpSprite.Glow) { PreserveAspect = false }.PivotAtCenter());
        _confettiPS = CreateConfetti();
        // Inactive until PlayIntro shows it, so an unlock-only page never displays the badge.
        _xpImg = Add(new UIImage("XP", Assets.GetXPIcon()) { Active = false }.PivotAtCenter());
        _maskView = Add(new UIMaskView("TitleMask") { Active = false, PreserveAspect = false });
        _textBgImg = _maskView.Add(new UIImage("TitleBg", Assets.SmearLevelUp) { PreserveAspect = false });
        _unlock = CreateUnlock(text, unlockAsset, unlockText, unlockPlayer);
        _rewardViews = _showUnlockOnly ? [] : [.. rewards.Select(CreateRewardView)];
        _levelLbl = Add(CreateLevelLabel(level));
        _textLbl = Add(CreateTitle(text ?? Strings.Instance["LEVEL_UP_COLLECT_STR"]));
    }

    /// <summary>Escape leaves the celebration at any step, as the back key leaves any page above the city.</summary>
    public override bool BackKeyEnabled => true;

    public void OnScreen()
    {
        // CreateConfetti leaves the system inactive, so nothing falls before the page is on
        // screen.
        _confettiPS.SceneObject.SetActive(true);
        Context.AudioComponent.PlaySFX(AudioEnum.alert_receive_rewards);
    }

    /// <summary>A page that is taken away early still reports its end.</summary>
    public void OnDestroy() => Finish();

    protected override void Layout()
    {
        // A long title, such as a signing's with a long name and club, shrinks to stay a gutter off each edge even at
        // the height of its punch.
        var widest = (Width - (2 * UIDefaults.GUTTER_SCALED)) / (1 + TitlePunch);
        // With a width of 400 and gutters of 20, widest is 360 / 1.15, about 313, and the punch
        // brings that back to 360. Shorter titles get their preferred width plus 10 to spare.
        var titleWidth = Math.Min(_textLbl.PreferredSize.X + 10.ScaleHiDpi(), widest);
        _textLbl.Size = new Vector2(titleWidth, 50.ScaleHiDpi());
        // Heights count from the bottom of the page: the title's lower edge is 65 below the top,
        // and being 50 high it ends 15 below it. The badge hangs from the title and the rewards
        // from the badge, so keep this order.
        _textLbl.CenterAcross(Width, Height - 65.ScaleHiDpi());
        _xpImg.Size = new Vector2(60).ScaleHiDpi();
        _xpImg.CenterAcross(Width, _textLbl.Bottom - _xpImg.Height - 20.ScaleHiDpi());
        // On a badge of 60 by 60 the number gets 36 by 30.
        _levelLbl.CenterOn(_xpImg, _xpImg.Size * LevelShareOfBadge);
        _glowImg.Size = new Vector2(275.ScaleHiDpi(), Height);
        _glowImg.CenterAcross(Width, 0);
        _confettiPS.EmitFrom(new Vector2(Width / 2, ScreenHelper.Height - 1));
        LayoutRewards();
        LayoutUnlock();
        base.Layout();
    }

    private static UILabel CreateTitle(string text)
    {
        var title = new UILabel("Title", UIDefaults.HeaderFont, text)
        {
            FontSize = UIDefaults.TITLE_SIZE_LARGE2,
            BestFit = true,
            WordWrap = false,
        };
        title.TextObj.Material = UIDefaults.HeaderFontLevelUpMaterial;
        title.TextObj.CharacterSpacing = 1;
        title.TextObj.Gradient = new ColorGradient(Color.White, TitleFootColor);
        // The centred pivot makes the intro's scaling and punch grow the title from its middle and
        // not from a corner.
        return title.PivotAtCenter();
    }

    private UILabel CreateLevelLabel(int level)
    {
        var label = new UILabel("Level", UIDefaults.BodyFont, level.ToString(CultureInfo.InvariantCulture))
        {
            FontSize = UIDefaults.TITLE2_SIZE_LARGER,
            FontStyle = FontStyle.Bold,
            BestFit = true,
            WordWrap = false,
            Active = !_showUnlockOnly,
        };
        label.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        return label.PivotAtCenter();
    }

    private ParticleSystem CreateConfetti()
    {
        var confetti = AnimationManager.Instance.AddConfettiParticleSystem(Transform);
        confetti.SceneObject.SetActive(false);
        foreach (var settings in confetti.Emitters.Select(emitter => emitter.Settings))
        {
            // Half the screen's width to each side of the middle, where Layout places the emitter,
            // spreads the confetti over the whole width.
            settings.Radius = ScreenHelper.Width / 2f;
            // Multiplies the template's own values, so this must run once per system; a second
            // pass would scale them again.
            settings.StartSize *= EffectExtensions.TemplateScale;
            settings.GravityModifier *= EffectExtensions.TemplateScale;
        }

        return confetti;
    }

    private RewardView CreateRewardView(Reward reward)
    {
        var view = Add(new RewardView("reward") { MaxTextSize = UIDefaults.TITLE3_SIZE }.PivotAtCenter());
        view.Update(reward);
        if (reward.Type != RewardType.Item)
        {
            // Written after Update, which would otherwise leave its own text showing before the
            // count starts. An item is not counted, so its text stays.
            view.AmountLbl.Text = "0";
        }

        return view;
    }

    private Unlock? CreateUnlock(string? title, LocalAsset? asset, string? caption, IPlayerSummary? player)
    {
        UIView view;
        // A player wins over a picture when both are given.
        if (player is not null)
        {
            // A player without a name gets an anonymous card; the flag is set before Update fills
            // the card.
            var card = new PlayerView("playerView") { IsAnonymous = player.FullName.IsNullOrEmpty() };
            card.Update(player);
            view = card;
        }
        else if (asset is not null)
        {
            view = new UIImage("UnlockImage", asset).PivotAtCenter();
            // The scale comes on top of the size LayoutUnlock sets, so a picture laid out 165 wide
            // shows at about 181.
            view.Transform.LocalScale = new Vector3(1.1f);
        }
        else
        {
            return null;
        }

        var glow = new FilmedEffectView(
            "RawImage",
            parent => AnimationManager.Instance.AddCelebrationGlowParticles(parent).SceneObject
        );
        var label = new UILabel("UnlockText", UIDefaults.BodyFont, caption)
        {
            FontSize = UIDefaults.TEXT_SIZE2,
            FontStyle = FontStyle.Bold,
            Alignment = TextAlignment.TopCenter,
        };
        label.SetOutline(Colors.BlackColor, strongOutline: true);
        label.TextObj.SetAlpha(0);
        // Transparent as well as inactive: ShowUnlock activates the views and then fades them in
        // from 0.
        view.GetCanvasGroup().Alpha = 0;
        view.Active = label.Active = false;
        // Only null picks a standard text, one for a signing and one for any other unlock; an
        // empty title is kept.
        title ??= player is null ? Strings.Instance["LEVEL_UP_UNLOCK_STR"] : Strings.Instance["LEVEL_UP_SIGN_STR"];
        // The arguments run from left to right, so the glow is added before the view it is centred
        // on.
        return new Unlock(Add(glow), Add(view), Add(label), title);
    }

    private void LayoutRewards()
    {
        var (size, gap) = (RewardSize.ScaleHiDpi(), RewardGap.ScaleHiDpi());
        // The gap is added back because the last view has none after it. Three views take 3 * 84 -
        // 14 = 238, so a width of 400 leaves 81 on each side.
        var left = (Width - (_rewardViews.Count * (size.X + gap)) + gap) / 2;
        var bottom = _xpImg.Bottom - size.Y - 20.ScaleHiDpi();
        foreach (var (index, view) in _rewardViews.Index())
        {
            view.SetFrame(left + (index * (size.X + gap)), bottom, size.X, size.Y);
        }

        // The mask's width is the intro's to grow.
        var smear = new Vector2(Math.Max(100 * _rewardViews.Count, 275), 115).ScaleHiDpi();
        _textBgImg.SetFrame(0, 0, smear.X, smear.Y);
        // The left edge is worked out from the full smear, so the mask opens from there to the
        // right. At 115 against 98 it reaches 8.5 beyond the rewards above and below.
        _maskView.SetFrame((Width - smear.X) / 2, bottom - ((smear.Y - size.Y) / 2), _maskView.Width, smear.Y);
    }

    private void LayoutUnlock()
    {
        // The pattern also fails on null, so a page without an unlock has nothing to place.
        if (_unlock is not var (glow, view, label, _))
        {
            return;
        }

        // A card's height follows from PlayerView.Ratio, its width over its height; a picture gets
        // a fixed box.
        view.Size = (
            view is PlayerView ? new Vector2(110, 110 / PlayerView.Ratio) : new Vector2(165, 125)
        ).ScaleHiDpi();
        view.CenterAcross(Width, ((Height - view.Height) / 2) - 15.ScaleHiDpi());
        label.FitHeight(2 * view.Width);
        // The caption hangs 10 below the view, so the view must be placed first and the caption's
        // height fitted before this.
        label.CenterAcross(Width, view.Bottom - label.Height - 10.ScaleHiDpi());
        glow.CenterOn(view, glow.Size);
    }

    /// <summary>
    /// Title is kept as text because the unlock has no title view of its own; ShowUnlock writes it
    /// into the page's title.
    /// </summary>
    private sealed record Unlock(FilmedEffectView Glow, UIView View, UILabel Label, string Title);
}
