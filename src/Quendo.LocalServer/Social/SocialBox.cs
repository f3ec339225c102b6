namespace Quendo.LocalServer;

/// <summary>A club's side of friendship: the messages in its inbox and what it has asked of others.</summary>
public sealed class SocialBox
{
    /// <summary>Newest last.</summary>
    public List<SocialMessage> Messages { get; set; } = [];

    /// <summary>The clubs that have the club's friend request and have not answered it.</summary>
    public List<string> SentRequestIds { get; set; } = [];

    /// <summary>When the club last sent each friend a gift.</summary>
    public Dictionary<string, long> GiftTimes { get; set; } = [];

    /// <summary>Whether the club has been rewarded for naming the friend who brought it.</summary>
    public bool IsReferred { get; set; }

    /// <summary>The time of the newest news item that the club has read.</summary>
    public long NewsReadTime { get; set; }

    /// <summary>Up to when the club's inbox has shown it its syndicate's messages to all and requests to join.</summary>
    public long SyndicateReadTime { get; set; }

    /// <summary>When computer-run friends whom the club has asked for help will answer.</summary>
    public List<long> AnswerTimes { get; set; } = [];

    /// <summary>When the club's computer-run friends next think of it.</summary>
    public long NextFriendTurn { get; set; }
}
