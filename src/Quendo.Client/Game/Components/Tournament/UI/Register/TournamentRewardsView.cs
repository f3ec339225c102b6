/*
 * Shows the prizes of one podium place in three fixed slots. Update fills the slots in list order
 * and hides those left over, then requests a layout. Layout sizes the first slot from its content
 * and derives the two lower ones from its height, so the first must be placed before the others.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>Up to three prizes of one place on the podium: the first beside its amount, the others under theirs.</summary>
public sealed class TournamentRewardsView : UIView
{
    private const float LowerGap = 15;
    private const float LowerAspect = 1.75f;

    private readonly RewardView _firstReward;
    private readonly RewardView _secondReward;
    private readonly RewardView _thirdReward;

    public TournamentRewardsView(string name)
        : base(name)
    {
        _firstReward = Add(CreateReward("First", RewardView.RewardTextPosition.Right));
        _secondReward = Add(CreateReward("Second", RewardView.RewardTextPosition.Bottom));
        _thirdReward = Add(CreateReward("Third", RewardView.RewardTextPosition.Bottom));
    }

    /// <summary>
    /// The list must not be empty. With two rewards the third slot is hidden; rewards after the
    /// third are not shown.
    /// </summary>
    public void Update(IReadOnlyList<Reward> rewards)
    {
        ArgChecker.NotEmpty(rewards, nameof(rewards));
        RewardView[] views = [_firstReward, _secondReward, _thirdReward];
        foreach (var (index, view) in views.Index())
        {
            view.Active = index < rewards.Count;
            if (view.Active)
            {
                view.Update(rewards[index]);
            }
        }

        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        // The preferred size is asked for within a third of the height, and the slot is then
        // centred at the top edge.
        _firstReward.Size = _firstReward.GetPreferredSize(new Vector2(Width, Height / 3));
        _firstReward.LocalPosition = new Vector2((Width - _firstReward.Width) / 2, Height - _firstReward.Height);
        // The lower slots are as wide as the first is high: a height of 20 gives 20 × 35.
        var size = new Vector2(_firstReward.Height, LowerAspect * _firstReward.Height);
        _secondReward.Size = _thirdReward.Size = size;
        _secondReward.LocalPosition = new Vector2(
            (Width - (2 * size.X) - LowerGap.ScaleHiDpi()) / 2,
            (_firstReward.Bottom - size.Y) / 2
        );
        // Mirrors the second slot. Unscaled, with Width 83 and slots 20 wide, the second starts at
        // 14 and the third at 49, leaving the gap of 15.
        _thirdReward.LocalPosition = new Vector2(Width - _secondReward.Left - size.X, _secondReward.Bottom);
    }

    private static RewardView CreateReward(string name, RewardView.RewardTextPosition position) =>
        new(name) { TextPosition = position, ApplyBoosterEffect = true };
}
