namespace Quendo.QRV.UI;

public partial class Popup
{
    private const int RewardsLeaveMs = 400;

    /// <summary>Sends a row's rewards to their counters, or reveals its only item; then calls back and closes.</summary>
    protected void AnimateRewards(RewardsView view, Action? callback = null)
    {
        if (view.Rewards is [{ Type: RewardType.Item }])
        {
            view.AnimateOut(removeRewards: true, extremeAnimation: true, 0, Finish);
        }
        else
        {
            view.AnimateOut(removeRewards: true, extremeAnimation: false, 0);
            UITimer.SetTimeout(RewardsLeaveMs, _ => Finish());
        }

        void Finish()
        {
            callback.SafeInvoke();
            UIHelper.DismissFormOnClickOnce(this, animated: true);
        }
    }
}
