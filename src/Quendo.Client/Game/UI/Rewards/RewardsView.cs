namespace Quendo.QRV.UI;

/// <summary>A centred row of rewards that share one look, with or without a dark plate behind them.</summary>
public partial class RewardsView : UIView
{
    private const float DefaultSpacing = 15;
    private const float MaxWidthOverHeight = 0.6f;
    private const float PlateOverhang = 17.5f;
    private const float EmptyPlateWidth = 100;
    private const float AppearStaggerSeconds = 0.1f;
    private const float LeaveStaggerSeconds = 0.075f;

    private readonly List<RewardView> _rewardViews = [];
    private float? _fixedWidth;
    private float _fittedWidth;

    public RewardsView(string name, bool withBackground = false)
        : base(name)
    {
        if (withBackground)
        {
            BackgroundImg = Add(
                new UIImage("Background", Assets.SmearFlat) { PreserveAspect = false, Color = Color.Black }
            );
            if (!UIDefaults.IsRTL)
            {
                BackgroundImg.FlipY();
            }
        }
    }

    public IReadOnlyList<Reward> Rewards { get; private set; } = [];

    /// <summary>Every view that the row ever needed. The spare ones come last, and are hidden.</summary>
    public IReadOnlyList<RewardView> RewardViews => _rewardViews;

    public UIImage? BackgroundImg { get; }

    public float Spacing { get; set; } = DefaultSpacing.ScaleHiDpi();

    public Padding Padding { get; set; }

    /// <summary>The width of each reward. Until it is set, the layout chooses one.</summary>
    public float RewardViewWidth
    {
        get => _fixedWidth ?? _fittedWidth;
        set => _fixedWidth = value;
    }

    /// <summary>The views of the current rewards, also those that have flown away.</summary>
    private List<RewardView> UsedViews => _rewardViews.GetRange(0, Rewards.Count);

    public void Update(IEnumerable<Reward> rewards)
    {
        Rewards = [.. ArgChecker.NotNull(rewards)];
        while (_rewardViews.Count < Rewards.Count)
        {
            var view = Add(CreateRewardView($"Reward{_rewardViews.Count + 1}").PivotAtCenter());
            // Each reward lies beneath the ones before it, so that an amount reaching over its right neighbour stays
            // readable; the plate stays beneath them all.
            view.Transform.SiblingIndex = BackgroundImg is null ? 0 : 1;
            _rewardViews.Add(view);
        }

        foreach (var (index, view) in _rewardViews.Index())
        {
            view.Active = index < Rewards.Count;
            if (view.Active)
            {
                ApplyOptions(view);

                // Flying away fades the amount.
                view.TextColor = TextColor;
                view.Update(Rewards[index]);
                WaitForChild(view);
            }
        }

        PerformLayout();
    }

    public void AnimateIn(float delayInSec)
    {
        foreach (var (index, view) in UsedViews.Index())
        {
            view.AnimateIn(delayInSec + ((index + 1) * AppearStaggerSeconds));
        }
    }

    /// <summary>Sends the rewards to their counters, one after another.</summary>
    /// <param name="callback">Runs as the last one arrives, or at once when there is none.</param>
    public void AnimateOut(bool removeRewards, bool extremeAnimation, float delayInSec, Action? callback = null)
    {
        var views = UsedViews;
        if (views.Count == 0)
        {
            callback.SafeInvoke();
        }

        foreach (var (index, view) in views.Index())
        {
            var delay = delayInSec + (index * LeaveStaggerSeconds);
            view.AnimateOut(delay, removeRewards, extremeAnimation, view == views[^1] ? callback : null);
        }
    }

    protected override void Layout()
    {
        var views = UsedViews;
        views.ForEach(ApplyOptions);
        if (TextPosition == RewardView.RewardTextPosition.Right)
        {
            LayoutByText(views);
        }
        else if (views.Count > 0)
        {
            LayoutEvenly(views);
        }

        base.Layout();
        LayoutPlate(views);
    }

    /// <summary>The width that each of <paramref name="count"/> rewards spread evenly along the row takes.</summary>
    public float EvenWidth(int count) =>
        _fixedWidth
        ?? Math.Min(MaxWidthOverHeight * Height, (Width - Padding.Horizontal - (Spacing * (count - 1))) / count);

    private void LayoutEvenly(List<RewardView> views)
    {
        _fittedWidth = EvenWidth(views.Count);
        views.ForEach(view => view.Size = new Vector2(RewardViewWidth, Height));
        LineUp(views, Width - Padding.Horizontal);
    }

    private void LayoutByText(List<RewardView> views)
    {
        views.ForEach(view =>
            view.Size = view.GetPreferredSize(new Vector2(_fixedWidth ?? (3 * Height) + view.Padding, Height))
        );
        LineUp(views, Width);
    }

    private void LineUp(List<RewardView> views, float room)
    {
        var x = Padding.Left + ((room - (views.Sum(Step) - Spacing)) / 2);
        foreach (var view in views)
        {
            view.LocalPosition = new Vector2(x, 0);
            x += Step(view);
        }

        float Step(RewardView view) => (_fixedWidth ?? view.Width) + Spacing;
    }

    private void LayoutPlate(List<RewardView> views)
    {
        var (left, width) = views is [var first, ..]
            ? (first.Left - PlateOverhang.ScaleHiDpi(), views[^1].Right - first.Left + (2 * PlateOverhang.ScaleHiDpi()))
            : (Math.Max(Width - EmptyPlateWidth.ScaleHiDpi(), 0) / 2, Math.Min(Width, EmptyPlateWidth.ScaleHiDpi()));
        BackgroundImg?.Active = _rewardViews.Count > 0;
        BackgroundImg?.SetFrame(left, -1.ScaleHiDpi(), width, Height - (RewardViewWidth / 2));
    }
}
