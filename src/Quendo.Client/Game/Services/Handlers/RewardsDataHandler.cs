namespace Quendo.QRV.Services;

/// <summary>Holds back rewards that were just granted, so that an animation can count them up on the screen.</summary>
public sealed class RewardsDataHandler : IResponseHandler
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

    public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        foreach (
            var alert in AlertsDataHandler
                .GetAlerts(parser, json, response, apiCode)
                .AsSafe()
                .OfType<IRewardSubtractionAlert>()
        )
        {
            Log.DebugFormat("Subtracting from alert: {0}", alert.GetType().Name);
            foreach (var reward in alert.Rewards.Where(IsCountedUp))
            {
                Log.DebugFormat("Subtracting reward: {0} - {1}", reward.Type, reward.Count);
                _heldBack[reward.Type] = (long)reward.Count;
            }
        }
    }

    private static bool IsCountedUp(Reward reward) =>
        reward.Type is RewardType.Money or RewardType.Credit or RewardType.ClubPoints;
}
