namespace Quendo.LocalServer;

/// <summary>The training ground on the wire.</summary>
internal static class TrainingJson
{
    /// <summary>The value of a "traind". The percents are sent before the coaching factor, which goes along.</summary>
    public static WireObject Page(Club club)
    {
        var team = new TeamStrength(club);
        return new()
        {
            ["uptm"] = club.Training.NextDrop,
            ["mxtrn"] = TrainingRules.Most(club),
            ["bckbnus"] = TrainingRules.Effectiveness(club),
            ["talfac"] = 1.0,
            ["bnuslst"] = WireObject.Wrap(
                "bnus",
                PlayerTable.Physical.Select(stat => Bonus(club, stat, team.Totals[stat]))
            ),
        };
    }

    private static WireObject Bonus(Club club, Stat stat, long teamValue)
    {
        var percent = TrainingRules.BonusPercent(club, stat);
        return new()
        {
            ["id"] = stat,
            ["bnus"] = percent / TrainingRules.Effectiveness(club),
            ["untv"] = TrainingRules.PercentPerPoint,
            ["oval"] = teamValue + (long)Math.Ceiling(percent / 100 * teamValue),
            ["mntrain"] = TrainingRules.MinimumPercent,
        };
    }
}
