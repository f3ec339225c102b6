/*
 * Plays the celebration as a chain in which each step starts the next: PlayIntro, CountUp, a tap,
 * FadeRewards, ShowUnlock, a tap, Complete and Finish. An unlock-only page joins at ShowUnlock,
 * and a page without an unlock goes from there straight to Complete. _fadeTween and
 * _completeAnimation make repeated taps harmless, and _endCallback is cleared as it is used, so it
 * runs once.
 */
namespace Quendo.QRV.UI;

public sealed partial class CelebrationAnimationGamePage
{
    /// <summary>
    /// Must not exceed CountMs: CountUp divides the two as integers, so 30 steps wait 10 ms each
    /// but more than 300 would wait 0.
    /// </summary>
    private const int MaxCountSteps = 30;
    private const int CountMs = 300;
    private const int LeaveMs = 200;
    private const float BadgeSeconds = 0.75f;
    private const float FadeSeconds = 0.5f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(CelebrationAnimationGamePage));

    private Action? _endCallback;
    private Sequence? _fadeTween;
    private bool _completeAnimation;

    /// <param name="endCallback">Runs once, however the page ends. The page does not close itself.</param>
    public void AnimateRewards(Action? endCallback)
    {
        Log.Info("Animate level up rewards");
        _endCallback = endCallback;
        if (_showUnlockOnly)
        {
            ShowUnlock();
        }
        else
        {
            PlayIntro();
        }
    }

    /// <summary>The texts that an amount runs through; none for a reward that is not counted.</summary>
    private static List<string> GetCountTexts(Reward? reward)
    {
        if (reward is null or { Type: RewardType.Item } or { Count: < 1 })
        {
            return [];
        }

        // A count of 5 gives "1" and then 2 to 5. A count of 100 takes 30 steps: the second is 200
        // / 30, rounded up to 7, and the last is exactly 100.
        var steps = (int)Math.Min(reward.Count, MaxCountSteps);
        return
        [
            "1",
            .. Enumerable
                .Range(2, steps - 1)
                .Select(step => (long)Math.Ceiling((double)reward.Count * step / steps))
                .Select(amount => $"+{CommonUtils.FormatPrettyNumber(amount)}"),
        ];
    }

    private void PlayIntro()
    {
        _xpImg.Active = true;
        _maskView.Active = _rewardViews.Count > 0;
        _maskView.Size = _maskView.Size with { X = 0 };
        _xpImg.Transform.LocalScale = new Vector3(0.1f);
        _levelLbl.Transform.LocalScale = _glowImg.Transform.LocalScale = _textLbl.Transform.LocalScale = Vector3.Zero;

        // More rewards delay the badge: three give 0 + 1 + 2 = 3, so 0.15 seconds, while none or
        // one give no delay.
        var start = 0.05f * Enumerable.Range(0, _rewardViews.Count).Sum();
        var intro = new Sequence()
            .Insert(start, _xpImg.Transform.TweenScale(1.15f, BadgeSeconds).SetEase(Ease.OutBounce))
            .Join(_levelLbl.Transform.TweenScale(1.15f, BadgeSeconds).SetEase(Ease.OutBounce))
            .Join(_maskView.Transform.TweenSize(_textBgImg.Size, 0.5f).SetEase(Ease.OutBack))
            .Join(_textLbl.Transform.TweenScale(1, 0.2f))
            .Insert(start + 0.2f, _textLbl.Transform.PunchScale(new Vector3(TitlePunch), 0.25f))
            .Insert(start + 0.3f, _glowImg.Transform.TweenScale(1, 0.25f).SetEase(Ease.OutCirc));
        // Each reward waits unseen at alpha 0, then appears and scales in turn, after the badge
        // and title.
        foreach (var view in _rewardViews)
        {
            var group = view.GetCanvasGroup();
            group.Alpha = 0;
            intro.AppendCallback(() => group.Alpha = 1).Append(view.Transform.TweenScale(0.8f, 0.1f));
        }

        intro
            .SetTarget(SceneObject)
            .OnComplete(() => CountUp([.. _rewardViews.Select(view => GetCountTexts(view.Reward))], 0))
            .Play();
    }

    private void CountUp(List<List<string>> texts, int step)
    {
        // A view whose texts have run out keeps its last one, and an item, which has none, keeps
        // what Update wrote.
        foreach (var (view, amounts) in _rewardViews.Zip(texts).Where(pair => step < pair.Second.Count))
        {
            view.AmountLbl.Text = amounts[step];
        }

        // The appended 1 keeps Max from throwing when there are no rewards, and the division below
        // from dividing by zero.
        var steps = texts.Select(amounts => amounts.Count).Append(1).Max();
        if (step + 1 < steps)
        {
            this.After(CountMs / steps, () => CountUp(texts, step + 1));
        }
        else
        {
            // The title takes taps only from here on, so the count cannot be skipped.
            UIHelper.DoOnClick(_textLbl, FadeRewards);
        }
    }

    private void FadeRewards()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        // The click sounds on each tap, but only the first starts the fade; a second would run
        // ShowUnlock twice.
        if (_fadeTween is not null)
        {
            return;
        }

        Log.Info("fading level up rewards animation");
        var turn = new Vector3(0, 360, 0);
        _fadeTween = new Sequence()
            .Append(_xpImg.Transform.TweenAngles(turn, FadeSeconds))
            .Join(_levelLbl.Transform.TweenAngles(turn, FadeSeconds));
        foreach (var graphic in (Graphic[])[_xpImg.ImageObj, _levelLbl.TextObj, _textBgImg.ImageObj, _textLbl.TextObj])
        {
            _fadeTween.Join(graphic.TweenAlpha(0, FadeSeconds));
        }

        _rewardViews.ForEach(view => _fadeTween.Join(view.Transform.TweenScale(0, 0.3f)));
        _fadeTween.SetTarget(SceneObject).OnComplete(ShowUnlock).Play();
    }

    private void ShowUnlock()
    {
        // The pattern fails when _unlock is null, so a page with nothing to unlock ends here.
        if (_unlock is not var (glow, view, label, title))
        {
            Complete();
            return;
        }

        Log.Info("animate level up unlock feature");
        view.Active = label.Active = true;
        _glowImg.Active = false;
        glow.Show(pauseOthers: true);
        _textLbl.Text = title;
        // The new title has another width, which Layout must measure again.
        SetNeedsLayout();
        Context.AudioComponent.PlaySFX(AudioEnum.win_match1);
        new Sequence()
            .Append(_textLbl.TextObj.TweenAlpha(1, BadgeSeconds))
            .Join(view.GetCanvasGroup().TweenAlpha(1, BadgeSeconds))
            .Join(label.TextObj.TweenAlpha(1, BadgeSeconds))
            .OnComplete(() => UIHelper.DoOnClick(label, Complete))
            .Play();
    }

    private void Complete()
    {
        // A second tap during the fade-out would otherwise schedule another Finish.
        if (_completeAnimation)
        {
            return;
        }

        _completeAnimation = true;
        const float Seconds = LeaveMs / 1000f;
        _unlock?.Glow.StopEmitting();
        _unlock?.View.FadeOut(Seconds, Ease.InOutSine);
        _unlock?.Label.FadeOut(Seconds, Ease.InOutSine);
        _textLbl.FadeOut(Seconds, Ease.InOutSine);
        _confettiPS.SceneObject.GetOrAddComponent<CanvasGroup>().TweenAlpha(0, Seconds).Play();
        this.After(LeaveMs, Finish);
    }

    private void Finish()
    {
        var callback = _endCallback;
        // Cleared before the call, because a callback that destroys the page leads back here
        // through OnDestroy.
        _endCallback = null;
        callback.SafeInvoke();
    }
}
