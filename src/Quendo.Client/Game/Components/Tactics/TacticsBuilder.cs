namespace Quendo.QRV.Components.Tactics;

/// <summary>The working copy of a first team's or a syndicate's tactics.</summary>
public sealed partial class TacticsBuilder : LineupBuilderBase
{
    private const int FirstReserve = LineupItem.StartingPlayers;

    private readonly MatchTeamType _teamType;
    private TeamStyle _teamStyle;

    public TacticsBuilder(TacticsData original, MatchTeamType teamType)
    {
        Original = ArgChecker.NotNull(original);
        _teamType = teamType;
        RevertToOriginal();
    }

    /// <summary>The saved tactics, which the edits start from.</summary>
    public TacticsData Original { get; private set; }

    public LineupType ChosenLineup { get; private set; }

    public TeamStyle TeamStyle
    {
        get => _teamStyle;
        set
        {
            _teamStyle = value;
            NoteEdit();
        }
    }

    public override IReadOnlyList<Player> Players => Original.Players;

    public override bool HasLineupTypeChanged => ChosenLineup != Original.ChosenLineup;

    /// <summary>Copies of the saved line-ups, and the edited one even if it has never been saved.</summary>
    public Dictionary<LineupType, LineupItem> LineupsContainer
    {
        get
        {
            var lineups = Original.LineupsContainer.ToDictionary(
                saved => saved.Key,
                saved => new LineupItem([.. saved.Value.Lineup], saved.Value.Formation, saved.Value.TeamStyle)
            );
            lineups[ChosenLineup] = new LineupItem([.. Slots], Formation, TeamStyle);
            return lineups;
        }
    }

    public override Player? GetPlayerById(string id) => Original.GetPlayerById(id);

    /// <summary>The edited tactics, to be checked and sent.</summary>
    public TacticsData Build() => new(LineupsContainer, ChosenLineup, Players, sortReserves: false);

    public override void Apply()
    {
        Original = new TacticsData(LineupsContainer, ChosenLineup, Players)
        {
            TacticianSkillLevel = Original.TacticianSkillLevel,
            FormationStats = CalculateFormationStats(calcMentalAttributes: true),
            TrainingBonus = Original.TrainingBonus,
            BackstoryBonus = Original.BackstoryBonus,
            FormationBonusFactor = Original.FormationBonusFactor,
        };
        HasChanges = false;
    }

    public override void RevertToOriginal()
    {
        (ChosenLineup, _teamStyle) = (Original.ChosenLineup, Original.TeamStyle);
        Load(Original.Formation, Original.Lineup);
    }

    /// <summary>Replaces the saved tactics and keeps the edits.</summary>
    public void UpdateOriginal(TacticsData tactics)
    {
        Original = ArgChecker.NotNull(tactics);
        NoteEdit();
    }

    /// <summary>Drops the edits and turns to a line-up. One that was never saved starts as a copy of the first.</summary>
    public void SetChosenLineup(LineupType chosenLineup)
    {
        var saved =
            Original.LineupsContainer.GetValueOrDefault(chosenLineup) ?? Original.LineupsContainer[LineupType.PRIMARY];
        (ChosenLineup, _teamStyle) = (chosenLineup, saved.TeamStyle);
        Load(saved.Formation, saved.Lineup);

        // Takes the slots' positions from the formation's definition.
        Formation = saved.Formation;
        HasChanges = false;
    }

    /// <summary>Removes a player who has left. A starter's slot goes to the first reserve, if there is one.</summary>
    public void PlayerReleased(string playerId)
    {
        var index = Slots.FindIndex(slot => slot.PlayerId == playerId);
        if (index >= FirstReserve)
        {
            Slots.RemoveAt(index);
        }
        else if (index >= 0)
        {
            Assign(index, TakeFirstReserve());
            NoteEdit();
        }
    }

    protected override bool CompareToOriginal() =>
        TeamStyle != Original.TeamStyle || DiffersFrom(Original.Formation, Original.Lineup);

    private string? TakeFirstReserve()
    {
        if (Slots.Reserves().FirstOrDefault(slot => this.GetPlayerAt(slot) is not null) is not { } reserve)
        {
            return null;
        }

        Slots.Remove(reserve);
        return reserve.PlayerId;
    }
}
