/*
 * Reads rewards, the building block that the other parsers share. ParseRewardList finds the list
 * inside a record, ParseRewards filters and optionally sorts it, and ParseReward reads a single
 * entry by its type. Chests hold rewards of their own, so the three call each other recursively,
 * as deep as the reply is nested.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>The rewards of an array whose types this client knows; never null.</summary>
    public Reward[] ParseRewards(JsonObject json, bool sort)
    {
        // This filter is what keeps undefined types away from callers. ParseReward does not check
        // the type, so code that calls it directly can receive a reward whose type the enum lacks.
        var rewards = json.AsList(ParseReward).Where(reward => Enum.IsDefined(reward.Type));
        // Without sorting, the rewards keep the order of the reply.
        return [.. sort ? rewards.Order(RewardComparer.Default) : rewards];
    }

    public Reward? ParseReward(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var type = (RewardType)json.ReadInt("rwtp", DEFAULT_MISSING_INT);
        // The keys "p1" to "p3" change their meaning with the type, so a new type needs its own
        // arm unless it fits the last one. With "p1" at 500 and no "cnt", an item becomes ItemId
        // 500 with Count 1, while a type that falls to the last arm gets Count 500. For a custom
        // reward "p1" is the icon text. A chest's contents stay unsorted.
        return type switch
        {
            RewardType.Item or RewardType.Skill => new()
            {
                Type = type,
                Count = json.ReadLong("cnt", 1),
                ItemId = json.ReadInt("p1"),
            },
            RewardType.Facility
            or RewardType.ItemCategory
            or RewardType.FreeTransferTier
            or RewardType.Player
            or RewardType.ChestTier => new()
            {
                Type = type,
                Count = 1,
                Percentage = json.ReadFloat("p2"),
                Val1 = json.ReadLong("p1"),
            },
            RewardType.Chest => new()
            {
                Type = type,
                Count = json.ReadInt("cnt", 1),
                Val1 = json.RequireInt("p3"),
                Rewards = ParseRewardList(json, sort: false),
            },
            RewardType.RandomTieredItem => new()
            {
                Type = type,
                Count = json.ReadInt("cnt", 1),
                Val1 = json.ReadLong("p1"),
                Val2 = json.ReadLong("p2"),
                Val3 = json.ReadLong("p3"),
            },
            RewardType.PlayerAttributeBonus => ParseAttributeBonusReward(json),
            RewardType.CustomReward => new()
            {
                Type = type,
                Count = json.ReadLong("cnt", 1),
                Icon = json.ReadString("p1"),
                Description = json.ReadString("p2"),
                Val3 = json.ReadInt("p3", DEFAULT_MISSING_INT),
            },
            _ => new()
            {
                Type = type,
                Count = json.ReadLong("p1"),
                Percentage = json.ReadFloat("p2"),
            },
        };
    }

    // The bonus is a share below 1 and a whole percentage from 1 on. As a double, 0.29 would come to 28 percent.
    private static Reward ParseAttributeBonusReward(JsonObject json)
    {
        // A "p2" of 0.29 gives Percentage 0.29 and Val2 29, while 5 gives Percentage 0 and Val2 5.
        // Exactly 1 counts as one percent, not as the whole. The cast to long drops any fraction,
        // so 0.295 also gives 29.
        var bonus = (decimal)json.ReadDouble("p2");
        return new Reward
        {
            Type = RewardType.PlayerAttributeBonus,
            Percentage = bonus < 1 ? (float)bonus : 0,
            Val1 = json.ReadInt("p1"),
            Val2 = (long)(bonus < 1 ? bonus * 100 : bonus),
        };
    }

    /// <summary>The rewards that a record carries in the usual place.</summary>
    private Reward[] ParseRewardList(JsonObject owner, bool sort) => ParseRewards(owner["rwlst"]["rw"], sort);
}
