/*
 * Dresses a popup in a shield with a pulsing glow, slowly turning rays and a pair of wings. The
 * four pictures are children of the screen overlay, not of the popup, so they can reach past its
 * edges and be drawn under it. The constructor adds them and starts their endless tweens, and
 * Layout places them from the popup's own edges, so they follow when it changes size or place. A
 * subclass adds its content on top and calls the base versions of Layout and OnScreen to keep the
 * frame and the sound.
 */
namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>The base of the alerts that hand the player something: a winged shield before a glow and turning rays.</summary>
public class GlowingShieldAlertPopup : Popup, IScreenHandler
{
    private const float WingHeight = 108;
    private const float WingOverhang = 31.5f;
    private const float RaysTurnSeconds = 40;

    private readonly UIImage _glowImg;
    private readonly UIImage _raysImg;
    private readonly UIImage _leftWing;
    private readonly UIImage _rightWing;

    public GlowingShieldAlertPopup(string name, bool enableClose)
        : base(name, Assets.RewardsShield, enableClose)
    {
        Size = new Vector2(260, 268).ScaleHiDpi();
        // The order of these calls is the drawing order from back to front: glow, rays, right
        // wing, left wing, and then the shield.
        _glowImg = AddBehind(new UIImage("Glow", Assets.RewardsGlow) { PreserveAspect = false, Alpha = 0.4f });
        _raysImg = AddBehind(new UIImage("Rays", Assets.RewardsRays) { PreserveAspect = false, Alpha = 0.3f });
        _rightWing = AddBehind(new UIImage("RightWing", RewardsPopupSprite.RewardsWingsGold));
        _leftWing = AddBehind(new UIImage("LeftWing", RewardsPopupSprite.RewardsWingsGold));
        // Both wings load the same picture, so one has to be mirrored to face the other way.
        _rightWing.FlipY();
        StartAnimations();
    }

    public enum ShieldWingsColor
    {
        Gold = 0,
        Silver = 1,
    }

    /// <summary>
    /// Starts as Gold, the enum's zero value, which matches the pictures loaded by the constructor;
    /// setting Gold again therefore returns early without loading anything.
    /// </summary>
    public ShieldWingsColor WingsColor
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            var wing =
                value == ShieldWingsColor.Silver
                    ? RewardsPopupSprite.RewardsWingsSilver
                    : RewardsPopupSprite.RewardsWingsGold;
            _leftWing.LoadImageAsync(wing);
            _rightWing.LoadImageAsync(wing);
        }
    }

    public virtual void OnScreen() => Context.AudioComponent.PlaySFX(AudioEnum.alert_receive_rewards);

    protected override void Layout()
    {
        base.Layout();
        CloseButton.LocalPosition = new Vector2(
            CloseButton.Left - 1.ScaleHiDpi(),
            Height - (2 * CloseButton.Height) + 8.ScaleHiDpi()
        );
        CenterBehind(_glowImg, ScreenHelper.Height);

        // As wide as the screen's diagonal, the rays cover it at every angle.
        CenterBehind(_raysImg, ScreenOverlay.Size.Length());
        LayoutWings();
        if (HasTitle)
        {
            TitleStrip.Size = new Vector2(TitleStrip.Width, 30.ScaleHiDpi());
            TitleStrip.CenterAcross(Width, Height - TitleStrip.Height - 45.ScaleHiDpi());
            TitleStrip.PerformLayout();
        }
    }

    /// <summary>Puts a picture on the overlay, just below the shield.</summary>
    private UIImage AddBehind(UIImage image)
    {
        image.ImageObj.IsTouchTarget = false;
        ScreenOverlay.AddChild(image);
        // The picture just added is now the overlay's last child and would cover the popup, so the
        // popup moves back to the end.
        Transform.SetAsLastSibling();
        WaitForChild(image);
        return image;
    }

    private void StartAnimations()
    {
        // With the pivot in the middle the glow swells evenly to all sides. One loop takes 1.5 +
        // 1.2 = 2.7 seconds and ends at scale 1, where the next begins.
        _glowImg.SetPivot(0.5f, 0.5f);
        new Sequence()
            .Append(_glowImg.Transform.TweenScale(1.1f, 1.5f).SetEase(Ease.InQuad))
            .Append(_glowImg.Transform.TweenScale(1, 1.2f).SetEase(Ease.OutQuad))
            .SetLoops(Engine.Tweening.Tween.Endless)
            .SetTarget(_glowImg.SceneObject)
            .Play();

        _raysImg.SetPivot(0.5f, 0.5f);
        // A full turn in 40 seconds is 9 degrees a second. Linear easing and an end angle equal to
        // the start keep the seam between loops out of sight.
        _raysImg
            .Transform.TweenRotation(-360, RaysTurnSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(Engine.Tweening.Tween.Endless)
            .Play();
    }

    /// <summary>
    /// Works in the overlay's coordinates, hence Left and Bottom. A picture larger than the popup
    /// gets a negative offset: at width 260 and diameter 800 it starts 270 to the left of the
    /// popup.
    /// </summary>
    private void CenterBehind(UIImage image, float diameter) =>
        image.SetFrame(Left + ((Width - diameter) / 2), Bottom + ((Height - diameter) / 2), diameter, diameter);

    private void LayoutWings()
    {
        var overhang = WingOverhang.ScaleHiDpi();
        // Only the left wing is measured from its picture; the right one takes over that width and
        // height, so the pair stays symmetrical.
        _leftWing.UpdateSizeByHeight(WingHeight.ScaleHiDpi());
        var (width, height) = (_leftWing.Width, _leftWing.Height);
        // In design units, a popup 268 high and a wing 108 high give (268 - 108) / 2 + 20 = 100
        // above the popup's bottom edge.
        var y = Bottom + ((Height - height) / 2) + 20.ScaleHiDpi();
        _leftWing.LocalPosition = new Vector2(Left - overhang, y);
        _rightWing.SetFrame(Right - width + overhang, y, width, height);
    }
}
