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
    private static readonly Vector2 PopupSize = new(310, 170);
    private static readonly Vector2 WheelSize = new(262, 263);
    private static readonly Vector2 PrizeSize = new(60, 80);

    private static readonly ILog Log = LogManager.GetLogger(typeof(WheelOfFortunePopup));

    private readonly WheelOfFortuneBaseView _wheelView;
    private readonly UILabel _descriptionLbl;
    private readonly RewardView _rewardView;

    public WheelOfFortunePopup(string name, Reward reward)
        : base(name, Assets.KitPurpleBackground, enableClose: false)
    {
        ArgChecker.AssertArgNotNull(reward);
        Size = PopupSize.ScaleHiDpi();
        Padding = new Padding(ContentLeft, 0, 0, 0).ScaleHiDpi();
        CustomAnimation = FormSlideAnimation.SlideLeftAnimation;
        Alignment = PopupAlignment.Custom;
        SetTitle(Strings.Instance["ALERT_REWARD_WHEEL_TITLE_STR"]);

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
            new RewardView("Reward") { Active = false, MaxTextSize = UIDefaults.TEXT_SIZE }.PivotAtCenter()
        );
        _rewardView.Update(reward);

        SetButtons([UIHelper.CreateButton("ALERT_CLAIM_STR", Assets.BlueStretchedButton)]);
        ClaimBtn.Active = false;
        ClaimBtn.PivotAtCenter();
    }

    /// <summary>The popup has no close button: the only way out is to stop the wheel, then claim.</summary>
    public override bool AllowDismiss => false;

    private UIView ClaimBtn => (UIView)Buttons[0];

    public void OnScreen() => Context.AudioComponent.PlaySFX(AudioEnum.alert_spin_wheel, -1, loop: true);

    public void OnSpinningStopped()
    {
        _descriptionLbl.Active = false;
        var prize = _rewardView.GetCanvasGroup();
        prize.Alpha = 0;
        _rewardView.Active = true;
        new Sequence()
            .Join(prize.TweenAlpha(1, RevealSeconds).SetEase(Ease.OutQuad))
            .Join(_rewardView.Transform.TweenRotation(FullTurn, RevealSeconds).SetEase(Ease.OutBack))
            .Append(CreateButtonAnimation())
            .Play();
    }

    public Sequence CreateButtonAnimation()
    {
        var button = ClaimBtn;
        var group = button.GetCanvasGroup();
        group.Alpha = 0;
        button.Transform.LocalScale = new Vector3(ButtonStartScale, ButtonStartScale, 1);
        button.Active = true;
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
        _wheelView.LocalPosition = new Vector2(-_wheelView.Width / 2, (Height - _wheelView.Height) / 2);
        LocalPosition = new Vector2(
            ((ScreenHelper.Width - Width) / 2) + (_wheelView.Width / 4),
            (ScreenHelper.Height - Height) / 2
        );

        var middle = new Vector2(TitleStrip.CenterInParent().X, Height / 2);
        _descriptionLbl.FitHeight(DescriptionWidth.ScaleHiDpi());
        _descriptionLbl.LocalPosition = middle - (_descriptionLbl.Size / 2);
        _rewardView.Size = PrizeSize.ScaleHiDpi();
        _rewardView.LocalPosition = middle - (_rewardView.Size / 2);
    }

    protected override void Dispose(bool disposing)
    {
        Context.AudioComponent.StopAudio(AudioEnum.alert_spin_wheel);
        Context.MonetizationComponent.ReleaseSpinnerHold();
        base.Dispose(disposing);
    }
}
