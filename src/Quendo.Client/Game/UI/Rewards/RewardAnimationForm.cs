/*
 * Reveals a reward over a dark veil, with a glow, tier stars and a title, and plays one timeline
 * over these parts. The constructor builds them, Layout places them, and OnScreen starts the glow
 * and the sound. AnimateReward then grows the picture, holds it and flies it to the source image.
 * It measures the picture's place and size at the moment of the call, so a layout has to come
 * first.
 */
namespace Quendo.QRV.UI;

/// <summary>The full-screen reveal of one reward, which then flies back to the picture that it came from.</summary>
public sealed class RewardAnimationForm : Form, IScreenHandler
{
    private const float VeilAlpha = 0.75f;
    private const float PictureSize = 160;
    private const float StarsHeight = 20;
    /// <summary>
    /// Seconds into the timeline, just after the picture has settled at full size at 1.0, when the
    /// glow stops emitting and the stars begin to fade.
    /// </summary>
    private const float StarsLeaveAt = 1.045f;
    private const float MaxFlightSeconds = 0.5f;
    private const float SecondsPerDesignUnit = 0.0025f;

    private readonly UIImage _bgImg;
    private readonly FilmedEffectView _glow;
    private readonly UIImage _rewardImg;
    private readonly StarTierView _starTierView;
    private readonly UILabel _textLbl;

    public RewardAnimationForm(string name, Reward reward, string? text)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(reward);
        ImageObj.Enabled = false;
        _bgImg = Add(new UIImage("Bg") { Color = Colors.BlackColor.WithAlpha(VeilAlpha), PreserveAspect = false });
        _glow = Add(
            new FilmedEffectView(
                "Glow",
                parent => AnimationManager.Instance.AddCelebrationGlowParticles(parent).SceneObject
            )
        );
        _rewardImg = Add(new UIImage("Reward", Assets.GetRewardIcon(reward, false)).PivotAtCenter());
        // Half size is the start from which AnimateReward grows the picture to 1.1 and then eases
        // it back to 1.
        _rewardImg.Transform.LocalScale = new Vector3(0.5f);
        _starTierView = Add(CreateStars(reward));
        _textLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont, text)
            {
                FontSize = UIDefaults.TITLE_SIZE_LARGER,
                FontStyle = FontStyle.Bold,
                Color = Colors.DarkYellowColor,
                BestFit = true,
                WordWrap = false,
            }
        );
        _textLbl.SetOutline(Colors.BlackColor);
    }

    public void OnScreen()
    {
        _glow.Show(pauseOthers: true);
        Context.AudioComponent.PlaySFX(AudioEnum.item_pop);
    }

    /// <param name="animateSource">Whether the source is hidden until the reward is back.</param>
    /// <param name="uiCallback">Runs as the reward arrives.</param>
    /// <param name="endCallback">Runs at the end. The form does not close itself.</param>
    public void AnimateReward(UIImage sourceView, bool animateSource, Action? uiCallback, Action? endCallback)
    {
        ArgChecker.AssertArgNotNull(sourceView);
        var picture = _rewardImg.Transform;
        var target = sourceView.Transform.WorldRect.Center;
        // Dividing by the display scale gives design units, so the flight time does not depend on
        // pixel density. The longer axis counts: 120 across and 40 up take 0.3 s, and from 200
        // units on the cap of 0.5 s holds.
        var way = Vector2.Abs(target - picture.WorldPosition.XY()) / HiDpiUtils.HighDpiScale;
        var flight = Math.Min(Math.Max(way.X, way.Y) * SecondsPerDesignUnit, MaxFlightSeconds);
        var takeOff = animateSource ? 1.9f : 1.65f;
        // The picture shrinks to the size of the source: 80 against the picture's 160 gives 0.5.
        // Layout must have set the picture's size before this division.
        var endScale = new Vector3(sourceView.Size / _rewardImg.Size, 1);

        _starTierView.FadeIn(0.25f, Ease.InOutSine);
        // The appended steps last 2.1 s, while the inserted ones stand at absolute times and may
        // overlap or outlast them. With takeOff 1.9 and a flight of 0.5 s, the picture shrinks
        // from 2.05 to 2.3, uiCallback runs at 2.375 and the picture lands at 2.4.
        var timeline = new Sequence()
            .Append(picture.TweenScale(1.1f, 0.5f).SetEase(Ease.OutCirc))
            .Append(picture.TweenScale(1, 0.5f).SetEase(Ease.OutCirc))
            .AppendInterval(1.1f)
            .InsertCallback(StarsLeaveAt, CalmDown)
            .Insert(takeOff, picture.TweenWorldPosition(target, flight).SetEase(Ease.OutQuad))
            .Insert(takeOff + (0.3f * flight), picture.TweenScale(endScale, flight / 2))
            .InsertCallback(takeOff + (0.95f * flight), uiCallback.SafeInvoke);
        // Veil, glow and title fade over the second half of the flight, so they are gone as the
        // picture lands.
        foreach (var graphic in (Graphic[])[_bgImg.ImageObj, _glow.ImageObj, _textLbl.TextObj])
        {
            timeline.Insert(takeOff + (flight / 2), graphic.TweenAlpha(0, flight / 2));
        }

        if (animateSource)
        {
            // Hidden at once, then faded in between 80 and 90 percent of the flight. The shrinking
            // ends at 80 percent, so the source appears under a picture of its own size and is
            // fully visible when uiCallback runs at 95 percent.
            sourceView.Alpha = 0;
            timeline.Insert(takeOff + (0.8f * flight), sourceView.ImageObj.TweenAlpha(1, 0.1f * flight));
        }

        timeline.OnComplete(endCallback.SafeInvoke).Play();
    }

    protected override void Layout()
    {
        var title = _textLbl.PreferredSize;
        _textLbl.Size = title with { X = Math.Min(title.X + 10.ScaleHiDpi(), Width) };
        // The second argument is the label's foot, so half a title's height stays free above it.
        _textLbl.CenterAcross(Width, Height - (1.5f * title.Y));
        _bgImg.SetFrame(0, 0, Width, Height);
        _rewardImg.Size = new Vector2(PictureSize).ScaleHiDpi();
        _rewardImg.CenterIn(Size);
        _glow.CenterIn(Size);
        _starTierView.Size = new Vector2(PictureSize, StarsHeight).ScaleHiDpi();
        _starTierView.CenterAcross(Width, _rewardImg.Bottom - _starTierView.Height);
        base.Layout();
    }

    private static StarTierView CreateStars(Reward reward)
    {
        // Stays inactive unless the reward is an item that the catalogue knows.
        var stars = new StarTierView("StarTierView") { Active = false };
        if (reward.Type == RewardType.Item && TycoonHelper.GetItem(reward.ItemId) is { } item)
        {
            stars.Active = true;
            stars.Update(item.Tier, prepareForAnimation: false);
        }

        return stars;
    }

    private void CalmDown()
    {
        // The form keeps no hold on the timeline, so this callback may come after the form is
        // gone.
        if (!IsDisposed)
        {
            _glow.StopEmitting();
            _starTierView.FadeOut(0.3f, Ease.InOutSine);
        }
    }
}
