/*
 * Shows a spinning VIP badge while its owner can collect rewards, and plays the collected rewards
 * rising out of it when touched. Update stores the rewards and switches the badge; the glow starts
 * turning once the badge is active and OnScreen has been called, in whichever order the two
 * happen. A click raises VIPCollectEventArgs, then builds a strip from the stored rewards and
 * animates it. When that sequence ends, the badge is hidden and made ready to be shown again, and
 * the strip is removed.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The badge on the stadium by which a VIP collects the day's rewards.</summary>
public sealed class VipBadgeView : UIView
{
    private const float BadgeSize = 60;
    private const float GlowSize = 110;
    private const float GlowDrop = 5;
    private const float TurnSeconds = 10;
    private const float BadgeFadeSeconds = 0.5f;
    private const float RewardsRise = 20;
    private const float RewardsSeconds = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(VipBadgeView));
    private static readonly Vector2 RewardSize = new(100, 36);

    private readonly UIView _badge;
    private readonly UIImage _vipGlowImg;
    private IReadOnlyList<Reward> _rewards = [];
    private Tween? _vipAnimation;
    /// <summary>
    /// Set by OnScreen and not cleared here, so badges shown later start turning at once.
    /// </summary>
    private bool _isOnScreen;

    public VipBadgeView()
        : base("VIPBadge")
    {
        // Size comes first, because the badge copies it and CreatePicture centres the pictures in
        // it.
        Size = new Vector2(BadgeSize.ScaleHiDpi());
        _badge = Add(new UIView("Badge") { Active = false, Size = Size });
        _vipGlowImg = CreatePicture("VIPGlow", IAPSprite.VipIconGlow, GlowSize);
        _vipGlowImg.LocalPosition -= new Vector2(0, GlowDrop.ScaleHiDpi());
        CreatePicture("VIP", IAPSprite.VipIcon, BadgeSize);
    }

    /// <summary>
    /// The badge needs both the player's own tycoon and rewards that can be collected. A tycoon
    /// without VIPData leaves the badge and the stored rewards as they were.
    /// </summary>
    public void Update(Tycoon owner)
    {
        if (owner.VIPData is { } vip)
        {
            _rewards = vip.Rewards;
            ShowBadge(owner.IsMe && vip.CanCollectRewards());
        }
    }

    public void OnScreen()
    {
        _isOnScreen = true;
        ToggleVIPAnimation(_badge.Active);
    }

    private static UIIconLabel CreateReward(Reward reward)
    {
        var view = new UIIconLabel("vipReward", UIDefaults.BodyFont, Assets.GetRewardIcon(reward, false))
        {
            Text = reward.Count.ToString(CultureInfo.InvariantCulture),
            FontSize = UIDefaults.TITLE3_SIZE,
            FontStyle = FontStyle.Bold,
            Color = Colors.GreenGlowColor,
            Size = HiDpiUtils.ScaleValue(RewardSize),
        };
        (view.Label.BestFit, view.Label.WordWrap) = (false, false);
        view.Label.SetOutline(Colors.BlackColor);
        return view;
    }

    private UIImage CreatePicture(string name, LocalAsset picture, float size)
    {
        var image = _badge.Add(new UIImage(name, picture) { Size = new Vector2(size.ScaleHiDpi()) });
        // The middle pivot makes the glow turn about its own centre instead of swinging round a
        // corner.
        image.SetPivot(0.5f, 0.5f);
        image.CenterIn(Size);
        // Glow and icon each get a button, so a touch on either one collects.
        image.SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(OnVIPClick);
        return image;
    }

    private void ShowBadge(bool shown)
    {
        _badge.Active = shown;
        ToggleVIPAnimation(shown);
    }

    private void ToggleVIPAnimation(bool toggle)
    {
        if (toggle && _isOnScreen)
        {
            // The angle goes back to 0 only when a new tween is about to start. Repeated calls
            // while it turns keep the current angle, so a further Update causes no jump. From 0 to
            // -360 is one full turn, so the endless loop has no visible seam.
            _vipGlowImg.Transform.LocalRotation = _vipAnimation is null ? 0 : _vipGlowImg.Transform.LocalRotation;
            _vipAnimation ??= _vipGlowImg
                .Transform.TweenRotation(-360, TurnSeconds)
                .SetEase(Ease.Linear)
                .SetLoops(Engine.Tweening.Tween.Endless)
                .Play();
        }
        else
        {
            _vipAnimation?.Kill();
            // Forgetting the killed tween lets the next call with true create a fresh one.
            _vipAnimation = null;
        }
    }

    private void OnVIPClick()
    {
        Log.Info("vip collect clicked");
        Context.AudioComponent.PlaySFX(AudioEnum.alert_receive_rewards);
        Context.Invoke(this, new VIPCollectEventArgs());
        DoVIPRewardAnimation(CreateRewardStrip());
    }

    private UIView CreateRewardStrip()
    {
        var strip = new UIView("vipRewardsContainer");
        foreach (var (index, reward) in _rewards.Index())
        {
            var view = strip.Add(CreateReward(reward));
            // Rewards stand side by side: at scale 1 the third, index 2, starts at 200.
            view.LocalPosition = new Vector2(index * view.Width, 0);
        }

        strip.AdjustSize();
        // The strip is a child of this view and not of the badge, so it stays visible while the
        // badge fades and goes inactive.
        AddChild(strip);
        strip.Transform.LocalScale = Vector3.One;
        // Centring relies on the size that AdjustSize has just taken from the rewards.
        strip.CenterIn(Size);
        strip.GetCanvasGroup().BlocksTouches = false;
        return strip;
    }

    private void DoVIPRewardAnimation(UIView view)
    {
        // The faded badge must not ask a second time.
        var badge = _badge.GetCanvasGroup();
        badge.BlocksTouches = false;
        // The strip rises for 4 seconds. The badge fades during the first 0.5, and the strip
        // itself fades from second 2 to second 4.
        new Sequence()
            .Append(view.Transform.TweenLocalY(view.Bottom + RewardsRise.ScaleHiDpi(), RewardsSeconds))
            .Join(badge.TweenAlpha(0, BadgeFadeSeconds).SetEase(Ease.InOutSine))
            .Insert(RewardsSeconds / 2, view.GetCanvasGroup().TweenAlpha(0, RewardsSeconds / 2).SetEase(Ease.InQuad))
            .OnComplete(() =>
            {
                // The badge is deactivated before its alpha returns to 1, so it does not flash up,
                // and the next ShowBadge finds it opaque and touchable.
                ShowBadge(false);
                (badge.Alpha, badge.BlocksTouches) = (1, true);
                RemoveChild(view);
            })
            .Play();
    }
}
