/*
 * Places the parts of an attribute bar and moves its green fill. Layout stacks the value, title
 * and shield from the top, and the button and base value from the bottom, with y growing upwards;
 * the fill gets the space between. PerformAnimation only scales the fill against the height it was
 * last laid out with, while LayoutFill sets scale one and a real height. The two must not mix, so
 * Layout leaves the fill alone while _animationSequence is set, until FinalizeAnimation clears it.
 */
namespace Quendo.QRV.Components.Training.UI;

public sealed partial class TrainingBarView
{
    /// <summary>From this share on the bonus rides on the fill instead of above it.</summary>
    private const float BonusOnFillRatio = 0.5f;

    private const float TitleInset = 5;
    private const float TitleOverlap = 0.8f;
    private const float ShieldWidth = 58;
    private const float ShieldHeight = 59;
    private const float ShieldFaceWidth = 44;
    private const float ShieldFaceHeight = 46;
    private const float UsedPointsLift = 5;
    private const float ButtonWidthShare = 0.725f;
    private const float SpinnerShare = 0.55f;
    private const float BackgroundWidthShare = 0.8f;
    private const float BackgroundIntoShield = 0.3f;
    private const float BaseValueWidthShare = 0.9f;
    private const float BaseValueHeight = 18;
    private const float BaseValueLift = 2;
    private const float FillGap = 5;
    /// <summary>
    /// The width shares build on one another: a view 80 wide gives a button of 58, a background of
    /// 46.4 and a fill of 37.12, which is rounded to 37.
    /// </summary>
    private const float FillWidthShare = 0.8f;
    private const float PulseScale = 1.1f;
    private const float PulseUpSeconds = 0.2f;
    private const float PulseDownSeconds = 0.4f;
    private const int MillisecondsPerPoint = 180;
    private const int LongestRiseMilliseconds = 1300;

    /// <summary>Raises the bar from empty, as when the page first comes on the screen.</summary>
    public void AnimateBar()
    {
        if (GetTrainingRatio() <= 0)
        {
            return;
        }

        // Seven points rise in 1260 ms; eight would take 1440 and are held to 1300.
        var milliseconds = Math.Min((_bonus?.TrainedPoints ?? 0) * MillisecondsPerPoint, LongestRiseMilliseconds);
        // The tweens start from where things stand, so the fill is flattened and its cap put at
        // the foot first. PerformAnimation does not empty the bar itself, whatever resetBars says.
        _progressFillImg.Transform.LocalScale = _progressFillImg.Transform.LocalScale with { Y = 0 };
        _progressArrowImg.LocalPosition = _progressArrowImg.LocalPosition with { Y = _progressFillImg.Bottom };
        PerformAnimation(resetBars: true, milliseconds / 1000f);
    }

    /// <summary>Moves the fill, its cap and the bonus to the trained share; without a reset the shield pulses too.</summary>
    public void PerformAnimation(bool resetBars, float durationInSec)
    {
        // A tap can come while the last animation runs: the old sequence must stop before a new
        // one drives the same transforms, and the shield returns to scale one in case it was
        // caught in its pulse.
        _animationSequence?.Kill();
        _shieldImg.Transform.LocalScale = _shieldFillImg.Transform.LocalScale = Vector3.One;
        var fill = _progressFillImg;
        var height = GetTrainingRatio() * (_shieldImg.Bottom - fill.Bottom);
        var capY = fill.Bottom + height - 1.ScaleHiDpi();
        var bonusY =
            GetTrainingRatio() < BonusOnFillRatio
                ? capY + _progressArrowImg.Height
                : _baseValueBox.Bottom + _baseValueBox.Height + UIDefaults.GUTTER_SCALED;
        // The scale is relative to the laid-out height: a fill laid out 20 high for 2 of 10 needs
        // 30 for 3 of 10, so it goes to 1.5. The bonus label jumps at once, as its duration is 0.
        var sequence = new Sequence()
            .Join(fill.Transform.TweenScaleY(height / Math.Max(fill.Height, 1), durationInSec))
            .Join(_progressArrowImg.Transform.TweenLocalY(capY, durationInSec))
            .Join(_bonusValueLbl.Transform.TweenLocalY(bonusY, 0));
        if (!resetBars)
        {
            // The shield grows while the fill moves, but Append waits for the longest tween so
            // far: with a fill of 0.5 s the shield shrinks from 0.5 to 0.9 on the sequence's
            // timeline.
            sequence
                .Insert(0, _shieldImg.Transform.TweenScale(PulseScale, PulseUpSeconds).SetEase(Ease.OutQuint))
                .Insert(0, _shieldFillImg.Transform.TweenScale(PulseScale, PulseUpSeconds).SetEase(Ease.OutQuint))
                .Append(_shieldImg.Transform.TweenScale(1, PulseDownSeconds).SetEase(Ease.InQuint))
                .Join(_shieldFillImg.Transform.TweenScale(1, PulseDownSeconds).SetEase(Ease.InQuint));
        }

        _animationSequence = sequence.SetEase(Ease.OutCubic).OnComplete(FinalizeAnimation).Play();
    }

    /// <summary>
    /// Asks for no layout, so the fill keeps its stretched scale until the next one turns it into a
    /// real height.
    /// </summary>
    public void FinalizeAnimation() => _animationSequence = null;

    protected override void Layout()
    {
        base.Layout();
        var width = Width;
        var value = _teamAttributeValueLbl;
        value.Size = new Vector2(width, value.PreferredSize.Y);
        value.LocalPosition = new Vector2(0, Height - value.Height);

        var title = _attributeTitle;
        title.Size = new Vector2(width - TitleInset.ScaleHiDpi(), value.Height);
        // TextRect is read next, so the title must first be laid out at its new size. Centring
        // goes by the text, not the view: in a width of 80, text 50 wide that starts 10 into the
        // title puts the title at 5 and the text from 15 to 65.
        title.PerformLayout();
        title.LocalPosition = new Vector2(
            (width - title.TextRect.Width) / 2 - title.TextLocalPosition.X,
            value.Bottom - TitleOverlap * title.Height
        );

        var shield = _shieldImg;
        shield.Size = new Vector2(ShieldWidth, ShieldHeight).ScaleHiDpi();
        shield.LocalPosition = new Vector2((width - shield.Width) / 2, title.Bottom - shield.Height);
        var face = _shieldFillImg;
        face.Size = new Vector2(ShieldFaceWidth, ShieldFaceHeight).ScaleHiDpi();
        face.LocalPosition = shield.LocalPosition + (shield.Size - face.Size) / 2;
        _trainingPointsUsedLbl.Size = face.Size;
        _trainingPointsUsedLbl.LocalPosition = face.LocalPosition + new Vector2(0, UsedPointsLift.ScaleHiDpi());

        var button = _trainBtn;
        button.Size = new Vector2(ButtonWidthShare * width, UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        button.LocalPosition = new Vector2((width - button.Width) / 2, 0);
        if (button.OverrideCustomView is { } spinner)
        {
            spinner.Size = new Vector2(SpinnerShare * button.Height);
        }

        // Without the button, the background reaches down to the view's bottom edge; its top stays
        // 30% of the way up the shield's face either way.
        var foot = button.Active ? button.Height : 0;
        var back = _barBackgroundImg;
        back.Size = new Vector2(
            BackgroundWidthShare * button.Width,
            BackgroundIntoShield * face.Height + face.LocalPosition.Y - foot
        );
        back.LocalPosition = new Vector2((width - back.Width) / 2, foot);
        var baseValue = _baseValueBox;
        baseValue.Size = new Vector2(BaseValueWidthShare * back.Width, BaseValueHeight.ScaleHiDpi());
        baseValue.LocalPosition = new Vector2((width - baseValue.Width) / 2, foot + BaseValueLift.ScaleHiDpi());
        if (_animationSequence is null)
        {
            LayoutFill(shield.LocalPosition.Y, baseValue.LocalPosition.Y + baseValue.Height - FillGap.ScaleHiDpi());
        }
    }

    private void LayoutFill(float shieldBottom, float fillBottom)
    {
        var (fill, cap, bonus, ratio) = (_progressFillImg, _progressArrowImg, _bonusValueLbl, GetTrainingRatio());
        fill.Transform.LocalScale = Vector3.One;
        // With 100 between foot and shield, a share of 0.3 gives a fill 30 high. A share of zero
        // still leaves one scaled pixel, which RefreshUI hides.
        fill.Size = new Vector2(
            MathF.Round(FillWidthShare * _barBackgroundImg.Width, MidpointRounding.ToEven),
            Math.Max(ratio * (shieldBottom - fillBottom), 1.ScaleHiDpi())
        );
        fill.LocalPosition = new Vector2((Width - fill.Width) / 2, fillBottom);
        cap.UpdateSizeByWidth(fill.Width);
        cap.LocalPosition = new Vector2(fill.LocalPosition.X, fill.LocalPosition.Y + fill.Height - 1.ScaleHiDpi());
        bonus.Size = new Vector2(fill.Width, bonus.PreferredSize.Y);
        // Must match the choice in PerformAnimation, or the label would jump at the next layout. A
        // share of exactly 0.5 already counts as on the fill.
        bonus.LocalPosition = new Vector2(
            (Width - bonus.Width) / 2,
            ratio < BonusOnFillRatio
                ? cap.LocalPosition.Y + cap.Height
                : _baseValueBox.LocalPosition.Y + _baseValueBox.Height + UIDefaults.GUTTER_SCALED
        );
    }
}
