namespace Quendo.QRV.Components.Syndicate;

/// <summary>Which of a member's counters are shown: those of the coming match, of this week, or of all time.</summary>
public enum SyndicateMembersStats
{
    Match = 0,
    Weekly = 1,
    Overall = 2,
}
