namespace Quendo.LocalServer;

/// <summary>Draws what a chest holds.</summary>
internal static class ChestRules
{
    /// <summary>Books the contents at once; the alert lets the client play the opening.</summary>
    public static Chest Open(World world, Club club, ChestCategory category)
    {
        var chest = ChestTable.For(club, category);
        var contents = Draw(world.Dice, chest);
        RewardRules.Grant(world, club, contents);
        club.Quests.Record(Deed.OpenChest);
        var opened = new Reward(RewardType.Chest, Id: (int)category) { Contents = contents };
        club.Alert(
            AlertType.Chest,
            new()
            {
                ["chsttp"] = chest.Id,
                ["dly"] = 0,
                ["rwlst"] = RewardJson.List([opened]),
            },
            waitsForCity: false
        );
        return chest;
    }

    internal static Reward[] Draw(Dice dice, Chest chest)
    {
        Reward[] drawn =
        [
            new(RewardType.Money, chest.Money),
            new(RewardType.Gold, dice.Chance(chest.GoldChance) ? chest.Gold : 0),
            new(RewardType.BasicScoutTokens, Count(dice, chest.BasicTokens)),
            new(RewardType.AdvancedScoutTokens, Count(dice, chest.AdvancedTokens)),
            .. DrawItems(dice, chest.Gear, ItemCategory.Improve),
            .. DrawItems(dice, chest.Weapons, ItemCategory.Attack),
            .. DrawItems(dice, chest.Boosters, ItemCategory.Booster),
        ];
        return [.. drawn.Where(reward => reward.Count > 0)];
    }

    /// <summary>
    /// One reward for each piece, since an opening chest shows no count on an item. The pieces of a tier are
    /// drawn without repeats while the tier has items left, so that no two of them look alike.
    /// </summary>
    private static IEnumerable<Reward> DrawItems(Dice dice, double[] oddsByTier, ItemCategory category) =>
        from tier in oddsByTier.Index()
        let choices = Array.FindAll(ItemTable.All, item => item.Category == category && item.Tier == tier.Index + 1)
        from item in Distinct(dice, choices, Count(dice, tier.Item))
        select new Reward(RewardType.Item, 1, item.Id);

    private static IEnumerable<Item> Distinct(Dice dice, Item[] choices, int count)
    {
        if (choices.Length == 0)
            yield break;
        var left = new List<Item>();
        for (var i = 0; i < count; i++)
        {
            if (left.Count == 0)
                left.AddRange(choices);
            var picked = dice.Pick(left);
            left.Remove(picked);
            yield return picked;
        }
    }

    private static int Count(Dice dice, double odds) => (int)odds + (dice.Chance(odds % 1) ? 1 : 0);
}
