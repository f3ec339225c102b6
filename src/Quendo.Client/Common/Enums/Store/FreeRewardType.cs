namespace Quendo.Common.Enums;

/// <summary>The store's offers of free gold.</summary>
public enum FreeRewardType
{
    Newsletter = 0,
    ConnectToFB = 1,
    InviteFriend = 2,
    Spinner = 3,
}
