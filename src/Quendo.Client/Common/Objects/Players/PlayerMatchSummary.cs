namespace Quendo.Common.Objects;

/// <summary>A player with what he did in one match.</summary>
public sealed class PlayerMatchSummary : PlayerSummary
{
    public PlayerMatchSummary(PlayerPosition position, IReadOnlyList<MatchEvent> matchEvents)
        : base(position)
    {
        MatchEvents = matchEvents;
        ProcessEvents(matchEvents);
    }

    /// <summary>
    /// The goals he scored for his side; an own goal counts for the other side and is not his, so a defender who put two
    /// into his own net shows none in the report's goals column.
    /// </summary>
    public int Goals { get; private set; }

    public int Assists { get; private set; }
    public bool RedCard { get; private set; }
    public bool YellowCard { get; private set; }
    public bool Mvp { get; private set; }
    public bool SubstituteOut { get; private set; }
    public bool SubstituteIn { get; private set; }
    public int SubstituteMinute { get; private set; }
    public InjuryType InjuryType { get; private set; } = InjuryType.NONE;
    public float XPGain { get; set; } = -1;
    public long Rating { get; set; }
    public IReadOnlyList<MatchEvent> MatchEvents { get; }

    /// <summary>The ids of the badges that he won in this match.</summary>
    public IReadOnlyList<int> Badges { get; init; } = [];

    /// <summary>Counts his figures afresh from the given events.</summary>
    public void ProcessEvents(IEnumerable<MatchEvent> events)
    {
        Goals = Assists = 0;
        SubstituteOut = SubstituteIn = Mvp = RedCard = YellowCard = false;
        foreach (var matchEvent in events)
        {
            Count(matchEvent);
        }
    }

    private void Count(MatchEvent matchEvent)
    {
        switch (matchEvent.Type)
        {
            case MatchEventType.GOAL:
                Goals++;
                break;
            case MatchEventType.ASSIST:
                Assists++;
                break;
            case MatchEventType.RED_CARD:
                RedCard = true;
                break;
            case MatchEventType.YELLOW_CARD:
                YellowCard = true;
                break;
            case MatchEventType.MVP:
                Mvp = true;
                break;
            case MatchEventType.BIG_INJURY:
                InjuryType = InjuryType.BIG;
                break;
            case MatchEventType.SLIGHT_INJURY:
                InjuryType = InjuryType.SLIGHT;
                break;
            case MatchEventType.OUT_SUB:
                SubstituteOut = true;
                SubstituteMinute = matchEvent.Time;
                break;
            case MatchEventType.IN_SUB:
                SubstituteIn = true;
                SubstituteMinute = matchEvent.Time;
                break;
        }
    }
}
