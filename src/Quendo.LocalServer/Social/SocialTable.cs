namespace Quendo.LocalServer;

/// <summary>The numbers of friendship.</summary>
internal static class SocialTable
{
    public const int AcceptedFriendAlert = 1;

    /// <summary>How long a gift waits to be claimed.</summary>
    public static readonly TimeSpan GiftLife = TimeSpan.FromDays(7);

    public static readonly TimeSpan InvitationLife = TimeSpan.FromDays(3);

    /// <summary>How long after the last gift a club may send the same friend another.</summary>
    public static readonly TimeSpan GiftWait = TimeSpan.FromHours(20);

    /// <summary>How often the game of a player with another player among his friends looks for what they did.</summary>
    public static readonly TimeSpan PlayerLook = TimeSpan.FromSeconds(5);

    /// <summary>How many friends can shorten one upgrade.</summary>
    public const int MaxHelpers = 3;

    /// <summary>How long a computer-run club takes, at most, to answer a friend request.</summary>
    public static readonly TimeSpan ComputerAnswer = TimeSpan.FromMinutes(3);

    /// <summary>How often, about, a computer-run friend is thought of.</summary>
    public static readonly TimeSpan FriendTurn = TimeSpan.FromHours(3);

    /// <summary>The gold that a referred newcomer and the friend who brought him each get.</summary>
    public const int ReferralGold = 20;

    /// <summary>The least club points for naming a referrer.</summary>
    public const int ReferralLevel = 5;

    /// <summary>How many messages an inbox keeps; older answered ones go first.</summary>
    public const int InboxSize = 60;

    public const int NewsCount = 20;

    /// <summary>The tier of the items that friends give.</summary>
    public const int GiftTier = 1;
}
