namespace Quendo.Common.Enums;

/// <summary>The kinds of gift sent to a friend.</summary>
public enum FriendGiftType
{
    MONEY = 1,
    XP = 2,
    ITEM = 3,
}
