/*
 * Runs the reward's entrance, its flight to the counter and its particle effects. AnimateIn and
 * AnimateOut share _animation, so a new entrance kills the one before it and a departure first
 * completes it. The glow loops in a sequence of its own, and particle systems are created on first
 * use and then kept. LayoutEffects ties the emitters to the icon's place, and runs from Layout as
 * well as before effects that start at once.
 */
namespace Quendo.QRV.UI;

public partial class RewardView
{
    private const float AppearSeconds = 0.4f;
    private const float ShineSize = 25;

    private Sequence? _animation;
    private Sequence? _glowAnimation;
    private ParticleSystem? _specialItemShinePS;
    private ParticleSystem? _sparklingTrailPS;
    private ParticleSystem? _sparklingExplosionPS;

    /// <summary>Pulsing rays behind the icon.</summary>
    public bool ShowGlow
    {
        get => GlowImg.Active;
        set
        {
            GlowImg.Active = value;
            if (value)
            {
                // Setting true again keeps the running pulse rather than starting a second one on
                // the same image.
                _glowAnimation ??= PulseGlow();
            }
            else
            {
                _glowAnimation?.Kill();
                _glowAnimation = null;
            }
        }
    }

    /// <summary>The glint of a rare item. Once it is on, it stays.</summary>
    public bool ShowShineParticle
    {
        get => _specialItemShinePS is not null;
        set
        {
            if (value)
            {
                _specialItemShinePS ??= CreateShine();
                // Places the emitter now, because Play follows at once and would not wait for the
                // next layout.
                LayoutEffects();
                _specialItemShinePS.Play();
            }
        }
    }

    /// <summary>
    /// Call it after Update: the reward decides which picture is scaled and which curve it follows.
    /// The faint, small start is set at once and so shows during the delay. A special item grows to
    /// 1.3 in 0.4 s and settles in another 0.2 s; others take 0.4 s in one move.
    /// </summary>
    public void AnimateIn(float delayInSec)
    {
        _animation?.Kill();
        var group = this.GetCanvasGroup();
        var picture = ImageObj.Transform;
        group.Alpha = 0.1f;
        picture.LocalScale = new Vector3(0.2f);

        _animation = new Sequence().AppendInterval(delayInSec).Append(group.TweenAlpha(1, AppearSeconds));
        if (Reward is { Type: RewardType.Item } && TycoonHelper.GetItemCategory(Reward.ItemId) == ItemCategory.Special)
        {
            _animation
                .Join(picture.TweenScale(1.3f, AppearSeconds).SetEase(Ease.OutQuad))
                .Append(picture.TweenScale(1, 0.2f).SetEase(Ease.InQuad));
        }
        else
        {
            _animation.Join(picture.TweenScale(1, AppearSeconds).SetEase(Ease.OutBack));
        }

        _animation.Play();
    }

    /// <summary>Sends the reward to its counter.</summary>
    /// <param name="extremeAnimation">Gives an item the full-screen reveal instead, at once.</param>
    public void AnimateOut(float delayInSec, bool removeObject, bool extremeAnimation, Action? callback = null)
    {
        // A view that stays must not be left half faded in.
        _animation?.Complete();
        // With nothing to fly, the callback still runs, so a caller that waits for it goes on.
        if (Reward is null)
        {
            callback.SafeInvoke();
            return;
        }

        if (extremeAnimation && Reward.Type == RewardType.Item)
        {
            // An item is shown by _iconImg, since the skill view takes over for skills alone.
            // delayInSec is not passed on here.
            UIHelper.AnimateRewardExtreme(Reward, _iconImg, animateSource: true, callback);
        }
        else
        {
            UIHelper.AnimateReward(Reward, this, delayInSec, removeObject, callback);
        }

        // The label is faded separately, after the same delay. A view that stays keeps its amount.
        if (removeObject && AmountLbl.Active)
        {
            _animation = new Sequence()
                .AppendInterval(delayInSec)
                .Append(AmountLbl.TextObj.TweenAlpha(0, 0.25f))
                .Play();
        }
    }

    public void AddSparklingTrail() =>
        _sparklingTrailPS ??= AddSparkles(AnimationManager.Instance.AddRewardSparklingTrailParticlesSystem);

    public void AnimateSparklingExplosion()
    {
        if (_sparklingContainer.IsDisposed)
        {
            return;
        }

        // The colour is taken from ItemTier when the system is created, so Update should have set
        // the tier by then. Later calls replay the same system.
        if (_sparklingExplosionPS is null)
        {
            _sparklingExplosionPS = AddSparkles(AnimationManager.Instance.AddRewardSparklingExplosionParticlesSystem);
            _sparklingExplosionPS.Settings.StartColor = Colors.GetItemColorByTier(ItemTier);
            LayoutEffects();
        }

        _sparklingExplosionPS.Play();
    }

    private Sequence PulseGlow()
    {
        // A pulse that was killed midway leaves the rays enlarged, so the scale is reset before a
        // new loop. One round lasts 2.7 s.
        GlowImg.Transform.LocalScale = Vector3.One;
        return new Sequence()
            .Append(GlowImg.Transform.TweenScale(1.1f, 1.5f).SetEase(Ease.InQuad))
            .Append(GlowImg.Transform.TweenScale(1, 1.2f).SetEase(Ease.OutQuad))
            .SetLoops(Engine.Tweening.Tween.Endless)
            .Play();
    }

    private ParticleSystem CreateShine()
    {
        var shine = AnimationManager.Instance.AddSpecialItemShineParticlesSystem(Transform);
        shine.Settings.StartSize *= EffectExtensions.TemplateScale;
        shine.Transform.SizeDelta = new Vector2(ShineSize).ScaleHiDpi();
        return shine;
    }

    private ParticleSystem AddSparkles(Func<RectTransform, ParticleSystem> create)
    {
        _sparklingContainer.Active = true;
        var sparkles = create(_sparklingContainer.Transform);
        sparkles.Settings.StartSize *= EffectExtensions.TemplateScale;
        sparkles.Settings.Radius *= EffectExtensions.TemplateScale;
        // The new emitter has no place yet; the layout asked for here sets it through
        // LayoutEffects.
        SetNeedsLayout();
        return sparkles;
    }

    private void LayoutEffects()
    {
        var iconCenter = _iconImg.CenterInParent();
        // The container covers the view from its origin, so the icon's centre in the view is the
        // same point inside the container.
        _sparklingContainer.SetFrame(0, 0, Width, Height);
        _sparklingTrailPS?.EmitFrom(iconCenter);
        _sparklingExplosionPS?.EmitFrom(iconCenter);
        // The glint sits midway across, about 16.7 design units below the top edge (25 / 1.5).
        _specialItemShinePS?.EmitFrom(new Vector2(Width / 2, Height - (ShineSize.ScaleHiDpi() / 1.5f)));
    }
}
