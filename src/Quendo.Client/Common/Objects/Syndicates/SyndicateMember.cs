namespace Quendo.Common.Objects;

/// <summary>One member of a syndicate, with his contributions to the current match, this week and in total.</summary>
public sealed class SyndicateMember
{
    public required TycoonSummary TycoonSummary { get; init; }
    public SyndicateState State { get; init; }
    public SyndicateRole Role { get; set; }

    /// <summary>The PR tokens that the member holds.</summary>
    public int PrTokens { get; set; }
    public int MatchPrTokens { get; set; }
    public int WeeklyPrTokens { get; set; }
    public int TotalPrTokens { get; set; }
    public int MatchAttacks { get; set; }
    public int WeeklyAttacks { get; set; }
    public int TotalAttacks { get; set; }
    public int MatchBribes { get; set; }
    public int WeeklyBribes { get; set; }
    public int TotalBribes { get; set; }
    public int MatchVandalizes { get; init; }
    public int WeeklyVandalizes { get; init; }
    public int TotalVandalizes { get; init; }

    /// <summary>The level of the member's syndicate facility.</summary>
    public int FacilityLevel { get; init; }
    public long SyndicateJoinTime { get; init; }

    /// <summary>Until when the member holds the tactics for editing; 0 when he does not.</summary>
    public long EditTacticsExpirationTime { get; set; }

    public bool IsOfficer => Role is SyndicateRole.CREATOR or SyndicateRole.OFFICER;
    public bool IsLeavingSyndicate => Role is SyndicateRole.REMOVED or SyndicateRole.REMOVED_BANNED;
    public bool IsActive => State == SyndicateState.ACTIVE;
    public bool IsInactive => State == SyndicateState.INACTIVE;

    public static void UpdatePrPoints(SyndicateMember member, int prPoints)
    {
        ArgChecker.AssertArgNotNull(member);
        member.PrTokens += prPoints;
        member.MatchPrTokens += prPoints;
        member.WeeklyPrTokens += prPoints;
        member.TotalPrTokens += prPoints;
    }

    public static void UpdateAttacks(SyndicateMember member, int attacks)
    {
        ArgChecker.AssertArgNotNull(member);
        member.MatchAttacks += attacks;
        member.WeeklyAttacks += attacks;
        member.TotalAttacks += attacks;
    }

    public static void UpdateBribes(SyndicateMember member, int bribes)
    {
        ArgChecker.AssertArgNotNull(member);
        member.MatchBribes += bribes;
        member.WeeklyBribes += bribes;
        member.TotalBribes += bribes;
    }
}
