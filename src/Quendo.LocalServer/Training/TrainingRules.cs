namespace Quendo.LocalServer;

/// <summary>Training points spent on the team's physical attributes, each raising it by a few percent.</summary>
internal static class TrainingRules
{
    /// <summary>The percent that one point adds.</summary>
    public const double PercentPerPoint = 2;

    /// <summary>The percent that an attribute has without training.</summary>
    public const int MinimumPercent = 0;

    public static TimeSpan DropInterval { get; } = TimeSpan.FromHours(2);

    /// <summary>The points that one attribute takes at most, and the points that the club can hold.</summary>
    public static int Most(Club club) => club.Effect(FacilityType.Training);

    /// <summary>
    /// The points after a reward of them: a reward fills the pool up to its size and no further, as the game's
    /// reward texts tell ("Max" once the pool is full). Points held above it already are kept.
    /// </summary>
    public static int WithGift(Club club, int count)
    {
        var most = Most(club);
        var held = club.TrainingPoints;
        return most <= 0 ? held + count : Math.Max(held, Math.Min(held + count, most));
    }

    /// <summary>How much training counts for, with the coaching skill.</summary>
    public static double Effectiveness(Club club) => 1 + club.Effect(Skill.Coach) / 100.0;

    public static double BonusPercent(Club club, Stat stat) =>
        (MinimumPercent + PercentPerPoint * club.Training[stat]) * Effectiveness(club);

    /// <summary>
    /// The percents of the trained attributes, which the team's talent factor scales wherever its totals are worked
    /// out: in a match, at the training ground and in the stadium.
    /// </summary>
    public static Dictionary<Stat, double> Percents(Club club) =>
        PlayerTable.Physical.ToDictionary(stat => stat, stat => BonusPercent(club, stat));

    public static void Perform(Club club, Dictionary<Stat, int> counts)
    {
        FacilityRules.Require(club, FacilityType.Training);
        GameError.ThrowIf(
            counts.Any(entry => !PlayerTable.Physical.Contains(entry.Key) || entry.Value < 1),
            ErrorCode.Unknown,
            "The request’s data is not valid."
        );
        GameError.ThrowIf(
            counts.Values.Sum() > club.TrainingPoints,
            ErrorCode.NotEnoughTrainingPoints,
            "You don’t have enough training points."
        );
        GameError.ThrowIf(
            counts.Any(entry => club.Training[entry.Key] + entry.Value > Most(club)),
            ErrorCode.AttributeFullyTrained,
            "That attribute is fully trained."
        );
        foreach (var (stat, count) in counts)
        {
            club.Training.Trained[stat] = club.Training[stat] + count;
        }

        club.TrainingPoints -= counts.Values.Sum();
    }

    /// <summary>Each drop fills the points up and takes one point of training off every attribute.</summary>
    public static void CatchUp(World world, Club club)
    {
        var training = club.Training;
        if (training.NextDrop == 0)
        {
            training.NextDrop = world.After(DropInterval);
            if (club.Kind != ClubKind.Human)
            {
                // A computer club has been training since before anyone looked.
                Array.ForEach(PlayerTable.Physical, stat => training.Trained[stat] = world.Dice.Between(0, Most(club)));
            }

            return;
        }

        if (training.NextDrop > world.Now)
        {
            return;
        }

        var drops = 1 + (int)((world.Now - training.NextDrop) / (long)DropInterval.TotalMilliseconds);
        training.NextDrop += drops * (long)DropInterval.TotalMilliseconds;
        foreach (var stat in training.Trained.Keys)
        {
            training.Trained[stat] = Math.Max(0, training.Trained[stat] - drops);
        }

        club.TrainingPoints = Math.Max(club.TrainingPoints, Most(club));
        if (club.Kind != ClubKind.Human)
        {
            SpendForComputer(world, club);
        }
    }

    /// <summary>A computer club spends its points at once, on the attributes that it has trained least.</summary>
    public static void SpendForComputer(World world, Club club)
    {
        var most = Most(club);
        while (club.TrainingPoints > 0 && PlayerTable.Physical.Any(stat => club.Training[stat] < most))
        {
            var weakest = PlayerTable
                .Physical.Where(stat => club.Training[stat] < most)
                .MinBy(stat => club.Training[stat] + world.Dice.Between(0, 2));
            club.Training.Trained[weakest] = club.Training[weakest] + 1;
            club.TrainingPoints--;
        }
    }
}
