namespace Quendo.LocalServer;

/// <summary>Books rewards.</summary>
internal static class RewardRules
{
    private const int SecondBuilder = 2;

    /// <summary>The rewards with their money and gold raised by a per cent, as a facility raises its prizes.</summary>
    public static Reward[] Raised(IEnumerable<Reward> rewards, int percent) =>
        [
            .. rewards.Select(reward =>
                reward.Type is RewardType.Money or RewardType.Gold
                    ? reward with
                    {
                        Count = (int)((long)reward.Count * (100 + percent) / 100),
                    }
                    : reward
            ),
        ];

    /// <summary>The money that a skill point pays to a club that has no level left to learn with it.</summary>
    public const int UnusableSkillPointMoney = 10_000;

    /// <summary>
    /// The rewards as the club will get them, so that an offer names what its collection adds: of skill points, those
    /// beyond what the levels left to learn cost come as money, since points with nothing to buy are never kept
    /// (<see cref="UniversityRules.WithGift"/>).
    /// </summary>
    public static Reward[] AsGiven(Club club, IEnumerable<Reward> rewards)
    {
        var room = UniversityRules.LeftToLearn(club) - club.SkillPoints;
        var given = new List<Reward>();
        foreach (var reward in rewards)
        {
            if (reward.Type != RewardType.SkillPoints)
            {
                given.Add(reward);
            }
            else if (reward.Count <= room)
            {
                given.Add(reward);
                room -= reward.Count;
            }
            else
            {
                given.AddRange(room > 0 ? [reward with { Count = room }] : []);
                given.Add(new Reward(RewardType.Money, (reward.Count - Math.Max(0, room)) * UnusableSkillPointMoney));
                room = 0;
            }
        }

        return [.. given];
    }

    /// <summary>
    /// A reward that is shown and paid alone, as the club will get it: skill points that the levels left to learn
    /// cannot take in full come all as money.
    /// </summary>
    public static Reward AsGiven(Club club, Reward reward) =>
        reward.Type == RewardType.SkillPoints && reward.Count > UniversityRules.LeftToLearn(club) - club.SkillPoints
            ? new Reward(RewardType.Money, reward.Count * UnusableSkillPointMoney)
            : reward;

    /// <summary>Books rewards as <see cref="AsGiven(Club, IEnumerable{Reward})"/> names them.</summary>
    public static void Grant(World world, Club club, IEnumerable<Reward> rewards)
    {
        foreach (var reward in AsGiven(club, rewards))
        {
            Grant(world, club, reward);
        }
    }

    private static void Grant(World world, Club club, Reward reward)
    {
        switch (reward.Type)
        {
            case RewardType.Money:
                club.Money += reward.Count;
                break;
            case RewardType.Gold:
                club.Gold += reward.Count;
                break;
            case RewardType.Budget:
                club.BonusBudget += reward.Count;
                break;
            case RewardType.SkillPoints:
                club.SkillPoints = UniversityRules.WithGift(club, reward.Count);
                break;
            case RewardType.TrainingPoints:
                club.TrainingPoints = TrainingRules.WithGift(club, reward.Count);
                break;
            case RewardType.ExhibitionTokens:
                club.Exhibitions.Tokens += reward.Count;
                break;
            case RewardType.BasicScoutTokens:
                club.BasicScoutTokens += reward.Count;
                break;
            case RewardType.AdvancedScoutTokens:
                club.AdvancedScoutTokens += reward.Count;
                break;
            case RewardType.Item:
                club.Items[reward.Id] = club.Items.GetValueOrDefault(reward.Id) + reward.Count;
                break;
            case RewardType.Facility:
                if (
                    club.Facilities.TryAdd((FacilityType)reward.Id, new Facility())
                    && (FacilityType)reward.Id == FacilityType.Scouting
                )
                {
                    ScoutingRules.Open(club);
                }

                QuestRules.OfferStory(club, (FacilityType)reward.Id);
                club.LeadTo(FacilityTable.Get((FacilityType)reward.Id));
                LeagueRules.Join(world, club);
                break;
            case RewardType.Chest:
                ChestRules.Open(world, club, (ChestCategory)reward.Id);
                break;
            case RewardType.SecondBuilder:
                club.Builders = Math.Max(club.Builders, SecondBuilder);
                break;
            case RewardType.ChestTier:
                club.ChestTier = reward.Id;
                break;
        }
    }
}
