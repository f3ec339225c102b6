namespace Quendo.QRV.UI;

/// <summary>One copy of a reward's icon on its way from where it was won to its counter.</summary>
internal sealed class RewardFlight(Reward reward, UIView source, float scale, Action? callback)
{
    private const float MaxFlightSeconds = 0.6f;
    private const float SecondsPerDesignUnit = 0.0025f;
    private const float BounceSecondsPerPixel = 0.004f;
    private const float EffectLagSeconds = 0.05f;
    private const float PulseSeconds = 0.1f;
    private const float PulseScale = 1.1f;
    private const float RejectedScale = 0.7f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(RewardFlight));

    /// <summary>Gold for an accumulator that is full bounces off it.</summary>
    private bool IsRejected =>
        reward.Type == RewardType.CreditAccumulation
        && TycoonHelper.Me() is { CreditAccumulationEnabled: true, CreditAccumulation: { } vault }
        && vault.GoldAccumulated >= vault.TotalGold;

    /// <param name="target">Null shrinks the copy away in its place.</param>
    public void Start(UIView? target, float delay, bool hideSource, bool fadeOut)
    {
        UIView? copy = null;
        try
        {
            copy = CreateCopy();
            UIHelper.BeginRewardAnimation(copy);
            PutOnSource(copy);
            if (hideSource)
            {
                HideSource(fadeOut);
            }

            (target is null ? Vanish(copy, delay) : Fly(copy, target, delay)).Play();
        }
        catch (Exception exception)
        {
            // The reward is the player's either way, so whoever waits for it goes on.
            Log.Warn("Failed to animate a reward", exception);
            callback.SafeInvoke();
            UIHelper.RewardAnimationCallback(copy);
        }
    }

    private static Vector2 ChooseWaypoint(Vector2 from, Vector2 to) =>
        from + ((to - from) / new Vector2(GameRandom.Range(4f, 7f), GameRandom.Range(3f, 6f)));

    private static void BounceOff(Sequence flight, UIView copy, float arrival, Vector2 end, float width)
    {
        var exit = new Vector2(ScreenHelper.Width + (width / 2), end.Y - 50.ScaleHiDpi());
        var way = Vector2.Abs(end - exit);
        var seconds = Math.Max(way.X, way.Y) * BounceSecondsPerPixel;
        flight
            .Insert(arrival, copy.Transform.TweenWorldPosition(exit, seconds).SetEase(Ease.OutQuart))
            .InsertCallback(
                Math.Max(arrival - PulseSeconds, 0),
                () => Context.Invoke(typeof(UIHelper), new CreditAccumulationSkipAnimationStartEventArgs(seconds))
            );
    }

    private static void Pulse(Sequence flight, UIView copy, float arrival, Vector3 endScale) =>
        flight
            .Insert(arrival, copy.Transform.TweenScale(endScale * PulseScale, PulseSeconds).SetEase(Ease.OutExpo))
            .Insert(arrival + PulseSeconds, copy.Transform.TweenScale(endScale, PulseSeconds).SetEase(Ease.InExpo));

    private UIView CreateCopy() =>
        reward.Type switch
        {
            RewardType.Skill => new SkillView("AnimationRewardSkill", (SkillType)reward.ItemId),
            RewardType.CreditAccumulation => new UIImage($"AnimationReward{reward.Type}", GeneralSprite.Credit),
            _ => new UIImage($"AnimationReward{reward.Type}", Assets.GetRewardIcon(reward, false)),
        };

    private void PutOnSource(UIView copy)
    {
        var picture = source is RewardView view ? view.ImageObj : source;
        copy.Size = picture.Size * scale;
        copy.SetPivot(0.5f, 0.5f);
        Context.ScreenManager.AddFloatingView(copy);
        copy.Transform.WorldPosition = picture.Transform.WorldPosition;
    }

    private void HideSource(bool fadeOut)
    {
        if (!fadeOut)
        {
            source.Active = false;
            return;
        }

        source.FadeOut(
            0.2f,
            Ease.InOutSine,
            () =>
            {
                source.Active = false;
                source.GetCanvasGroup().Alpha = 1;
            }
        );
    }

    private Sequence Fly(UIView copy, UIView target, float delay)
    {
        var rejected = IsRejected;
        var targetSize = target.Size * (rejected ? RejectedScale : 1);
        var corner = target.Transform.WorldRect.Center - (target.Size / 2);
        var end = corner + (targetSize / 2);
        var endScale = new Vector3(targetSize / Vector2.Max(copy.Size, Vector2.One), 1);
        var seconds = Math.Clamp(
            Math.Max(end.X, end.Y) * SecondsPerDesignUnit / HiDpiUtils.HighDpiScale,
            0,
            MaxFlightSeconds
        );
        var start = delay + EffectLagSeconds;
        Vector2[] path = [ChooseWaypoint(copy.Transform.WorldPosition.XY(), corner), end];

        var flight = new Sequence()
            .AppendInterval(delay)
            .Append(copy.Transform.TweenWorldPath(path, seconds).SetEase(Ease.InOutSine))
            .Insert(start + (seconds / 2), copy.Transform.TweenScale(endScale, seconds / 2))
            .InsertCallback(start + (0.95f * seconds), callback.SafeInvoke);
        if (rejected)
        {
            BounceOff(flight, copy, start + seconds, end, targetSize.X);
        }
        else
        {
            Pulse(flight, copy, start + seconds, endScale);
        }

        return flight.OnComplete(() => UIHelper.RewardAnimationCallback(copy));
    }

    private Sequence Vanish(UIView copy, float delay) =>
        new Sequence()
            .AppendInterval(delay)
            .Append(copy.Transform.TweenScale(0.2f, 0.6f).SetEase(Ease.OutQuint))
            .Insert(delay + 0.1f, copy.GetCanvasGroup().TweenAlpha(0, 0.5f))
            .OnComplete(() =>
            {
                UIHelper.RewardAnimationCallback(copy);
                callback.SafeInvoke();
            });
}
