namespace Quendo.QRV.Components.Chest;

/// <summary>A chest that charges and bursts open, lets its contents fly into a row, and waits for a tap.</summary>
public sealed class ChestViewV2 : UIImage
{
    private const float SlotGap = 20;
    private const int CrowdedFrom = 8;

    /// <summary>The most of its share of the row that a reward fills, since its plate stands out a little.</summary>
    private const float FullestShare = 0.85f;
    private const int ShiningTier = 4;
    private const int NextRewardMs = 800;
    private const int SparkleMs = 50;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ChestViewV2));

    private readonly FilmedEffectView _chestRawImg;
    private readonly UIView _rewardContainer;
    private readonly List<RewardView> _rewardViews = [];
    private readonly IReadOnlyList<Reward> _rewards;
    private readonly Action? _callback;

    /// <param name="callback">Runs when the player taps the contents away.</param>
    public ChestViewV2(string name, Reward chestRewards, Action? callback)
        : base(name, Assets.WhiteBox)
    {
        Color = Colors.Transparent;
        _rewards = chestRewards.Rewards ?? [];
        _callback = callback;
        _chestRawImg = Add(
            new FilmedEffectView(
                "Chest",
                parent => AnimationManager.Instance.AddChest(parent, (ChestCategoryType)chestRewards.Val1)
            )
        );
        _chestRawImg.Show(pauseOthers: false);
        ToggleClip("idle", true);
        _rewardContainer = Add(new UIView("Rewards") { Size = Vector2.Zero });
    }

    /// <summary>How far the chest sits below the middle.</summary>
    public float MarginTop { get; set; } = 40.ScaleHiDpi();

    /// <param name="completeAnimation">Runs when the chest is open, as its first reward leaves it.</param>
    public void Animate(Action? completeAnimation)
    {
        Log.Info("Animating Chest");
        Context.AudioComponent.PlaySFX(AudioEnum.chest_open);
        PerformLayout();
        new Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(AnimateCharging)
            .AppendInterval(1.5f)
            .AppendCallback(AnimateOpening)
            .AppendInterval(1)
            .AppendCallback(completeAnimation.SafeInvoke)
            .SetTarget(SceneObject)
            .Play();
    }

    protected override void Layout()
    {
        _chestRawImg.CenterAcross(Width, ((Height - _chestRawImg.Height) / 2) - MarginTop);
        base.Layout();
    }

    private static RewardView CreateRewardView(Reward reward, int index)
    {
        var view = new RewardView($"Reward{index}") { TextPadding = -2.ScaleHiDpi() }.PivotAtCenter();
        view.GlowImg.LoadImageAsync(GeneralSprite.RewardGlow);
        view.SetShadow(Colors.BlackColor, 0.5f);
        view.Update(reward);
        view.AmountLbl.Active = reward.Type != RewardType.Item;
        view.AmountLbl.TextObj.SetAlpha(0);
        view.ItemTierBgImg.Alpha = view.GlowImg.Alpha = 0;
        view.AddSparklingTrail();
        return view;
    }

    private static void KeepSparkling(RewardView view)
    {
        view.AnimateSparklingExplosion();
        view.After(SparkleMs, () => KeepSparkling(view));
    }

    private static Tween Punch(RewardView view, float strength, float seconds) =>
        view.Transform.PunchScale(new Vector3(strength, strength, 0), seconds, vibrato: 2);

    private void ToggleClip(string clip, bool playing) =>
        _chestRawImg.Effect.Transform.Find(clip)?.SceneObject.SetActive(playing);

    private void AnimateCharging() => ToggleClip("charging", true);

    private void AnimateOpening()
    {
        ToggleClip("opening", true);
        this.After(200, () => ToggleClip("charging", false));
        this.After(1000, () => AnimateNextReward(0));
    }

    private void AnimateNextReward(int rewardIndex)
    {
        if (rewardIndex < _rewards.Count)
        {
            AnimateReward(rewardIndex);
            return;
        }

        AdjustRewardsContainerLayout();
        UIHelper.DoOnClick(_rewardContainer, Dismiss);
    }

    private void AnimateReward(int rewardIndex)
    {
        var view = Add(CreateRewardView(_rewards[rewardIndex], rewardIndex));
        _rewardViews.Add(view);
        var slot = _rewards.Count < CrowdedFrom ? new Vector2(50, 70) : new Vector2(40, 64);

        // A very full chest closes the gaps and then shrinks its contents rather than leave the screen.
        var room = (Width - (2 * UIDefaults.GUTTER_SCALED)) / _rewards.Count;
        var size = slot.ScaleHiDpi();
        view.CenterOn(_chestRawImg, size * Math.Min(1, room * FullestShare / size.X));
        view.PerformLayout();
        view.Transform.LocalScale = Vector3.Zero;

        var step = Math.Min(view.Width + SlotGap.ScaleHiDpi(), room);
        var target = new Vector2(
            (Width / 2) + ((rewardIndex - ((_rewards.Count - 1) / 2f)) * step),
            ((_chestRawImg.Top + Height) / 2) - 45.ScaleHiDpi()
        );
        Context.AudioComponent.PlaySFX(AudioEnum.drop_improve_item);
        new Sequence()
            .Append(view.Transform.TweenScale(1, 0.25f))
            .Join(view.Transform.TweenLocalPosition(target, 0.3f))
            .OnComplete(() => Land(view, rewardIndex))
            .Play();
    }

    private void Land(RewardView view, int rewardIndex)
    {
        Parent?.Transform.ShakePosition(new Vector2(1.5f).ScaleHiDpi(), 0.45f, vibrato: 15, randomness: 1).Play();
        var landing = Punch(view, 0.15f, 0.6f).Play();
        KeepSparkling(view);
        view.ItemTierBgImg.Alpha = 1;
        if (view.ItemTier >= ShiningTier)
        {
            view.ShowShineParticle = true;
            landing.OnComplete(() => Punch(view, 0.1f, 1).SetLoops(Engine.Tweening.Tween.Endless).Play());
        }

        view.ShowGlow = true;
        view.GlowImg.ImageObj.TweenAlpha(1, 0.7f).Play();
        view.AmountLbl.TextObj.TweenAlpha(1, 0.2f).Play();
        this.After(NextRewardMs, () => AnimateNextReward(rewardIndex + 1));
    }

    private void AdjustRewardsContainerLayout()
    {
        if (_rewardViews is [var first, ..])
        {
            _rewardContainer.SetFrame(
                first.Left,
                first.Bottom,
                _rewardViews[^1].Right - first.Left,
                Height - first.Bottom
            );
        }
    }

    private void Dismiss()
    {
        if (Context.ScreenManager.TopMostNonBlankForm is GameForm)
        {
            _callback.SafeInvoke();
        }
    }
}
