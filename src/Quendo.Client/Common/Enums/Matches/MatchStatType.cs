namespace Quendo.Common.Enums;

/// <summary>The statistics counted per side in a match.</summary>
public enum MatchStatType
{
    Goals = 0,
    TackleCompletion = 1,
    FreeKicks = 2,
    Fouls = 3,
    PassCompletion = 4,
    Corners = 5,
    Shots = 6,
    Possession = 7,
    Cards = 8,
    Advantage = 9,
}
