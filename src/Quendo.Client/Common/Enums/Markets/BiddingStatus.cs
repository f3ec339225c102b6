namespace Quendo.Common.Enums;

/// <summary>The tycoon's standing in an auction.</summary>
public enum BiddingStatus
{
    NO_BID = 1,
    WAS_OUTBID = 2,
    HAS_BID = 3,
}
