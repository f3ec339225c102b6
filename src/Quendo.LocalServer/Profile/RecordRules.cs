namespace Quendo.LocalServer;

/// <summary>Keeps the clubs' records: the player's from what he does, the computer's clubs' as they play day by day.</summary>
internal static class RecordRules
{
    private const long DayMs = 24 * 60 * 60 * 1000;
    private const int LongestCatchUpDays = 400;

    /// <summary>Its record's matches and those played here, as the museum and the rankings count them.</summary>
    public static int MatchesPlayed(this Club club) =>
        club.Record.MatchesPlayed + club.Quests.Deeds.GetValueOrDefault(Deed.PlayMatch);

    public static int MatchesWon(this Club club) =>
        club.Record.MatchesWon + club.Quests.Deeds.GetValueOrDefault(Deed.WinMatch);

    public static int GoalsScored(this Club club) =>
        club.Record.GoalsScored + club.Quests.Deeds.GetValueOrDefault(Deed.ScoreGoal);

    /// <summary>Counts a day on which the player played, and whatever his matches won since.</summary>
    public static void CatchUp(World world, Club club)
    {
        var today = world.Now / DayMs;
        if (club.Record.LastLoginDay != today)
        {
            (club.Record.LastLoginDay, club.Record.LoginDays) = (today, club.Record.LoginDays + 1);
        }

        EmblemParts.CatchUp(club);
    }

    /// <summary>Counts a crime that the club tried, on its profile, and whether it came off.</summary>
    public static void CountCrime(World world, Club culprit, ItemCategory crime, bool succeeded)
    {
        world.MarkChanged(culprit);
        var record = culprit.Record;
        var won = succeeded ? 1 : 0;
        switch (crime)
        {
            case ItemCategory.Attack:
                (record.Attacks, record.AttacksWon) = (record.Attacks + 1, record.AttacksWon + won);
                break;
            case ItemCategory.Vandalize:
                (record.Vandalisms, record.VandalismsWon) = (record.Vandalisms + 1, record.VandalismsWon + won);
                break;
            case ItemCategory.Bribe:
                (record.Bribes, record.BribesWon) = (record.Bribes + 1, record.BribesWon + won);
                break;
        }
    }

    /// <summary>Lets every computer club live the days that have passed since it was last reckoned.</summary>
    public static void CatchUpComputerClubs(World world)
    {
        var today = world.Now / DayMs;
        foreach (var club in world.Clubs.Where(club => club.Kind != ClubKind.Human && club.IsFounded))
        {
            if (club.Record.ActedUntilDay != today)
            {
                world.Contain($"The days of {club.Id}", () => LiveDays(world, club, today));
            }
        }
    }

    private static void LiveDays(World world, Club club, long today)
    {
        var record = club.Record;
        world.MarkChanged(club);
        var from = record.ActedUntilDay == 0 ? today - HistoryDays(club) : record.ActedUntilDay;
        for (var day = Math.Max(from, today - LongestCatchUpDays) + 1; day <= today; day++)
        {
            LiveADay(world.Dice, club);
        }

        record.ActedUntilDay = today;
    }

    /// <summary>
    /// Gives a club that starts high up the record of the days that it would have played to get there, as a computer
    /// club of its level has lived them; its league standing is left to the leagues, and its cups to the Tournament
    /// Hall.
    /// </summary>
    public static void LivePast(World world, Club club)
    {
        world.MarkChanged(club);
        for (var day = 0L; day < Math.Min(HistoryDays(club), LongestCatchUpDays); day++)
        {
            Act(world.Dice, club);
        }

        EmblemParts.CatchUp(club);
    }

    /// <summary>A club of a higher level has played for longer.</summary>
    private static long HistoryDays(Club club) => 5 + (club.Level * 3);

    private static void LiveADay(Dice dice, Club club)
    {
        if (!Act(dice, club))
        {
            return;
        }

        var record = club.Record;
        record.League = Math.Clamp(LeagueRules.NamedLayers - (club.Level / 12), 1, LeagueRules.NamedLayers);
        record.LeaguePosition = dice.Between(1, 12);
        record.BestLeague = record.BestLeague == 0 ? record.League : Math.Min(record.BestLeague, record.League);
    }

    /// <summary>
    /// Plays one day of matches and crimes, on three days in four; answers whether the club played. Its cups are not
    /// among them: a club wins only the tournaments that it plays in the Tournament Hall, whose history lists them.
    /// </summary>
    private static bool Act(Dice dice, Club club)
    {
        var record = club.Record;
        var skill = Math.Min(1, club.Level / 100.0);
        if (!dice.Chance(0.75))
        {
            return false;
        }

        record.LoginDays++;
        // The day's wins, then its other matches and its goals, at least one in each win: these from a dice of its own,
        // drawn from the world's without moving it, so that the rest of the game meets the chances that it met before.
        var most = 1 + (club.Level / 15);
        var wins = dice.Between(0, most);
        var own = new Dice { State = dice.State ^ (ulong)record.LoginDays };
        var played = wins + own.Between(0, most);
        record.MatchesPlayed += played;
        record.MatchesWon += wins;
        record.GoalsScored += wins + own.Between(wins / 2, played);
        // Where a cup was once drawn, so that the dice meet the rest of the day as they always have.
        _ = dice.Chance(0.01 + (skill * 0.05));
        record.Attacks += Try(dice, 0.35, 0.35 + (skill * 0.4), won => record.AttacksWon += won);
        record.Vandalisms += Try(dice, 0.2, 0.3 + (skill * 0.4), won => record.VandalismsWon += won);
        record.Bribes += Try(dice, 0.15, 0.25 + (skill * 0.5), won => record.BribesWon += won);
        record.Steals += dice.Chance(0.05 + (skill * 0.1)) ? 1 : 0;
        record.Lockdowns += dice.Chance(0.08) ? 1 : 0;
        record.PrisonTerms += dice.Chance(0.06) ? 1 : 0;
        record.Breakouts += dice.Chance(0.03) ? 1 : 0;
        return true;
    }

    /// <summary>Answers 1 when the club tried, and tells whether it succeeded.</summary>
    private static int Try(Dice dice, double tryChance, double winChance, Action<int> won)
    {
        if (!dice.Chance(tryChance))
        {
            return 0;
        }

        won(dice.Chance(winChance) ? 1 : 0);
        return 1;
    }
}
