namespace Quendo.LocalServer;

/// <summary>Players on the wire.</summary>
internal static class PlayerJson
{
    /// <summary>What a player's price is for each point of budget that he takes.</summary>
    internal const int MoneyPerBudget = 40;
    private const int StartingItemSlots = 2;

    /// <summary>By the number of the <see cref="Stat"/>.</summary>
    private static readonly string[] StatKeys =
    [
        "gk",
        "ps",
        "tk",
        "sp",
        "cr",
        "sh",
        "loy",
        "tem",
        "fit",
        "intel",
        "lead",
        "tal",
    ];

    private const string HairKey = "hr";
    private const string BeardKey = "fhr";
    private const int BeardStyles = 7;

    /// <summary>The hair colour that is grey, the last of the table.</summary>
    private const int GreyHair = 6;

    /// <summary>The hairstyles of a head going bare: none at all, and the receding hairline.</summary>
    private static readonly int[] BaldingHair = [0, 12];

    /// <summary>The age from which a player may be grey or bald; a younger one shows his youth.</summary>
    private const int AgeOfGreyAndBald = 30;

    /// <summary>The first beard that shows at a glance; the one before it is a shadow of stubble.</summary>
    private const int FirstFullBeard = 2;

    /// <summary>The hairstyles that hang behind the head to the shoulders: flowing, mullet, mane and ringlets.</summary>
    private static readonly int[] ShoulderLengthHair = [1, 3, 13, 16];

    /// <summary>The parts of a face, with their first and last picture. A 0 is no hair.</summary>
    private static readonly (string Key, int First, int Last)[] FaceParts =
    [
        ("skn", 1, 4),
        ("fce", 1, 4),
        ("ear", 1, 4),
        ("ey", 1, 13),
        ("eyc", 1, 1),
        ("eybro", 1, 21),
        ("nos", 1, 18),
        ("mth", 1, 16),
        (HairKey, 0, 18),
        ("hrc", 1, 6),
        (BeardKey, 0, BeardStyles),
    ];

    public static WireObject Tables()
    {
        var positions = Enum.GetValues<Position>();
        return new()
        {
            ["inflst2"] = positions.ToDictionary(
                natural => natural,
                natural => positions.ToDictionary(played => played, played => PlayerTable.Fit(natural, played))
            ),
            ["inflst3"] = PlayerTable.Physical.ToDictionary(
                stat => stat,
                stat => positions.ToDictionary(played => played, played => PlayerTable.ContributionOf(played, stat))
            ),
            ["injtplst"] = PlayerTable.Data.Injuries.Select(InjuryType),
            ["bdglst"] = new WireObject
            {
                ["itm"] = PlayerTable.Data.Badges.SelectMany(BadgeLevels),
                ["tpattrlst"] = PlayerTable.Data.Badges.ToDictionary(badge => badge.Id, badge => badge.Improves),
            },
        };
    }

    /// <summary>The value of a "pllst".</summary>
    public static WireObject Squad(Club club, World world) =>
        WireObject.Wrap("pl", club.Players.Select(player => Full(player, club, world)));

    /// <param name="world">The moment that prices a heal at once, which every reply that carries him offers.</param>
    public static WireObject Full(Player player, Club club, World world) =>
        new WireObject
        {
            ["id"] = player.Id,
            ["bgtlv"] = player.Level,
            ["tylv"] = club.Level,
            ["slots"] = StartingItemSlots,
            ["battr"] = PlayerTable.Physical.ToDictionary(stat => stat, stat => player[stat]),
            ["genfac"] = PlayerTable.Physical.ToDictionary(
                stat => stat.ToString(),
                stat => PlayerTable.GrowthOf(player.Position, stat)
            ),
            ["injtp"] = player.Injury is { } injury ? Injured(injury) : Severity.None,
            ["spitmd"] = MentalItemRules.UsesByName(player),
        }
            .With(Shared(player, club))
            .With(History(player.Career))
            .With(PlayerProfileJson.Record(player, club, world));

    public static WireObject Summary(Player player, Club club) =>
        new WireObject
        {
            ["plid"] = player.Id,
            ["plcls"] = player.Level,
            ["injtp"] = player.Injury is null ? Severity.None : PlayerTable.GetInjury(player.Injury.Id).Severity,
            ["injid"] = player.Injury?.Id,
            ["injtm"] = player.Injury?.EndTime,
        }.With(Shared(player, club));

    private static WireObject Shared(Player player, Club club) =>
        new WireObject
        {
            ["tyid"] = club.Id,
            ["fnm"] = ServerTexts.AsWritten(player.FirstName),
            ["lnm"] = ServerTexts.AsWritten(player.LastName),
            ["pos"] = player.Position,
            ["age"] = player.Age,
            ["agerdn"] = player.AgeReductions,
            ["qlt"] = player.Quality,
            ["pot"] = player.Potential,
            ["xp"] = player.Xp,
            ["bgtvl"] = player.Budget,
            ["mny"] = MoneyPerBudget * player.Budget,
            ["pavtr"] = Face(player),
            ["inlnup"] = club.Lineup.PlayerIds.Contains(player.Id),
            ["btmtrn"] = club.BTeam.IsAway(player.Id),
            ["synid"] = player.SyndicateId,
            ["insyn"] = player.SyndicateId is not null,
        }
            .With(
                Enum.GetValues<Stat>()
                    .Select(stat => Member(StatKeys[(int)stat], TeamStrength.Current(player, club, stat)))
            )
            .With(TycoonJson.Colors(club))
            .With(DevelopmentJson.OfPlayer(player, club));

    /// <summary>The twelve attributes under their wire keys.</summary>
    internal static WireObject Attributes(Func<Stat, int> value) =>
        new WireObject().With(Enum.GetValues<Stat>().Select(stat => Member(StatKeys[(int)stat], value(stat))));

    private static KeyValuePair<string, object?> Member(string key, int value) => new(key, value);

    /// <summary>
    /// A face from the player's seed. Every player is a man, and every text says so; hair to the shoulders on a smooth
    /// or stubbled chin reads as a woman's, so those styles always come with a full beard. That beard is rolled last, so
    /// that every other face stays as it was. Grey hair and a bare head are for the older players alone.
    /// </summary>
    internal static WireObject Face(Player player)
    {
        var dice = new Dice { State = (ulong)player.Face };
        var parts = FaceParts.ToDictionary(part => part.Key, part => dice.Between(part.First, part.Last));
        if (dice.Chance(0.5))
        {
            parts[BeardKey] = 0;
        }

        if (player.Age < AgeOfGreyAndBald)
        {
            WearYouth(parts, dice);
        }

        if (parts[BeardKey] < FirstFullBeard && ShoulderLengthHair.Contains(parts[HairKey]))
        {
            parts[BeardKey] = dice.Between(FirstFullBeard, BeardStyles);
        }

        return new WireObject().With(parts.Select(part => Member(part.Key, part.Value)));
    }

    /// <summary>
    /// A young player's grey hair takes another colour and a balding head a full one, each rolled only where it is needed,
    /// so that every other face stays as it was; once he reaches the age, the face of his seed shows.
    /// </summary>
    private static void WearYouth(Dictionary<string, int> parts, Dice dice)
    {
        if (parts["hrc"] == GreyHair)
        {
            parts["hrc"] = dice.Between(1, GreyHair - 1);
        }

        while (BaldingHair.Contains(parts[HairKey]))
        {
            parts[HairKey] = dice.Between(1, FaceParts.Single(part => part.Key == HairKey).Last);
        }
    }

    private static WireObject History(Career career) =>
        new()
        {
            ["mtchs"] = career.Matches,
            ["gols"] = career.Goals,
            ["asts"] = career.Assists,
            ["ycrd"] = career.YellowCards,
            ["rcrd"] = career.RedCards,
            ["injr"] = career.Injuries,
            ["avrtng"] = Math.Round((double)career.RatingSum / Math.Max(1, career.Matches), 1),
            ["form"] = career.Form,
        };

    private static WireObject Injured(Injury injury) =>
        InjuryType(PlayerTable.GetInjury(injury.Id))
            .With(new WireObject { ["injstm"] = injury.StartTime, ["injetm"] = injury.EndTime });

    private static WireObject InjuryType(InjuryKind kind) =>
        new()
        {
            ["id"] = kind.Id,
            ["nm"] = kind.Name,
            ["dsc"] = kind.Description,
            ["mls"] = kind.Levels,
            ["tp"] = kind.Severity,
        };

    private static IEnumerable<WireObject> BadgeLevels(BadgeKind badge) =>
        from level in Enumerable.Range(1, badge.Goals.Length)
        let goal = badge.Goals[level - 1]
        let attributes = ServerTexts.Join(badge.Improves.Select(StatNames.Of))
        select new WireObject
        {
            ["bdgtp"] = badge.Id,
            ["bdglv"] = PlayerProfileRules.BadgeLevelId(badge, level),
            ["lv"] = level,
            ["p1"] = goal,
            ["toteff"] = level,
            ["nm"] = badge.Name,
            ["dsc"] = badge.Description.Replace("{n}", $"{goal}"),
            ["rwdsc"] = $"+{level}% to {attributes}",
        };
}
