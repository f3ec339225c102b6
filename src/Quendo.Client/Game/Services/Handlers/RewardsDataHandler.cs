namespace Quendo.QRV.Services;

/// <summary>Holds back rewards that were just granted, so that an animation can count them up on the screen.</summary>
public sealed class RewardsDataHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(RewardsDataHandler));

    private readonly Dictionary<RewardType, long> _heldBack = [];

    /// <summary>Holds back an amount of a type of which nothing is held back yet.</summary>
    public void AddRewardSubtraction(RewardType type, long value)
    {
        Log.InfoFormat("add reward subtraction {0} {1}", type, value);
        _heldBack.Add(type, value);
    }

    public long GetRewardSubtraction(RewardType type) => _heldBack.GetValueOrDefault(type);

    public void ClearRewardSubtraction()
    {
        Log.Info("Clear rewards");
        _heldBack.Clear();
    }
}
