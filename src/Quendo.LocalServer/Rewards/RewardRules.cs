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

    public static void Grant(World world, Club club, IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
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
