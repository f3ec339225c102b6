namespace Quendo.LocalServer;

/// <summary>The training ground on the wire.</summary>
internal static class TrainingJson
{
    /// <summary>
    /// The value of a "traind". The percents are sent before the coaching and talent factors, which go along, and
    /// the team's values with them, as the stadium shows them.
    /// </summary>
    public static WireObject Page(Club club)
    {
        var team = new TeamStrength(club, TrainingRules.Percents(club));
        return new()
        {
            ["uptm"] = club.Training.NextDrop,
            ["mxtrn"] = TrainingRules.Most(club),
            ["bckbnus"] = TrainingRules.Effectiveness(club),
            ["talfac"] = (double)team.TalentFactor,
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
            ["oval"] = teamValue,
            ["mntrain"] = TrainingRules.MinimumPercent,
        };
    }
}
