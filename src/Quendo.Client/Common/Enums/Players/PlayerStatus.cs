namespace Quendo.Common.Enums;

/// <summary>What a player is occupied with.</summary>
[Flags]
public enum PlayerStatus
{
    Free = 0,
    InDevelopment = 1,
    InBTeamTraining = 2,
    InLineup = 4,
    HasRedCards = 8,
    InSyndicate = 16,
}
