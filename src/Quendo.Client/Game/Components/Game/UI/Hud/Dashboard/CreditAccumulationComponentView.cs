/*
 * Shows the accumulated gold and marks two states with hidden layers around the counter. Update
 * compares the gold with the limit, and ShowFull switches to the yellow look or back only when
 * that result changes. A separate red flash fades over the normal background and the yellow glow,
 * then gives way to them again. Layout keeps the glows centred on the icon and the red layer over
 * the background.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The gold in the vault. It turns yellow when the vault is full.</summary>
public sealed class CreditAccumulationComponentView : ResourceComponentView
{
    private const float FadeSeconds = 0.3f;
    private const float GlowAlpha = 0.8f;

    private readonly UIImage _yellowGlowImg;
    private readonly UIImage _redGlowImg;
    private readonly UIImage _redBackgroundImg;
    /// <summary>
    /// Starts as false, matching the look that the view is built with, so a first update below the
    /// limit restyles nothing.
    /// </summary>
    private bool _isFull;

    public CreditAccumulationComponentView(string name)
        : base(name, GeneralSprite.Vault)
    {
        _yellowGlowImg = AddHidden("YellowGlow", GeneralSprite.GlowRound, Colors.DarkYellowColor, drawOrder: 0);
        _redGlowImg = AddHidden("RedGlow", GeneralSprite.GlowRound, Colors.RedTextColor, drawOrder: 1);
        _yellowGlowImg.Alpha = _redGlowImg.Alpha = GlowAlpha;
        // Placed directly after the background among the children. The index is read once both
        // glows have been inserted, as they shift the background.
        _redBackgroundImg = AddHidden(
            "ColoredBackground",
            Assets.WhiteBox,
            Colors.RedTextColor,
            Background.Transform.SiblingIndex + 1
        );
    }

    public void Update(CreditAccumulation creditAccumulation, bool animated)
    {
        ArgChecker.AssertArgNotNull(creditAccumulation);
        // Reaching the limit already counts as full: 50 of 50 does, 49 does not.
        ShowFull(creditAccumulation.GoldAccumulated >= creditAccumulation.TotalGold);
        Update(creditAccumulation.GoldAccumulated, animated);
    }

    /// <summary>Flashes red, for gold that was lost because the vault is full.</summary>
    public void AnimateCreditAccumulationSkipped(float durationInSec)
    {
        // Stops the tween still running, so that two of them do not drive the same alphas.
        Tween?.Kill();
        _redBackgroundImg.Active = _redGlowImg.Active = true;
        _redBackgroundImg.Alpha = _redGlowImg.Alpha = 0;
        // The hold is the duration less one fade. For 1 second that is 0.3 fading in, 0.7 held and
        // 0.3 fading out, 1.3 in all; for 0.2 seconds the hold is clamped to 0 and just the fades
        // remain.
        Tween = new Sequence()
            .Append(FadeRedTo(1))
            .AppendInterval(Math.Max(durationInSec - FadeSeconds, 0))
            .Append(FadeRedTo(0))
            .OnComplete(() => _redBackgroundImg.Active = _redGlowImg.Active = false)
            .SetTarget(SceneObject)
            .Play();
    }

    protected override void Layout()
    {
        base.Layout();
        // The glows reach 4 units past the icon on the left and right, and 5 at the top and
        // bottom.
        _yellowGlowImg.Size = _redGlowImg.Size = Icon.Size + new Vector2(8, 10).ScaleHiDpi();
        _yellowGlowImg.LocalPosition = _redGlowImg.LocalPosition = Icon.CenterInParent() - (_redGlowImg.Size / 2);
        _redBackgroundImg.SetFrame(Background.Left, Background.Bottom, Background.Width, Background.Height);
    }

    private UIImage AddHidden(string name, LocalAsset picture, Color color, int drawOrder)
    {
        var image = Add(
            new UIImage(name, picture)
            {
                Color = color,
                PreserveAspect = false,
                Active = false,
            }
        );
        image.Transform.SiblingIndex = drawOrder;
        return image;
    }

    private void ShowFull(bool isFull)
    {
        // Updates that leave the state unchanged skip the restyling.
        if (isFull == _isFull)
        {
            return;
        }

        _yellowGlowImg.Active = _isFull = isFull;
        BackgroundAsset = isFull ? Assets.WhiteBox : Assets.BlackWhiteOutlineBoxSmall;
        BackgroundColor = isFull ? Colors.DarkYellowColor : Color.White;
        // Black bold text without a shadow is used on the yellow background; the other state
        // restores the normal colour, weight and shadow.
        Color = isFull ? Colors.BlackColor : UIDefaults.TEXT_COLOR;
        TextLbl.FontStyle = isFull ? FontStyle.Bold : FontStyle.Normal;
        if (isFull)
        {
            TextLbl.TurnOffShadow();
        }
        else
        {
            TextLbl.SetShadow(Colors.BlackColor);
        }
    }

    /// <summary>
    /// Crossfades: as the red layers go to the given alpha, the background and the yellow glow go
    /// to its complement, so 1 shows red alone and 0 brings the others back.
    /// </summary>
    private Sequence FadeRedTo(float alpha) =>
        new Sequence()
            .Append(_redBackgroundImg.ImageObj.TweenAlpha(alpha, FadeSeconds))
            .Join(_redGlowImg.ImageObj.TweenAlpha(alpha, FadeSeconds))
            .Join(Background.ImageObj.TweenAlpha(1 - alpha, FadeSeconds))
            .Join(_yellowGlowImg.ImageObj.TweenAlpha(1 - alpha, FadeSeconds));
}
