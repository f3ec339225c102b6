namespace Quendo.Common.Objects;

/// <summary>A match as the server played it: who took part, what happened and what it brought.</summary>
public sealed partial class MatchReport : IMatchReport, IMatchFacts
{
    private readonly MatchSide _home;
    private readonly MatchSide _away;

    public MatchReport(
        Match match,
        MatchSide home,
        MatchSide away,
        IReadOnlyList<PlayerMatchSummary> playersMatchSummary
    )
    {
        Match = match;
        _home = home;
        _away = away;
        PlayersMatchSummary = playersMatchSummary;
        HomePlayers = [.. playersMatchSummary.Where(player => GetPlayerTeamId(player) == HomeId)];
        AwayPlayers = [.. playersMatchSummary.Where(player => GetPlayerTeamId(player) == AwayId)];
        (_homeFacts, _awayFacts) = GatherTeamFacts();

        var myId = TycoonHelper.Me()?.Id;
        PlayersReceivedNewBadges =
        [
            .. playersMatchSummary.Where(player =>
                myId is not null && player.TycoonId == myId && player.Badges.Count > 0
            ),
        ];
        PlayersReceivedNewMatchesBadges =
        [
            .. PlayersReceivedNewBadges.Where(player => player.Badges.Any(IsMatchesPlayedBadge)),
        ];

        MatchEvent[] events = [.. playersMatchSummary.SelectMany(player => player.MatchEvents)];
        events.StableSort(MatchListComparer);
        MatchEvents = events;
        DressPlayers();
    }

    /// <summary>The order of <see cref="MatchEvents"/>.</summary>
    public static IComparer<MatchEvent> MatchListComparer { get; } = new MatchEventComparer();

    public Match Match { get; }

    /// <summary>The tycoon's running number of exhibition matches; 1 for his first.</summary>
    public long MatchNumber { get; init; }

    /// <summary>The progress of the ad agency's contract after this match.</summary>
    public AdAgencyData? AdAgencyData { get; init; }
    public ExhibitionChestData? ExhibitionsChestData { get; set; }

    /// <summary>This match filled the exhibition chest.</summary>
    public bool ChestCollected { get; set; }
    public int ExhibitionChestPoints { get; init; }
    public string CompetitionId { get; init; } = "";
    public string CompetitionName { get; init; } = "";

    /// <summary>The kind of tournament.</summary>
    public int CompetitionTypeId { get; init; }

    /// <summary>The players of both sides.</summary>
    public IReadOnlyList<PlayerMatchSummary> PlayersMatchSummary { get; }
    public IReadOnlyList<PlayerMatchSummary> HomePlayers { get; }
    public IReadOnlyList<PlayerMatchSummary> AwayPlayers { get; }
    public IReadOnlyList<MatchEvent> MatchEvents { get; }

    /// <summary>The logged-in tycoon's players who earned badges.</summary>
    public IReadOnlyList<PlayerMatchSummary> PlayersReceivedNewBadges { get; }

    /// <summary>Those of them who earned a badge for matches played.</summary>
    public IReadOnlyList<PlayerMatchSummary> PlayersReceivedNewMatchesBadges { get; }

    /// <summary>The number of badges that the logged-in tycoon's players earned.</summary>
    public int Badges => PlayersReceivedNewBadges.Sum(player => player.Badges.Count);

    /// <summary>Always empty: a report does not prompt for developments.</summary>
    public IReadOnlyList<PlayerMatchSummary> PlayersToDevelopment => [];
    public bool HasNewPlayersToDevelop => PlayersToDevelopment.Count > 0;

    public MatchType MatchType => Match.Type;
    public bool IsSyndicateMatch => MatchType == MatchType.SYNDICATE;
    public bool IsOwnMatch => TycoonHelper.Me() is { } me && IsMyReport(me);

    public TycoonSummary? HomeTycoon => _home.Tycoon;
    public TycoonSummary? AwayTycoon => _away.Tycoon;
    public SyndicateSummary? HomeSyndicate => _home.Syndicate;
    public SyndicateSummary? AwaySyndicate => _away.Syndicate;
    public IReadOnlyDictionary<PlayerAttributeType, long>? HomeTeamStats => _home.TeamStats;
    public IReadOnlyDictionary<PlayerAttributeType, long>? AwayTeamStats => _away.TeamStats;
    public string HomeId => IdOf(_home);
    public string AwayId => IdOf(_away);
    public string HomeTeamName => NameOf(_home);
    public string AwayTeamName => NameOf(_away);
    public IEmblem? HomeEmblem => EmblemOf(_home);
    public IEmblem? AwayEmblem => EmblemOf(_away);

    public string? GetPlayerTeamId(PlayerSummary player)
    {
        ArgChecker.AssertArgNotNull(player);
        return IsSyndicateMatch ? player.SyndicateId : player.TycoonId;
    }

    /// <summary>Whether the tycoon or, in a syndicate match, his syndicate played.</summary>
    public bool IsMyReport(ITycoonSummary tycoon)
    {
        var id = IsSyndicateMatch ? tycoon.SyndicateId : tycoon.Id;
        return !string.IsNullOrEmpty(id) && (id == HomeId || id == AwayId);
    }

    private string IdOf(MatchSide side) => (IsSyndicateMatch ? side.Syndicate?.Id : side.Tycoon?.Id) ?? "";

    private string NameOf(MatchSide side) => (IsSyndicateMatch ? side.Syndicate?.Name : side.Tycoon?.ClubName) ?? "";

    private IEmblem? EmblemOf(MatchSide side) => IsSyndicateMatch ? side.Syndicate?.Emblem : side.Tycoon?.ClubEmblem;

    private bool IsHome(PlayerSummary player) => GetPlayerTeamId(player) == HomeId;

    private void DressPlayers()
    {
        foreach (var player in PlayersMatchSummary)
        {
            if ((IsHome(player) ? HomeEmblem : AwayEmblem) is { } emblem)
            {
                PlayerSummary.FixColors(player, emblem.Color1, emblem.Color2);
            }
        }
    }

    /// <summary>Whether a badge is the kind that unlocks an item slot.</summary>
    public static bool IsMatchesPlayedBadge(int badgeId) =>
        TycoonHelper.Startup.PlayerBadgesData.GetBadgeDataById(badgeId)?.Type == PlayerBadgeType.MATCHES_PLAYED;
}
