namespace Quendo.QRV.UI;

public static partial class UIHelper
{
    private const int CopiesPerReward = 6;
    private const float CopyStaggerSeconds = 0.05f;

    /// <summary>The view of every running reward animation, so that each start is counted down exactly once.</summary>
    private const string RewardAnimationHolder = "reward animation";

    private static readonly HashSet<UIView> RewardAnimations = [];

    /// <summary>While true, tycoon updates and postponed alerts are held back.</summary>
    public static bool IsAnimatingRewards => RewardAnimations.Count > 0;

    /// <summary>Flies a spray of the reward's icon to its counter. Without a counter it shrinks away where it is.</summary>
    /// <param name="callback">Runs as the last copy arrives.</param>
    /// <param name="scale">The size of the copies against the source's.</param>
    /// <param name="fadeOut">Whether a source that is to be hidden fades first.</param>
    public static void AnimateReward(
        Reward reward,
        UIView sourceView,
        float delayInSec,
        bool hideSource,
        Action? callback = null,
        float scale = 1,
        bool fadeOut = false
    )
    {
        ArgumentNullException.ThrowIfNull(sourceView);
        ArgumentNullException.ThrowIfNull(reward);
        Log.InfoFormat(
            "Animating reward [Type: {0}] [Remove: {1}] [Count: {2}]",
            reward.Type,
            hideSource,
            RewardAnimations.Count
        );

        var counter = Hud?.GetRewardCounter(reward.Type);
        if (counter?.Icon is null && !hideSource)
        {
            callback.SafeInvoke();
            return;
        }

        var release = counter is null ? null : HoldCounter(counter, reward.Type);
        var copies = counter is null ? 1 : CopiesPerReward;
        for (var i = 0; i < copies; i++)
        {
            var isLast = i == copies - 1;
            var flight = new RewardFlight(
                reward,
                sourceView,
                scale,
                isLast ? callback
                    : i == 0 ? release
                    : null
            );
            flight.Start(counter?.Icon, delayInSec + (i * CopyStaggerSeconds), hideSource && isLast, fadeOut);
        }
    }

    /// <summary>Reveals a reward over the whole screen, then flies it back into a picture.</summary>
    /// <param name="animateSource">Whether the picture is hidden until the reward arrives.</param>
    /// <param name="callback">Runs as the reward arrives.</param>
    public static void AnimateRewardExtreme(
        Reward reward,
        UIImage targetView,
        bool animateSource,
        Action? callback = null,
        string? text = null
    )
    {
        ArgumentNullException.ThrowIfNull(targetView);
        ArgumentNullException.ThrowIfNull(reward);
        Log.InfoFormat("Animating extreme reward [Type: {0}] [Count: {1}]", reward.Type, RewardAnimations.Count);

        var form = new RewardAnimationForm($"AnimationExtremeReward{reward.Type}", reward, text);
        BeginRewardAnimation(form);
        form.SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        PushForm(form, animated: false);
        form.PerformLayout();
        form.AnimateReward(targetView, animateSource, callback, () => RewardAnimationCallback(form));
    }

    /// <summary>Celebrates a level or a signing on a page of its own.</summary>
    /// <param name="callback">Runs when the page has gone.</param>
    public static void AnimateCelebration(
        IReadOnlyList<Reward> rewards,
        int level,
        string? text,
        LocalAsset? unlockAsset,
        string? unlockText,
        IPlayerSummary? playerSummary,
        Action? callback
    )
    {
        ArgumentNullException.ThrowIfNull(rewards);
        Log.Info("Animating level up rewards");

        var page = new CelebrationAnimationGamePage(
            "CelebrationAnimation",
            level,
            rewards,
            text,
            unlockAsset,
            unlockText,
            playerSummary
        );
        BeginRewardAnimation(page);
        Context.GameComponent.PushGamePage(page);
        page.PerformLayout();
        page.AnimateRewards(() =>
        {
            RewardAnimationCallback(page);
            callback.SafeInvoke();
        });
    }

    /// <summary>Ends a reward animation and takes its view off the screen, when that is still there.</summary>
    public static void RewardAnimationCallback(UIView? view)
    {
        Log.InfoFormat("Reward animation callback [{0}]", RewardAnimations.Count);
        if (view is null)
        {
            return;
        }

        if (view is Form form)
        {
            DismissFormOnClickOnce(form, animated: false);
        }
        else if (view is GamePageView { IsDisposed: false } page)
        {
            Context.GameComponent.PopGamePage(page, animated: false);
        }
        else if (!view.IsDisposed)
        {
            view.SafeDispose(writeLog: true);
        }

        EndRewardAnimation(view);
    }

    /// <summary>Holds tycoon updates until <see cref="RewardAnimationCallback"/> gets the view, or it is destroyed.</summary>
    internal static void BeginRewardAnimation(UIView view)
    {
        if (!IsAnimatingRewards)
        {
            Log.Info("Delaying tycoon updates before animating reward");
            Context.TycoonData.HoldUpdates(RewardAnimationHolder);
        }

        RewardAnimations.Add(view);
        view.SceneObject.AddComponent<DestroyWatcher>().Destroyed = () => EndRewardAnimation(view);
    }

    private static void EndRewardAnimation(UIView view)
    {
        if (RewardAnimations.Remove(view) && !IsAnimatingRewards)
        {
            Log.Info("Enable tycoon updates after animating reward");
            Context.TycoonData.ReleaseUpdates(RewardAnimationHolder);
            Raise(new RewardAnimationCompleteEventArgs());
        }
    }

    /// <summary>Keeps a counter on its old value, and answers the action that lets it move.</summary>
    private static Action? HoldCounter(IRewardCounter counter, RewardType type)
    {
        if (type is not (RewardType.Money or RewardType.ClubPoints or RewardType.Experience))
        {
            return null;
        }

        counter.PendingUpdate(true);
        return () => counter.PendingUpdate(false);
    }

    private sealed class DestroyWatcher : Behaviour
    {
        public Action? Destroyed { get; set; }

        protected override void OnDestroy() => Destroyed.SafeInvoke();
    }
}
