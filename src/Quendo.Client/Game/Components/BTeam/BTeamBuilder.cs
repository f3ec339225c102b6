namespace Quendo.QRV.Components.BTeam;

/// <summary>The working copy of a B team, whose eleven slots start empty and are filled from the squad.</summary>
public sealed class BTeamBuilder : LineupBuilderBase
{
    public BTeamBuilder(BTeamData original)
    {
        Original = ArgChecker.NotNull(original);
        RevertToOriginal();
    }

    /// <summary>The saved record, which the edits start from.</summary>
    public BTeamData Original { get; private set; }

    public override IReadOnlyList<Player> Players => Original.Players;

    public int MissingSlots => Slots.Starters().Count(IsEmpty);

    public override Player? GetPlayerById(string id) => Original.GetPlayerById(id);

    /// <summary>The edited team, to be checked and sent.</summary>
    public BTeamData Build() => new(Formation, Lineup, Players, Original.Cost);

    public override void Apply()
    {
        Original = new BTeamData(Formation, [.. Slots], Players, Original.Cost, Original.Results)
        {
            TotalTime = Original.TotalTime,
            EndTime = Original.EndTime,
            TacticianSkillLevel = Original.TacticianSkillLevel,
            ShowReport = Original.ShowReport,
        };
        HasChanges = false;
    }

    public override void RevertToOriginal() => Load(Original.Formation, Original.Lineup);

    protected override bool CompareToOriginal() => DiffersFrom(Original.Formation, Original.Lineup);

    /// <summary>A reserve who fills an empty slot leaves no gap on the bench.</summary>
    protected override void Swap(int source, int target)
    {
        base.Swap(source, target);
        if (Slots[source].PositionIdx == LineupPosition.Unplaced && IsEmpty(Slots[source]))
        {
            Slots.RemoveAt(source);
        }
    }

    private bool IsEmpty(LineupPosition slot) => this.GetPlayerAt(slot) is null;
}
