/*
 * Hosts the prize wheel and walks the player through stopping it, seeing the prize and claiming
 * it. The wheel view starts turning as soon as it is constructed; when it has come to rest after
 * the player's stop, it calls OnSpinningStopped, which swaps the description for the prize and
 * then brings in the claim button. Claiming closes the popup. The looping spin sound starts in
 * OnScreen and is stopped by the wheel view or, at the latest, by Dispose, which also releases the
 * spinner hold on the monetization component.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>Reveals the prize of a spinner video on a turning wheel; the counters show it once the wheel is gone.</summary>
public sealed class WheelOfFortunePopup : Popup, IScreenHandler
{
    private const float ContentLeft = 115;
    private const float DescriptionWidth = 130;
    private const float RevealSeconds = 0.5f;
    private const float ButtonSeconds = 0.4f;
    private const float ButtonStartScale = 0.2f;
    private const float FullTurn = -360;
    private const float NameHeight = 18;
    private const float KindHeight = 14;
    private const float NameGap = 2;
    private static readonly Vector2 PopupSize = new(310, 170);
    private static readonly Vector2 WheelSize = new(262, 263);
    private static readonly Vector2 PrizeSize = new(60, 80);

    private static readonly ILog Log = LogManager.GetLogger(typeof(WheelOfFortunePopup));

    private readonly WheelOfFortuneBaseView _wheelView;
    private readonly UILabel _descriptionLbl;
    private readonly RewardView _rewardView;

    // The prize is named as it is revealed; an item also names its kind, which is what its segment shows.
    private readonly UILabel _prizeNameLbl;
    private readonly UILabel _prizeKindLbl;

    public WheelOfFortunePopup(string name, Reward reward)
        : base(name, Assets.KitPurpleBackground, enableClose: false)
    {
        ArgChecker.AssertArgNotNull(reward);
        Size = PopupSize.ScaleHiDpi();
        Padding = new Padding(ContentLeft, 0, 0, 0).ScaleHiDpi();
        CustomAnimation = FormSlideAnimation.SlideLeftAnimation;
        Alignment = PopupAlignment.Custom;
        SetTitle(Strings.Instance["ALERT_REWARD_WHEEL_TITLE_STR"]);

        // The callback uses the reward view, the labels and the claim button, which are created
        // further down. That works because the wheel calls it only when its slow-down completes,
        // long after this constructor has returned.
        _wheelView = Add(new WheelOfFortuneV2View("WheelOfFortune", reward, OnSpinningStopped));
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, Strings.Instance["ALERT_REWARD_WHEEL_DESC_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE,
                FontStyle = FontStyle.Bold,
            }
        );
        _descriptionLbl.SetOutline(Color.Black, strongOutline: true);
        _rewardView = Add(
            new RewardView("Reward")
            {
                Active = false,
                MaxTextSize = UIDefaults.TEXT_SIZE,
                // Written as the prize's name under it, so that it reads on the purple.
                TextColor = Color.White,
                Outline = true,
            }.PivotAtCenter()
        );
        // The prize is filled in now but stays inactive until the wheel rests, so the result is
        // not given away while it turns.
        _rewardView.Update(reward);
        _prizeNameLbl = Add(CreatePrizeLabel("PrizeName", PrizeName(reward), UIDefaults.TEXT_SIZE, Color.White));
        // A prize without a kind gets an empty text, which OnSpinningStopped takes as the sign to
        // leave the label hidden.
        _prizeKindLbl = Add(
            CreatePrizeLabel("PrizeKind", PrizeKind(reward) ?? "", UIDefaults.TEXT_SIZE_SMALL, Colors.GoldColor)
        );

        SetButtons([UIHelper.CreateButton("ALERT_CLAIM_STR", Assets.BlueStretchedButton)]);
        // The button starts inactive so that the prize cannot be claimed before the wheel has been
        // stopped; CreateButtonAnimation activates it.
        ClaimBtn.Active = false;
        ClaimBtn.PivotAtCenter();
    }

    /// <summary>The popup has no close button: the only way out is to stop the wheel, then claim.</summary>
    public override bool AllowDismiss => false;

    /// <summary>
    /// Valid only after SetButtons has run, since it reads the first entry of the button list.
    /// </summary>
    private UIView ClaimBtn => (UIView)Buttons[0];

    public void OnScreen() => Context.AudioComponent.PlaySFX(AudioEnum.alert_spin_wheel, -1, loop: true);

    /// <summary>What the prize is called: an item by its own name, anything else by its kind.</summary>
    public static string PrizeName(Reward reward) =>
        TycoonStringsHelper.GetRewardName(reward.Type, reward.ItemId, scoutId: null);

    /// <summary>The kind of item that the prize's segment stands for, or null for a prize that is not an item.</summary>
    public static string? PrizeKind(Reward reward) =>
        reward.Type == RewardType.Item
            ? TycoonHelper.GetItemsData()?.GetItem(reward.ItemId)?.Category switch
            {
                ItemCategory.Attack => Strings.Instance["ITEMS_CATEGORY_ATTACK_STR"],
                ItemCategory.Bribe => Strings.Instance["ITEMS_CATEGORY_BRIBE_STR"],
                ItemCategory.Vandalize => Strings.Instance["ITEMS_CATEGORY_VANDALIZE_STR"],
                _ => null,
            }
            : null;

    public void OnSpinningStopped()
    {
        _descriptionLbl.Active = false;
        var prize = _rewardView.GetCanvasGroup();
        // The alpha drops to zero before the view is activated, so the prize cannot flash up at
        // full strength ahead of its fade. The labels below follow the same order.
        prize.Alpha = 0;
        _rewardView.Active = true;
        var reveal = new Sequence()
            .Join(prize.TweenAlpha(1, RevealSeconds).SetEase(Ease.OutQuad))
            .Join(_rewardView.Transform.TweenRotation(FullTurn, RevealSeconds).SetEase(Ease.OutBack));
        foreach (var label in new[] { _prizeNameLbl, _prizeKindLbl }.Where(label => label.Text.Length > 0))
        {
            var group = label.GetCanvasGroup();
            group.Alpha = 0;
            label.Active = true;
            reveal.Join(group.TweenAlpha(1, RevealSeconds).SetEase(Ease.OutQuad));
        }

        // Append queues the button behind the joined reveal: the prize takes the first 0.5 seconds
        // and the button the next 0.4.
        reveal.Append(CreateButtonAnimation()).Play();
    }

    /// <summary>
    /// Puts the claim button into its small, transparent starting state at once, then returns a
    /// sequence that is not yet playing. The caller must play it or append it to another sequence,
    /// otherwise the button stays invisible.
    /// </summary>
    public Sequence CreateButtonAnimation()
    {
        var button = ClaimBtn;
        var group = button.GetCanvasGroup();
        group.Alpha = 0;
        button.Transform.LocalScale = new Vector3(ButtonStartScale, ButtonStartScale, 1);
        button.Active = true;
        // Lays the popup out again now that the button has become active, before its animation
        // runs.
        PerformLayout();
        return new Sequence()
            .Join(button.Transform.TweenScale(Vector3.One, ButtonSeconds).SetEase(Ease.OutBack))
            .Join(group.TweenAlpha(1, ButtonSeconds));
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index == 0)
        {
            Log.Info("Claim click");
            OnClosePopup();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _wheelView.Size = WheelSize.ScaleHiDpi();
        // Half of the wheel hangs out over the popup's left edge, and as it is taller than the
        // popup its bottom lies below: in unscaled units it sits at -131 and -46.5.
        _wheelView.LocalPosition = new Vector2(-_wheelView.Width / 2, (Height - _wheelView.Height) / 2);
        // Moving the popup right by a quarter of the wheel's width centres popup and overhang
        // together. Unscaled, the pair spans -131 to 310, whose middle is 65.5 left of the popup's
        // own, and 262 / 4 is 65.5.
        LocalPosition = new Vector2(
            ((ScreenHelper.Width - Width) / 2) + (_wheelView.Width / 4),
            (ScreenHelper.Height - Height) / 2
        );

        // Description and prize share this middle point, as they are shown one after the other. It
        // follows the title strip across, because the wheel covers the popup's left part.
        var middle = new Vector2(TitleStrip.CenterInParent().X, Height / 2);
        _descriptionLbl.FitHeight(DescriptionWidth.ScaleHiDpi());
        _descriptionLbl.LocalPosition = middle - (_descriptionLbl.Size / 2);
        _rewardView.Size = PrizeSize.ScaleHiDpi();
        _rewardView.LocalPosition = middle - (_rewardView.Size / 2);

        // The name stands between the prize's amount and the claim button, its kind between the title and the prize.
        var width = DescriptionWidth.ScaleHiDpi() + ContentLeft.ScaleHiDpi() / 2;
        // Positions count upwards from the bottom. Unscaled, the prize spans 45 to 125, so the
        // name takes 25 to 43 and the kind 127 to 141.
        _prizeNameLbl.SetFrame(
            middle.X - (width / 2),
            _rewardView.Bottom - NameHeight.ScaleHiDpi() - NameGap.ScaleHiDpi(),
            width,
            NameHeight.ScaleHiDpi()
        );
        _prizeKindLbl.SetFrame(
            middle.X - (width / 2),
            _rewardView.Bottom + _rewardView.Height + NameGap.ScaleHiDpi(),
            width,
            KindHeight.ScaleHiDpi()
        );
    }

    private static UILabel CreatePrizeLabel(string name, string text, float size, Color color)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, text)
        {
            FontSize = size,
            FontStyle = FontStyle.Bold,
            BestFit = true,
            WordWrap = false,
            Color = color,
            Active = false,
        };
        label.SetOutline(Color.Black);
        return label;
    }

    protected override void Dispose(bool disposing)
    {
        // Ends the loop for a popup that goes away before the wheel was stopped. The hold is
        // released here and not on the claim click, so it ends with the popup whichever way it is
        // closed.
        Context.AudioComponent.StopAudio(AudioEnum.alert_spin_wheel);
        Context.MonetizationComponent.ReleaseSpinnerHold();
        base.Dispose(disposing);
    }
}
