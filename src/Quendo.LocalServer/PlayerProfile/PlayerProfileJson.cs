namespace Quendo.LocalServer;

/// <summary>What a player's profile shows besides his card: worn items, cards, bribes, badges and cost.</summary>
internal static class PlayerProfileJson
{
    /// <param name="world">The moment that prices a heal, so that every page that carries him quotes the same price.</param>
    public static WireObject Record(Player player, Club club, World world) =>
        new()
        {
            ["itms"] = WornItems(player),
            ["cards"] = WireObject.Wrap("itm", player.Cards.Select(Card)),
            ["brblst"] = WireObject.Wrap("itm", player.Bribes.Select(Bribe)),
            ["bdgsumlst"] = WireObject.Wrap("itm", PlayerProfileRules.Badges(player, club).Select(Badge)),
            ["totmny"] = PlayerProfileRules.TotalCost(player),
            ["rcard"] = player.Cards.Any(card => !card.Appealed),
            ["frcvr"] = player.Injury is null ? null : HospitalRules.RecoveryQuote(world, player),
        };

    /// <summary>Each worn item type under the slot that it takes.</summary>
    private static WireObject WornItems(Player player) =>
        new WireObject().With(
            from id in player.WornItems
            let item = ItemTable.All.FirstOrDefault(item => item.Id == id)
            where item is not null
            select new KeyValuePair<string, object?>($"{item.Family.Slot}", $"{id}")
        );

    private static WireObject Card(RedCard card) =>
        new()
        {
            ["tp"] = 1,
            ["id"] = card.CompetitionId,
            ["nm"] = card.CompetitionName,
            ["tpid"] = card.TournamentType,
            ["apld"] = card.Appealed,
            ["rmrcrd"] = card.AppealCost,
        };

    private static WireObject Bribe(Bribe bribe) =>
        new()
        {
            ["opnm"] = SyndicateTable.NameAsSent(bribe.OpponentName),
            ["efct"] = bribe.Effect,
            ["tyid"] = bribe.BriberId,
            ["tynm"] =
                bribe.BriberId is null || bribe.BriberName is null ? null : ServerTexts.AsWritten(bribe.BriberName),
        };

    private static WireObject Badge((BadgeKind Kind, int Level, int Value) badge) =>
        new()
        {
            ["bdgtp"] = badge.Kind.Id,
            ["lv"] = badge.Level,
            ["crval"] = badge.Value,
        };
}
