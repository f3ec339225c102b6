namespace Quendo.Common.Enums;

/// <summary>What a repair of worn items covers.</summary>
public enum RenewItemState
{
    SingleItem = 1,
    PlayerItems = 2,
    AllPlayersItems = 3,
}
