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

    /// <summary>The levels of badges that his career reached in this match, by the ids of the startup table.</summary>
    public List<int> Badges { get; } = [];

    public bool IsPlaying => Count(Incident.RedCard) + Count(Incident.SubstitutedOut) == 0;

    public int Count(Incident type) => Events.Count(happened => happened.Type == type);
}

/// <summary>One team's match.</summary>
internal sealed class MatchSide
{
    public MatchSide(Club club)
    {
        Club = club;
        Strength = new TeamStrength(club, TrainingRules.Percents(club));
        Facts = TacticsJson.Facts(club, Strength);
        Appearances = [.. Strength.Starters.Select(starter => new Appearance(starter.Player, starter.Position))];
    }

    public Club Club { get; }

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
}

internal sealed record MatchResult(MatchSide Home, MatchSide Away);
