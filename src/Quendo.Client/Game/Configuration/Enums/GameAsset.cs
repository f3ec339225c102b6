namespace Quendo.QRV.Configuration.Enums;

/// <summary>The resources and features that have a tooltip.</summary>
public enum GameAsset
{
    Budget = 0,
    Training = 1,
    Skills = 2,
    Defend = 3,
    Pr = 4,
    PrLink = 5,
    ExhibitionTokens = 6,
    ScoutTickets = 7,
    ScoutTicketsV2 = 8,
    ExhibitionChest = 9,
    MaxPoliceAllocation = 10,
    SyndicateMatchesComingSoon = 11,
}
