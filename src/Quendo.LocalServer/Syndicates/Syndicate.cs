using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

public enum SyndicateRole
{
    None = 0,
    Creator = 1,
    Officer = 2,
    Member = 3,
    Pending = 4,
    Removed = 5,
    RemovedBanned = 6,
}

public enum SyndicateType
{
    Open = 1,
    Invitation = 2,
    Closed = 3,
}

/// <summary>A group of clubs that share a team. Texts that players type are kept as they came and sent as data.</summary>
public sealed class Syndicate
{
    public required string Id { get; init; }

    /// <summary>The syndicate's id in the ranking.</summary>
    public required string InfoId { get; init; }

    public required string Name { get; set; }
    public string Description { get; set; } = "";
    public int Location { get; set; } = 1;
    public SyndicateType Type { get; set; } = SyndicateType.Open;
    public bool IsInactive { get; set; }
    public required Emblem Emblem { get; set; }
    public int Version { get; set; } = 1;
    public long FoundedTime { get; init; }
    public int Score { get; set; } = 1000;
    public int Wins { get; set; }
    public int MatchesPlayed { get; set; }
    public long PrPoints { get; set; }

    /// <summary>
    /// The hundredths of a point that tokens raised by their givers' headquarters have brought beyond the whole points,
    /// below 100; none in a save from before headquarters raised them.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int PrHundredths { get; set; }

    /// <summary>The matches played in a row without a PR point from any member.</summary>
    public int MatchesWithoutPr { get; set; }
    public List<SyndicateMember> Members { get; set; } = [];
    public List<JoinRequest> JoinRequests { get; set; } = [];

    /// <summary>The shared line-up of the lent players; null until it is first asked for.</summary>
    public Lineup? Lineup { get; set; }

    /// <summary>An officer has saved the line-up; until then the computer picks the best eleven of the lent players.</summary>
    public bool IsLineupChosen { get; set; }

    /// <summary>The member who may save the line-up until <see cref="EditUntil"/>; null when nobody may.</summary>
    public string? EditorId { get; set; }

    public long EditUntil { get; set; }

    /// <summary>What officers wrote to all members, the newest last.</summary>
    public List<Broadcast> Broadcasts { get; set; } = [];

    /// <summary>Offers that members bought, whose gold the other members may claim once each.</summary>
    public List<OfferPurchase> OfferPurchases { get; set; } = [];

    /// <summary>What the computer's members have still to say in the room, oldest first; the chat takes each once.</summary>
    public List<RoomLine> RoomTalk { get; set; } = [];

    /// <summary>The number of the next line for the room.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long NextRoomLine { get; set; }

    /// <summary>When a member of the computer's last found something to say, in ms.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long LastRoomLineTime { get; set; }

    /// <summary>The coming match that an officer has already called the members to; null before the call.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public string? CalledFixtureId { get; set; }
}

/// <summary>A line that a member of the computer's says in his syndicate's room, in English until it is said.</summary>
/// <param name="Number">Its place among the syndicate's lines, which the chat says in this order and once each.</param>
/// <param name="Time">When there was cause to say it, in ms; a line whose moment has long passed is left unsaid.</param>
/// <param name="Until">
/// The kick-off of the match to come that it speaks of, in ms, after which it is left unsaid; 0 for a line that speaks
/// of none.
/// </param>
public sealed record RoomLine(long Number, string SpeakerId, string Text, long Time, long Until = 0)
{
    /// <summary>Whether the line is still worth saying at that time.</summary>
    public bool IsNewsAt(long now) => now - Time <= RoomTalk.LineLife.TotalMilliseconds && (Until == 0 || now < Until);
}

/// <summary>A member's purchase that shares gold with the members of the day, each of whom claims it once.</summary>
public sealed class OfferPurchase
{
    public required string BuyerId { get; init; }
    public required string KitName { get; init; }
    public long Time { get; init; }
    public int Gold { get; init; }

    /// <summary>The members when it was bought, the buyer left out.</summary>
    public List<string> SharedWith { get; set; } = [];

    public List<string> ClaimedBy { get; set; } = [];
}

/// <summary>A text that an officer sent to every member.</summary>
public sealed record Broadcast(string ClubId, string Text, long Time);

/// <summary>A club's place in a syndicate, with the two players that it lends to the syndicate's team.</summary>
public sealed class SyndicateMember
{
    public required string ClubId { get; init; }
    public SyndicateRole Role { get; set; }
    public long JoinTime { get; set; }

    /// <summary>Whether a member that the computer runs has welcomed him in the syndicate's room.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool IsWelcomed { get; set; }

    public List<string> LentPlayerIds { get; set; } = [];
    public long PrPoints { get; set; }

    /// <summary>What the member did against the coming match's opponent, this week and since he joined.</summary>
    public MemberCounts MatchCounts { get; set; } = new();
    public MemberCounts WeekCounts { get; set; } = new();
    public MemberCounts TotalCounts { get; set; } = new();

    /// <summary>When the week that <see cref="WeekCounts"/> count began, in ms; 0 in a save from before weeks began.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long WeekStart { get; set; }

    /// <summary>What the member did this week, which a new week starts again from nothing.</summary>
    public MemberCounts WeekCountsAt(long now) => WeekStart == WeekStartOf(now) ? WeekCounts : new();

    /// <summary>Counts one more thing done this week, in a fresh week when a new one has begun.</summary>
    public void AddToWeek(long now, Func<MemberCounts, MemberCounts> add)
    {
        WeekCounts = add(WeekCountsAt(now));
        WeekStart = WeekStartOf(now);
    }

    /// <summary>A week begins on Monday at midnight, UTC.</summary>
    public static long WeekStartOf(long now)
    {
        var day = DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime.Date;
        var monday = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        return new DateTimeOffset(monday, TimeSpan.Zero).ToUnixTimeMilliseconds();
    }

    public bool IsActive => Role is SyndicateRole.Creator or SyndicateRole.Officer or SyndicateRole.Member;

    public bool IsOfficer => Role is SyndicateRole.Creator or SyndicateRole.Officer;
}

/// <summary>The crimes and PR points that a member gave his syndicate over some stretch of time.</summary>
public sealed record MemberCounts(int Attacks = 0, int Vandalizes = 0, int Bribes = 0, int PrPoints = 0);

/// <summary>A club's wish to join an invitation-only syndicate.</summary>
public sealed record JoinRequest(string ClubId, long Time);

/// <summary>Every syndicate of the world.</summary>
public sealed class SyndicateBook
{
    public List<Syndicate> All { get; set; } = [];

    /// <summary>When the computer's syndicates last acted.</summary>
    public long LastTurnTime { get; set; }

    /// <summary>When the computer's members last worked for their coming matches.</summary>
    public long LastMemberTurnTime { get; set; }

    /// <summary>The matches between syndicates, the coming ones and the latest played, in time order.</summary>
    public List<SyndicateFixture> Fixtures { get; set; } = [];

    /// <summary>When the next round of syndicate matches kicks off; 0 before the first is drawn.</summary>
    public long NextRoundTime { get; set; }
}
