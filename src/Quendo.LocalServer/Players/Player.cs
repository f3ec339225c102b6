namespace Quendo.LocalServer;

/// <summary>An injury of a type in the table.</summary>
/// <param name="OpponentId">The club that he played against when he got hurt; null when that is not known.</param>
public sealed record Injury(int Id, long StartTime, long EndTime, string? OpponentId = null);

/// <summary>What a player has done in his matches.</summary>
public sealed record Career(
    int Matches,
    int Goals,
    int Assists,
    int YellowCards,
    int RedCards,
    int Injuries,
    int RatingSum,
    string Form = ""
);

/// <summary>A red card, and whether its ban was appealed away.</summary>
/// <param name="AppealCost">Gold; below 0 when it can't be appealed.</param>
/// <param name="ShownAt">When he was sent off; 0 in a save from before cards kept it.</param>
public sealed record RedCard(
    string CompetitionId,
    string CompetitionName,
    int TournamentType,
    int AppealCost,
    bool Appealed,
    long ShownAt = 0
);

/// <summary>Money that a rival paid a player to throw a match.</summary>
/// <param name="Effect">What the bribe did besides: nothing, an injured team-mate, a red card or an own goal.</param>
/// <param name="BriberId">Null when the briber stayed hidden.</param>
/// <param name="BriberName">His manager's name at the time.</param>
/// <param name="MatchKey">The match that he was paid to throw; null in a save from before bribes named it.</param>
public sealed record Bribe(
    string OpponentName,
    int Effect,
    string? BriberId,
    string? BriberName = null,
    string? MatchKey = null
);

/// <summary>A footballer.</summary>
public sealed class Player
{
    internal const int PointsPerLevel = 10;
    internal const int LevelsPerPotential = 10;
    internal const int HighestPotential = 6;

    /// <summary>The bribes that a player's profile keeps; the computer's members bribe their rivals' players for good.</summary>
    internal const int BribesKept = 20;
    internal const int FullXp = 100;

    /// <summary>The lowest mean of the mental attributes for basic, bronze, silver and gold.</summary>
    internal static readonly int[] QualityThresholds = [0, 40, 65, 85];

    public required string Id { get; init; }
    public required string FirstName { get; set; }
    public required string LastName { get; set; }
    public Position Position { get; set; }
    public int Age { get; set; }
    public int Level { get; set; }

    /// <summary>From 1 to 6; it limits his level.</summary>
    public int Potential { get; set; }

    /// <summary>At 100 he is ready for his next level.</summary>
    public int Xp { get; set; }

    /// <summary>The seed from which his looks are drawn.</summary>
    public int Face { get; set; }

    /// <summary>By the number of the <see cref="Stat"/>.</summary>
    public required int[] Stats { get; init; }

    public Injury? Injury { get; set; }

    /// <summary>
    /// The gold last shown for healing him at once, and the end of the stay it was for. The price falls as the stay
    /// runs, while the page that shows it keeps the figure it was sent.
    /// </summary>
    internal (long EndTime, int Gold)? RecoveryQuote { get; set; }
    public PlayerDevelopment? Development { get; set; }

    /// <summary>The syndicate that he is lent to; null while he plays for his club alone.</summary>
    public string? SyndicateId { get; set; }
    public Career Career { get; set; } = new(0, 0, 0, 0, 0, 0, 0);

    /// <summary>The item types that he wears, one in each slot.</summary>
    public List<int> WornItems { get; set; } = [];

    /// <summary>By mental attribute, how many items were given him for it, replaced ones included.</summary>
    public Dictionary<Stat, int> MentalItemsUse { get; set; } = [];

    /// <summary>How often an item made him younger.</summary>
    public int AgeReductions { get; set; }

    public List<RedCard> Cards { get; set; } = [];

    /// <summary>The latest bribes that he took, oldest first.</summary>
    public List<Bribe> Bribes { get; set; } = [];

    /// <summary>The keys of the matches that he has been paid to throw, oldest first.</summary>
    public List<string> BribedFor { get; set; } = [];

    /// <summary>A development raises it from its start.</summary>
    internal int Budget => BudgetAt(Level + (Development is { IsRunning: true } ? 1 : 0));

    internal int Quality => QualityThresholds.Count(least => PlayerTable.Mental.Average(stat => this[stat]) >= least);

    internal int this[Stat stat] => Stats[(int)stat];

    /// <summary>
    /// Takes a bribe to throw a match, forgetting the oldest beyond <see cref="BribesKept"/>: a player has at most one
    /// coming match in each competition to be paid for, so the kept ones hold every match still to come.
    /// </summary>
    internal void TakeBribe(string matchKey, Bribe bribe)
    {
        BribedFor.Add(matchKey);
        Bribes.Add(bribe);
        BribedFor.RemoveRange(0, Math.Max(0, BribedFor.Count - BribesKept));
        Bribes.RemoveRange(0, Math.Max(0, Bribes.Count - BribesKept));
    }

    internal static int BudgetAt(int level) => 10 + 5 * level;

    /// <summary>Answers what he really gained, since experience stops when it is full.</summary>
    internal int GainXp(int amount)
    {
        var gain = XpGainOf(amount);
        Xp += gain;
        return gain;
    }

    /// <summary>What he would really gain of that experience now.</summary>
    internal int XpGainOf(int amount) => Math.Min(amount, FullXp - Xp);
}
