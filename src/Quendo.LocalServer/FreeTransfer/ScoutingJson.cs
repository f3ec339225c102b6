namespace Quendo.LocalServer;

/// <summary>The free-transfer market on the wire.</summary>
internal static class ScoutingJson
{
    /// <summary>What signing him costs the club: his worth, less what its scouting office takes off.</summary>
    public static long Price(Player player, Club club) =>
        PlayerJson.MoneyPerBudget * player.Budget * (100 - club.Effect(FacilityType.Scouting)) / 100;

    /// <summary>The market of a club: every scout with what he offers it now, and the prices.</summary>
    public static WireObject Page(Club club, long now) =>
        new()
        {
            ["data"] = ScoutTable
                .All.Where(scout => club.Scouting.Offers.ContainsKey(scout.Id) || !scout.IsGenerator)
                .Select(scout => Offer(scout, club, now)),
            ["mnydct"] = ScoutTable
                .All.Where(scout => !scout.UsesTokens)
                .ToDictionary(scout => scout.Id, scout => scout.Gold > 0 ? scout.Gold : scout.Money),
            ["cstdct"] = ScoutTable
                .All.Where(scout => scout.UsesTokens)
                .ToDictionary(scout => scout.Category, scout => Math.Max(scout.BasicTokens, scout.AdvancedTokens)),
            ["prmtck"] = club.Scouting.PremiumTickets,
            ["tir"] = ScoutTable.Tier,
        };

    public static WireObject Forecast(ScoutForecast forecast, Club club) =>
        new()
        {
            ["etm"] = forecast.ExpireTime,
            ["sctskllv"] = club.Skills.GetValueOrDefault(Skill.Scout),
            ["devskllv"] = club.Skills.GetValueOrDefault(Skill.Developer),
            ["plsumlst"] = Players(forecast.Players, club),
        };

    /// <summary>The alert of a scout who has spotted a player for the club.</summary>
    public static WireObject Tip(ScoutKind scout, Player player, Club club) =>
        new()
        {
            ["sctid"] = scout.Id,
            ["sctcat"] = scout.Category,
            ["tir"] = scout.Tier,
            ["plsumlst"] = Players([player], club),
        };

    private static WireObject Offer(ScoutKind scout, Club club, long now)
    {
        var offer = club.Scouting.Offers.GetValueOrDefault(scout.Id);
        var minutes = offer is { EndTime: > 0 }
            ? (offer.EndTime - offer.GenerationTime) / TimeSpan.MillisecondsPerMinute
            : -1;
        return new()
        {
            ["ftranssct"] = scout.Id,
            ["ftranssctcat"] = scout.Category,
            ["gentm"] = offer?.GenerationTime ?? now,
            ["reftm"] = offer is null ? 0 : minutes,
            ["plsumlst"] = Players(offer?.Players ?? [], club),
        };
    }

    private static WireObject Players(IEnumerable<Player> players, Club club) =>
        WireObject.Wrap("plsum", players.Select(player => Market(player, club)));

    /// <summary>A player who is not signed yet: his price, and what he can grow into.</summary>
    private static WireObject Market(Player player, Club club)
    {
        var topLevel = player.Potential * Player.LevelsPerPotential;
        return PlayerJson
            .Summary(player, club)
            .With(
                new WireObject
                {
                    ["inlnup"] = false,
                    // The card names and the client checks the price that signing him takes, not his worth.
                    ["mny"] = Price(player, club),
                    ["totmny"] = Price(player, club),
                    ["forc"] = new WireObject
                    {
                        ["bgtvl"] = Player.BudgetAt(topLevel),
                        ["attrs"] = PlayerJson.Attributes(stat => Grown(player, stat, topLevel)),
                    },
                }
            );
    }

    private static int Grown(Player player, Stat stat, int level) =>
        stat < Stat.Loyalty
            ? player[stat]
                + (int)(PlayerTable.GrowthOf(player.Position, stat) * Player.PointsPerLevel * (level - player.Level))
            : player[stat];
}
