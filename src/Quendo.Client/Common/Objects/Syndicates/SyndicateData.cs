namespace Quendo.Common.Objects;

/// <summary>A whole syndicate, with its members, matches, log, lent players and join requests.</summary>
public sealed class SyndicateData : SyndicateHeadline, ISyndicateInviteInfo, IVersionableObject, IAskHelpData
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateData));

    private readonly HashSet<string> _excludedFriendIds = [];

    public SyndicateData(IReadOnlyList<SyndicateMember> members, IReadOnlyList<SyndicateMatch> matches)
    {
        Members = members;
        Matches = matches;
        MembersCount = members.Count;
        MeMember = FindMember(TycoonHelper.Me()?.Id);
        var now = DarkvaleFootballContext.Context.CurrentServerTime;
        Editor = members.FirstOrDefault(member => member.EditTacticsExpirationTime > now);
        NextMatch = matches.FirstOrDefault(match => match.Status == MatchStatus.FIXTURE);
    }

    public int Version { get; set; }
    public bool HasPendingJoinRequest { get; set; }
    public bool HasInvitation { get; init; }

    /// <summary>The group chat's messages are copied to the game's log service.</summary>
    public bool LogMessages { get; init; }

    /// <summary>A member gets match rewards only after giving a PR token.</summary>
    public bool PrForRewards { get; init; }

    /// <summary>The group chat's room.</summary>
    public string? ChatId { get; init; }
    public long PrPoints { get; set; }
    public int PrLevel { get; set; }

    /// <summary>The matches played in a row without PR points; enough of them make the syndicate inactive.</summary>
    public int MatchesWithoutPr { get; init; }

    /// <summary>The join requests that wait for an officer.</summary>
    public int PendingJoinRequests { get; set; }

    /// <summary>The match rewards before the PR level's effect.</summary>
    public IReadOnlyList<Reward> MinMatchRewards { get; init; } = [];

    /// <summary>The cap of each reward in <see cref="MinMatchRewards"/>.</summary>
    public IReadOnlyList<Reward> MaxMatchRewards { get; init; } = [];
    public IReadOnlyList<SyndicateMember> Members { get; }

    /// <summary>Latest first.</summary>
    public IReadOnlyList<SyndicateMatch> Matches { get; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<SyndicateEvent> Events { get; init; } = [];

    /// <summary>The players that the members lend.</summary>
    public IReadOnlyList<PlayerSummary> Players { get; init; } = [];
    public IReadOnlyList<MessageItem> Messages { get; set; } = [];

    /// <summary>The logged-in tycoon's entry, when he is a member.</summary>
    public SyndicateMember? MeMember { get; }

    /// <summary>The member who holds the tactics for editing.</summary>
    public SyndicateMember? Editor { get; private set; }

    public bool MeOfficer => MeMember is { IsOfficer: true };
    public int OfficersCount => Members.Count(member => member.Role == SyndicateRole.OFFICER);

    /// <summary>The members who are neither waiting to join nor leaving.</summary>
    public int MembersAvailableCount =>
        Members.Count(member => member.IsOfficer || member.Role == SyndicateRole.MEMBER);

    /// <summary>Those who cannot be invited: already asked, already members, or too low a level.</summary>
    public IReadOnlyList<string> ExcludedFriendIds =>
        [
            .. _excludedFriendIds
                .Union(Members.Select(member => member.TycoonSummary.Id))
                .Union(FriendsBelowUnlockLevel()),
        ];

    public void AddExcludedFriends(IEnumerable<string> friendIds)
    {
        ArgChecker.AssertArgNotNull(friendIds);
        _excludedFriendIds.UnionWith(friendIds);
    }

    public SyndicateMatch? GetMatch(string id)
    {
        ArgChecker.AssertArgNotNullOrEmpty(id);
        return Matches.FirstOrDefault(match => match.Id == id);
    }

    public IReadOnlyList<PlayerSummary> GetMemberPlayers(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        return [.. Players.Where(player => player.TycoonId == tycoonId)];
    }

    /// <summary>What a match brings at a PR level; the last entry is the players' physical bonus.</summary>
    public IReadOnlyList<Reward> GetMatchRewards(int prLevel)
    {
        var rules = TycoonHelper.Startup.SyndicateData;
        var effect = rules.PrRewardEffects[prLevel];
        var scaled = MinMatchRewards.Zip(
            MaxMatchRewards,
            (min, max) =>
                new Reward
                {
                    Type = min.Type,
                    Count = Math.Min(effect * min.Count, max.Count),
                    Percentage = Math.Min(effect * min.Percentage, max.Percentage),
                    ItemId = -1,
                }
        );
        return [.. scaled, new Reward { Type = RewardType.SyndicatePhysical, Count = rules.PrMatchEffects[prLevel] }];
    }

    public static int GetPrLevel(long syndicatePrPoints) =>
        TycoonHelper.Startup.SyndicateData.PrLevels.TakeWhile(threshold => threshold <= syndicatePrPoints).Count();

    /// <summary>Hands the tactics to a member until the given time or, without a time, releases them.</summary>
    public static void UpdateEditing(SyndicateData syndicate, string? editorId, long expirationTime)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        if (expirationTime < 1)
        {
            syndicate.Editor = null;
            return;
        }

        ArgChecker.AssertArgNotNullOrEmpty(editorId);
        if (syndicate.FindMember(editorId) is { } editor)
        {
            editor.EditTacticsExpirationTime = expirationTime;
            syndicate.Editor = editor;
        }
    }

    public static void UpdateVersion(SyndicateData syndicate, int version)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        syndicate.Version = version;
    }

    /// <summary>Takes over the headline values, unless they are older than the held ones.</summary>
    public static void UpdateFromInfo(SyndicateData target, SyndicateBaseInfo source)
    {
        ArgChecker.AssertArgNotNull(target);
        ArgChecker.AssertArgNotNull(source);
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            target.Id == source.Id,
            "Cannot update syndicate, target and source are not the same"
        );
        if (source.Version < target.Version)
        {
            Log.Warn("Skipping update, targets version is more updated than source");
            return;
        }

        target.Description = source.Description;
        target.Location = source.Location;
        target.EloRating = source.EloRating;
        target.Version = source.Version;
        target.Type = source.Type;
        target.IsPending = source.IsPending;
        target.InfoId = source.InfoId;
        target.Wins = source.Wins;
        target.PrPoints = source.PrPoints;
        target.MatchesCount = source.MatchesCount;
        target.PrLevel = source.PrLevel;
        target.Emblem = source.Emblem;
        target.Name = source.Name;
    }

    /// <summary>Records the new total after a tycoon has given one PR token.</summary>
    public static void UpdatePrPoints(SyndicateData syndicate, long syndicatePrPoints, string tycoonId)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        ArgChecker.AssertArgNotNull(tycoonId);
        syndicate.PrPoints = syndicatePrPoints;
        syndicate.PrLevel = GetPrLevel(syndicatePrPoints);
        if (syndicate.FindMember(tycoonId) is { } member)
        {
            SyndicateMember.UpdatePrPoints(member, 1);
        }
    }

    private SyndicateMember? FindMember(string? tycoonId) =>
        Members.FirstOrDefault(member => member.TycoonSummary.Id == tycoonId);

    private static IEnumerable<string> FriendsBelowUnlockLevel()
    {
        if (TycoonHelper.MeData()?.FriendsData is not { } friends)
        {
            return [];
        }

        var unlockLevel =
            TycoonHelper.Startup.FacilitiesData.GetFacilityData(FacilityType.SYNDICATE)?.UnlockQuestLevel ?? 0;
        return friends
            .Friends.Where(friend => friend.Type is FriendType.IN_GAME or FriendType.FACEBOOK)
            .Select(friend => friend.TycoonId)
            .Where(id => id != friends.BotFriendId && friends.GetTycoonById(id)?.Level < unlockLevel);
    }
}
