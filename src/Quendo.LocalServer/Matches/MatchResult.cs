namespace Quendo.LocalServer;

internal enum MatchKind
{
    Exhibition = 1,
}

internal enum Incident
{
    Goal = 0,
    Assist = 1,
    SeriousInjury = 2,
    SlightInjury = 3,
    YellowCard = 4,
    RedCard = 5,
    SubstitutedOut = 6,
    SubstitutedIn = 7,
    BestPlayer = 8,
    OwnGoal = 10,
    Miss = 11,
}

/// <param name="Verdict">The closing line, in place of the client's own.</param>
internal sealed record MatchEvent(Incident Type, int Minute, string[] Commentary, string? Verdict = null);

/// <summary>One player's match.</summary>
internal sealed class Appearance(Player player, Position position)
{
    public Player Player { get; } = player;
    public Position Position { get; } = position;
    public List<MatchEvent> Events { get; } = [];
    public InjuryKind? Injury { get; set; }
    public int Rating { get; set; }
    public int XpGain { get; set; }

    /// <summary>What he was paid to throw this match with; null when nobody paid him.</summary>
    public Bribe? Bribe { get; init; }

    /// <summary>The levels of badges that his career reached in this match, by the ids of the startup table.</summary>
    public List<int> Badges { get; } = [];

    public bool IsPlaying => Count(Incident.RedCard) + Count(Incident.SubstitutedOut) == 0;

    public int Count(Incident type) => Events.Count(happened => happened.Type == type);
}

/// <summary>One team's match.</summary>
internal sealed class MatchSide
{
    /// <param name="matchKey">The key of the match, by which its bribes are known; none for a match that no one can bribe.</param>
    /// <param name="competition">
    /// The competition whose red cards keep their players out of the match; none for a match that no card bars from.
    /// </param>
    public MatchSide(Club club, string? matchKey = null, CardCompetition? competition = null)
    {
        Club = club;
        MatchKey = matchKey;
        var bribed = matchKey is null
            ? []
            : club.Players.Where(player => player.BribedFor.Contains(matchKey)).Select(player => player.Id).ToHashSet();
        Barred = competition is null ? [] : Suspensions.Barred(club, competition);
        Strength = new TeamStrength(
            club,
            TrainingRules.Percents(club),
            bribed,
            Suspensions.AsPlayed(club, new HashSet<string>(Barred.Concat(InHospital(club))))
        );
        Facts = TacticsJson.Facts(club, Strength);
        Appearances =
        [
            .. Strength.Starters.Select(starter => new Appearance(starter.Player, starter.Position)
            {
                Bribe = bribed.Contains(starter.Player.Id) ? BribeOf(starter.Player, matchKey!) : null,
            }),
        ];
    }

    public Club Club { get; }

    public string? MatchKey { get; }

    /// <summary>The ids of the club's players whom a red card kept out of the match.</summary>
    public IReadOnlySet<string> Barred { get; }

    /// <summary>As at kick-off, like <see cref="Facts"/>.</summary>
    public TeamStrength Strength { get; }
    public WireObject Facts { get; }
    public List<Appearance> Appearances { get; }
    public List<int> ShotMinutes { get; } = [];
    public List<int> CornerMinutes { get; } = [];
    public int Goals { get; set; }
    public int Fouls { get; set; }
    public int Tackles { get; set; }
    public int Possession { get; set; }
    public int PassCompletion { get; set; }

    public List<Appearance> OnPitch => Appearances.FindAll(appearance => appearance.IsPlaying);

    /// <summary>
    /// The ids of the club's players whom a serious injury keeps in hospital: a starter among them sits the match out,
    /// as one hurt that badly during a match leaves it. One slightly hurt plays, weakened by his injury.
    /// </summary>
    public static IEnumerable<string> InHospital(Club club) =>
        club
            .Players.Where(player =>
                player.Injury is { } injury && PlayerTable.GetInjury(injury.Id).Severity == Severity.Serious
            )
            .Select(player => player.Id);

    /// <summary>The bribe for this match; one from a save that named no match is taken for it, or else a plain one.</summary>
    private static Bribe BribeOf(Player player, string matchKey) =>
        player.Bribes.LastOrDefault(bribe => bribe.MatchKey == matchKey)
        ?? player.Bribes.LastOrDefault(bribe => bribe.MatchKey is null)
        ?? new Bribe("", (int)BribeEffect.None, null);
}

/// <summary>What a bribe does besides a poor match, by the effect of the item that paid it.</summary>
internal enum BribeEffect
{
    None = 0,
    InjuresTeamMate = 1,
    RedCard = 2,
    OwnGoal = 3,
}

internal sealed record MatchResult(MatchSide Home, MatchSide Away);
