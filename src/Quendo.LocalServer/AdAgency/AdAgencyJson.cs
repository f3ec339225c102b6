/*
 * Builds the wire form of the ad agencies, both as a plain table and joined with a club's
 * contracts. Page and Running share Agency, so a match report describes the deal in the same shape
 * as the agency's page.
 */
namespace Quendo.LocalServer;

/// <summary>The ad agencies on the wire.</summary>
internal static class AdAgencyJson
{
    private const int PlaceholderProvider = 1;

    public static WireObject Tables() =>
        WireObject.Wrap(
            "adagncylst",
            AdAgencyTable.All.Select(agency => new WireObject
            {
                ["id"] = agency.Id,
                ["fltlv"] = agency.Unlock,
                ["rwtp"] = agency.Reward.Type,
            })
        );

    /// <summary>The value of an "adagncy": every agency, with the club's contract.</summary>
    public static IEnumerable<WireObject> Page(Club club) => AdAgencyTable.All.Select(agency => Agency(club, agency));

    /// <summary>The running contract, for a match report; null while none runs.</summary>
    public static WireObject? Running(Club club) =>
        AdAgencyTable.All.FirstOrDefault(agency => AdAgencyRules.Contract(club, agency.Id).IsActive) is { } running
            ? Agency(club, running)
            : null;

    private static WireObject Agency(Club club, AgencyKind agency)
    {
        // An agency that the club never signed with yields a blank contract, which shows as
        // inactive.
        var contract = AdAgencyRules.Contract(club, agency.Id);
        // A contract signed at 12 played matches shows 3 in "val" at 15, capped at the agency's
        // number. "acrw" keeps the amount paid for the running or last deal and falls back to the
        // present reward if that is 0, while "rwlst" is worked out anew each time.
        return new()
        {
            ["id"] = agency.Id,
            ["act"] = contract.IsActive,
            ["tm"] = contract.RestUntil,
            ["tmtc"] = agency.Matches,
            ["val"] = contract.IsActive ? Math.Min(agency.Matches, AdAgencyRules.MatchesPlayed(club, contract)) : 0,
            ["tval"] = agency.Matches,
            ["vid"] = contract.IsActive && contract.CanDouble,
            ["acrw"] = contract.Paid > 0 ? contract.Paid : RewardRules.AsGiven(club, agency.Reward).Count,
            ["ofrid"] = $"{PlaceholderProvider}_{agency.Id}",
            ["rwlst"] = RewardJson.List([RewardRules.AsGiven(club, agency.Reward)]),
        };
    }
}
