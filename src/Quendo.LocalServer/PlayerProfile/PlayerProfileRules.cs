namespace Quendo.LocalServer;

/// <summary>What a manager does with one of his players from the profile: releasing him, taking off items, appeals.</summary>
internal static class PlayerProfileRules
{
    /// <summary>The results that a form keeps.</summary>
    private const int FormLength = 10;

    private const int AppealGoldPerLevel = 2;
    private const int MoneyPerBudget = 40;
    public const string ExhibitionId = "100";

    /// <summary>The first level that makes a player worth club points when he goes.</summary>
    private const int FirstLevel = 1;

    public static string AddToForm(string form, string result) =>
        string.Join(',', form.Split(',', StringSplitOptions.RemoveEmptyEntries).Append(result).TakeLast(FormLength));

    /// <summary>What he has cost the club: his price and every level that it paid for.</summary>
    public static long TotalCost(Player player) => MoneyPerBudget * player.Budget * player.Level;

    /// <summary>The club points that a player brings when he is released: one for each level above the first.</summary>
    public static int ClubPoints(Player player) => Math.Max(0, player.Level - FirstLevel);

    /// <summary>The club level from which players have badges, and so the item slots that they open.</summary>
    public const int BadgesLevel = 12;

    /// <summary>
    /// His badges, each at the highest level that his career has reached, with the count towards the next; none while
    /// his club is below the level that opens badges, though his career counts all along.
    /// </summary>
    public static IEnumerable<(BadgeKind Kind, int Level, int Value)> Badges(Player player, Club club) =>
        Badges(player.Career, club);

    /// <inheritdoc cref="Badges(Player, Club)"/>
    public static IEnumerable<(BadgeKind Kind, int Level, int Value)> Badges(Career career, Club club) =>
        from kind in club.Level >= BadgesLevel ? PlayerTable.Data.Badges : []
        let value = Progress(career, kind.Id)
        where value > 0
        select (kind, kind.Goals.Count(goal => goal <= value), value);

    /// <summary>The id by which the startup table and the match reports name a level of a badge.</summary>
    public static int BadgeLevelId(BadgeKind kind, int level) => (10 * kind.Id) + level;

    public static string? ManagerOf(string clubId, Club viewer) => viewer.Id == clubId ? viewer.Manager : null;

    /// <summary>
    /// A red card bars him from his club's next match of the competition where he was sent off, unless it is appealed;
    /// it names that competition.
    /// </summary>
    /// <param name="competition">None for an exhibition, which the card names by the opponent.</param>
    public static void SendOff(Player player, Club opponent, long shownAt, CardCompetition? competition = null) =>
        player.Cards.Add(
            new RedCard(
                competition?.Id ?? ExhibitionId,
                competition?.Name ?? $"Exhibition against {ServerTexts.AsWritten(opponent.Name)}",
                competition?.TournamentType ?? CardCompetition.NoTournament,
                AppealCost(player),
                false,
                shownAt
            )
        );

    public static int AppealCost(Player player) => AppealGoldPerLevel * Math.Max(1, player.Level);

    /// <summary>Lets a player go for the club points that his levels earned.</summary>
    public static void Release(World world, Club club, Player player)
    {
        GameError.ThrowIf(
            player.Injury is not null,
            ErrorCode.PlayerNotAvailable,
            "An injured player can’t be released."
        );
        GameError.ThrowIf(
            club.BTeam.IsAway(player.Id)
                || player.Development is { IsRunning: true }
                || SyndicateRules.IsLent(world, club, player.Id),
            ErrorCode.PlayerNotAvailable,
            "He is away right now."
        );
        GameError.ThrowIf(
            club.Players.Count <= Lineup.Size,
            ErrorCode.InvalidLineup,
            "A club needs at least eleven players."
        );

        // A starter's place goes to whoever suits it best on the bench, so that no team takes the field short.
        club.Players.Remove(player);
        foreach (var (slot, lineup) in club.Lineups.ToList())
        {
            club.Lineups[slot] = TacticsRules.Mend(
                club,
                lineup with
                {
                    PlayerIds = Without(lineup.PlayerIds, player.Id),
                }
            );
            GameError.ThrowIf(
                TacticsRules.Vacancies(club.Lineups[slot]) > TacticsRules.Vacancies(lineup),
                ErrorCode.InvalidLineup,
                "A team needs eleven players."
            );
        }

        club.BTeam.Lineup = club.BTeam.Lineup with { PlayerIds = Without(club.BTeam.Lineup.PlayerIds, player.Id) };
        for (var point = 0; point < ClubPoints(player); point++)
        {
            LevelRules.AddClubPoint(club);
        }
    }

    /// <summary>Throws away an item that a player wears. Answers whether he wore it.</summary>
    public static bool TakeOff(Player player, int itemTypeId) => player.WornItems.Remove(itemTypeId);

    public static void Appeal(Club club, Player player, string competitionId)
    {
        var index = player.Cards.FindIndex(card => card.CompetitionId == competitionId && !card.Appealed);
        GameError.ThrowIf(index < 0, ErrorCode.Unknown, "There is no ban of that competition to appeal.");
        var card = player.Cards[index];
        GameError.ThrowIf(card.AppealCost < 0, ErrorCode.Unknown, "That card can’t be appealed.");
        club.PayGold(card.AppealCost);
        player.Cards[index] = card with { Appealed = true };
    }

    private static string[] Without(string[] ids, string id) => [.. ids.Select(slot => slot == id ? "" : slot)];

    private static int Progress(Career career, int badge) =>
        badge switch
        {
            1 => career.Matches,
            2 => career.Goals,
            3 => career.Assists,
            5 => career.RedCards,
            _ => 0,
        };
}
