/*
 * Turns rewards into wire objects: List wraps each as an "rw", and Write fills one in by its type.
 * The two call each other, since a chest carries its own contents as a nested list.
 */
namespace Quendo.LocalServer;

/// <summary>Rewards on the wire.</summary>
internal static class RewardJson
{
    /// <summary>The value of an "rwlst".</summary>
    public static WireObject List(IEnumerable<Reward> rewards) => WireObject.Wrap("rw", rewards.Select(Write));

    /// <summary>
    /// "p1" changes meaning with the type: the id for an item, facility or chest tier, otherwise
    /// the amount, so 500 money gives p1 500. A chest without contents gets an empty list.
    /// </summary>
    public static WireObject Write(Reward reward) =>
        WireObject
            .Wrap("rwtp", reward.Type)
            .With(
                reward.Type switch
                {
                    RewardType.Item => new WireObject { ["p1"] = reward.Id, ["cnt"] = reward.Count },
                    RewardType.Facility or RewardType.ChestTier => new WireObject { ["p1"] = reward.Id },
                    RewardType.Chest => new WireObject { ["p3"] = reward.Id, ["rwlst"] = List(reward.Contents ?? []) },
                    _ => new WireObject { ["p1"] = reward.Count },
                }
            );
}
