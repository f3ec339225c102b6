namespace Quendo.LocalServer;

/// <summary>Sponsors: one contract at a time, paid when it is signed, running for a number of matches.</summary>
internal static class AdAgencyRules
{
    public static SponsorContract Contract(Club club, int agencyId) =>
        club.Sponsors.Contracts.GetValueOrDefault(agencyId) ?? new SponsorContract();

    /// <summary>The sponsor level that the agency reaches: one lower while it is vandalised, as its page shows.</summary>
    public static int AgencyLevel(Club club) =>
        club.Facilities.ContainsKey(FacilityType.AdAgency) ? club.Effect(FacilityType.AdAgency) : 0;

    public static int MatchesPlayed(Club club, SponsorContract contract) =>
        club.Quests.Deeds.GetValueOrDefault(Deed.PlayMatch) - contract.MatchesAtSigning;

    public static void Sign(World world, Club club, int agencyId)
    {
        var agency = AdAgencyTable.Get(agencyId);
        FacilityRules.Require(club, FacilityType.AdAgency);
        GameError.ThrowIf(
            AgencyLevel(club) < agency.Unlock,
            ErrorCode.Unknown,
            "Your ad agency is too small for them."
        );
        GameError.ThrowIf(
            Contract(club, agencyId).RestUntil > world.Now,
            ErrorCode.Unknown,
            "They have no sponsor yet."
        );
        GameError.ThrowIf(
            club.Sponsors.Contracts.Values.Any(contract => contract.IsActive),
            ErrorCode.Unknown,
            "Finish your running sponsor deal first."
        );
        var reward = RewardRules.AsGiven(club, agency.Reward);
        RewardRules.Grant(world, club, [reward]);
        club.Sponsors.Contracts[agencyId] = new SponsorContract
        {
            IsActive = true,
            MatchesAtSigning = club.Quests.Deeds.GetValueOrDefault(Deed.PlayMatch),
            CanDouble = true,
            Paid = reward.Count,
        };
        club.Sponsors.Signed++;
    }

    // The next report already shows no sponsor, so the player hears why with the match that ended the deal, on whatever
    // screen it finds him, rather than once he is back in town after more matches without one.
    private const string EndedStory =
        "Your sponsor deal has run its last match. Sign your next sponsor at the Ad Agency.";

    /// <summary>Ends the contracts whose matches are played, and says so; the agency then rests.</summary>
    public static void CatchUp(World world, Club club)
    {
        foreach (var (id, contract) in club.Sponsors.Contracts)
        {
            var agency = AdAgencyTable.Get(id);
            if (contract.IsActive && MatchesPlayed(club, contract) >= agency.Matches)
            {
                contract.IsActive = contract.CanDouble = false;
                contract.RestUntil = world.After(TimeSpan.FromMinutes(agency.RestMinutes));
                if (club.Kind == ClubKind.Human)
                {
                    club.Tell(EndedStory, atOnce: true);
                }
            }
        }
    }

    public static IEnumerable<long> DueTimes(Club club) =>
        club.Sponsors.Contracts.Values.Select(contract => contract.RestUntil);
}
