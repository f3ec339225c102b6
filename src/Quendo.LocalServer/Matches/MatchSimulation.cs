namespace Quendo.LocalServer;

/// <summary>
/// Plays a match minute by minute. It changes neither club. A player who was paid to throw it plays with a share of
/// himself, shoots less and wastes every chance that falls to him, sets up no goal, rates poorly, and does at some
/// minute what his bribe paid for: hurts a team-mate, gets sent off or scores into his own net.
/// </summary>
/// <param name="matchKey">The key of the match, by which its bribes are known; none for a match that no one can bribe.</param>
/// <param name="competition">
/// The competition whose red cards keep their players out of the match; none for a match that no card bars from.
/// </param>
internal sealed class MatchSimulation(
    Dice dice,
    Club homeClub,
    Club awayClub,
    string? matchKey = null,
    CardCompetition? competition = null
)
{
    public const int Length = 90;

    // Chances for a team in one minute, between equals.
    private const double ShotChance = 0.11;
    private const double CornerChance = 0.05;
    private const double FoulChance = 0.11;
    private const double TackleChance = 0.2;
    private const double InjuryChance = 0.002;

    // Chances for one shot, goal or foul.
    private const double GoalChance = 0.14;
    private const double NearMissChance = 0.25;
    private const double OwnGoalChance = 0.03;
    private const double AssistChance = 0.7;
    private const double BookingChance = 0.09;

    private const int MaxSubstitutes = 3;

    /// <summary>The best rating of a player who was paid to throw the match.</summary>
    private const int BribedRating = 4;

    // The minutes between which a bribed player does what he was paid for.
    private const int FirstDeedMinute = 10;
    private const int LastDeedMinute = 85;

    /// <summary>How often each line shoots and fouls, from goal to attack.</summary>
    private static readonly double[] ShotWeights = [0, 1, 3, 8];
    private static readonly double[] FoulWeights = [0, 4, 3, 1];

    private readonly Commentator _commentator = new(dice);
    private readonly List<(int Minute, Appearance Player, MatchSide Side, MatchSide Other)> _deeds = [];
    private int _minute;

    public MatchResult Play()
    {
        var (home, away) = (
            new MatchSide(homeClub, matchKey, competition),
            new MatchSide(awayClub, matchKey, competition)
        );
        PlanDeeds(home, away);
        PlanDeeds(away, home);
        for (_minute = 1; _minute < Length; _minute++)
        {
            var homeFirst = dice.Chance(0.5);
            if (!DoDeed())
            {
                PlayMinute(homeFirst ? home : away, homeFirst ? away : home);
            }
        }

        var homeControl = Math.Pow(
            home.Strength.Totals[Stat.Passing] / (double)away.Strength.Totals[Stat.Passing],
            1.5
        );
        home.Possession = Math.Clamp((int)(100 * homeControl / (1 + homeControl)) + dice.Between(-4, 4), 20, 80);
        away.Possession = 100 - home.Possession;
        Judge(home, away);
        Judge(away, home);
        var best = home
            .Appearances.Concat(away.Appearances)
            .OrderBy(player => player.Bribe is null ? 0 : 1)
            .ThenByDescending(player => player.Rating)
            .First();
        best.Events.Add(new MatchEvent(Incident.BestPlayer, Length - 1, []));
        return new MatchResult(home, away);
    }

    /// <summary>Picks the minute at which each bribed player of the side does what his bribe paid for.</summary>
    private void PlanDeeds(MatchSide side, MatchSide other)
    {
        foreach (var player in side.Appearances.Where(player => player.Bribe?.Effect is >= 1 and <= 3))
        {
            _deeds.Add((dice.Between(FirstDeedMinute, LastDeedMinute), player, side, other));
        }
    }

    /// <summary>
    /// A bribed player's deed whose minute has come takes the minute; one that meets another's waits for the next.
    /// One who has left the pitch by then does nothing.
    /// </summary>
    private bool DoDeed()
    {
        var due = _deeds.FindIndex(deed => deed.Minute <= _minute);
        if (due < 0)
        {
            return false;
        }

        var (_, player, side, other) = _deeds[due];
        _deeds.RemoveAt(due);
        if (!player.IsPlaying)
        {
            return false;
        }

        switch ((BribeEffect)player.Bribe!.Effect)
        {
            case BribeEffect.OwnGoal:
                // It counts as the other side's shot on target, as any own goal does.
                other.ShotMinutes.Add(_minute);
                other.Goals++;
                Note(Incident.OwnGoal, player, side, other);
                break;
            case BribeEffect.RedCard:
                side.Fouls++;
                player.Events.Add(
                    _commentator.Describe(Incident.RedCard, _minute, player, null, side, other, ["Foul", "StraightRed"])
                );
                break;
            default:
                return HurtTeamMate(player, side, other);
        }

        return true;
    }

    private bool HurtTeamMate(Appearance culprit, MatchSide side, MatchSide other)
    {
        var mates = side.OnPitch.FindAll(mate =>
            mate != culprit
            && mate.Injury is null
            && mate.Player.Injury is null
            && mate.Count(Incident.SubstitutedIn) == 0
        );
        if (mates.Count == 0)
        {
            return false;
        }

        var victim = Choose(mates, FoulWeights);
        victim.Injury = dice.Pick(PlayerTable.Data.Injuries);
        var isSerious = victim.Injury.Severity == Severity.Serious;
        var type = isSerious ? Incident.SeriousInjury : Incident.SlightInjury;
        victim.Events.Add(
            _commentator.Describe(type, _minute, victim, culprit, side, other, ["Clash", type.ToString()])
        );
        if (isSerious && side.Appearances.Count < Lineup.Size + MaxSubstitutes)
        {
            Substitute(victim, side, other);
        }

        return true;
    }

    /// <summary>Above 1 when the attack is stronger than the defence that it meets.</summary>
    private static double Edge(MatchSide side, MatchSide other) =>
        Math.Clamp(
            side.Strength.Attack * side.OnPitch.Count / (other.Strength.Defence * other.OnPitch.Count),
            0.5,
            1.7
        );

    // A minute holds one incident at most, so that the replay never has to order two.
    private void PlayMinute(MatchSide first, MatchSide second)
    {
        foreach (var side in new[] { first, second })
        {
            side.Tackles += dice.Chance(TackleChance) ? 1 : 0;
        }

        _ = Act(first, second) || Act(second, first);
    }

    private bool Act(MatchSide side, MatchSide other)
    {
        var (style, edge) = (side.Club.Lineup.Style, Edge(side, other));
        if (dice.Chance(ShotChance * Math.Pow(edge, 1.5) * style.Shots * other.Club.Lineup.Style.ShotsAgainst))
        {
            Shoot(side, other, edge);
        }
        else if (dice.Chance(CornerChance * edge))
        {
            side.CornerMinutes.Add(_minute);
        }
        else if (dice.Chance(FoulChance * style.Fouls))
        {
            Foul(side, other);
        }
        else if (dice.Chance(InjuryChance))
        {
            GetHurt(side, other);
        }
        else
        {
            return false;
        }

        return true;
    }

    // The report counts shots on target: a goal or a save. A near miss goes wide and is not counted.
    private void Shoot(MatchSide side, MatchSide other, double edge)
    {
        var shooter = dice.Pick(side.OnPitch, player => Weight(player, ShotWeights) * Sharpness(player));
        if (shooter.Bribe is not null)
        {
            // He was paid to miss.
            Note(Incident.Miss, shooter, side, other);
        }
        else if (dice.Chance(GoalChance * Math.Pow(edge, 1.5)))
        {
            side.ShotMinutes.Add(_minute);
            Score(shooter, side, other);
        }
        else if (dice.Chance(NearMissChance))
        {
            Note(Incident.Miss, shooter, side, other);
        }
        else
        {
            side.ShotMinutes.Add(_minute);
        }
    }

    private void Score(Appearance shooter, MatchSide side, MatchSide other)
    {
        side.Goals++;
        if (dice.Chance(OwnGoalChance))
        {
            Note(Incident.OwnGoal, Choose(other.OnPitch, FoulWeights), other, side);
            return;
        }

        // A man paid to throw the match sets up no goal.
        var mates = side.OnPitch.FindAll(mate => mate != shooter && mate.Bribe is null);
        var helper = dice.Chance(AssistChance) && mates.Count > 0 ? Choose(mates, ShotWeights) : null;
        helper?.Events.Add(new MatchEvent(Incident.Assist, _minute, []));
        Note(Incident.Goal, shooter, side, other, helper);
    }

    private void Foul(MatchSide side, MatchSide other)
    {
        side.Fouls++;
        if (dice.Chance(BookingChance))
        {
            var offender = Choose(side.OnPitch, FoulWeights);
            Note(
                offender.Count(Incident.YellowCard) > 0 ? Incident.RedCard : Incident.YellowCard,
                offender,
                side,
                other
            );
        }
    }

    private void GetHurt(MatchSide side, MatchSide other)
    {
        var victim = Choose(side.OnPitch, FoulWeights);
        if (victim.Injury is not null || victim.Player.Injury is not null || victim.Count(Incident.SubstitutedIn) > 0)
        {
            return;
        }

        victim.Injury = dice.Pick(PlayerTable.Data.Injuries);
        var isSerious = victim.Injury.Severity == Severity.Serious;
        Note(isSerious ? Incident.SeriousInjury : Incident.SlightInjury, victim, side, other);
        if (isSerious && side.Appearances.Count < Lineup.Size + MaxSubstitutes)
        {
            Substitute(victim, side, other);
        }
    }

    private void Substitute(Appearance leaving, MatchSide side, MatchSide other)
    {
        var reserve = side
            .Club.Players.Except(side.Appearances.Select(appearance => appearance.Player))
            .Where(player =>
                player.Injury is null && !side.Club.BTeam.IsAway(player.Id) && !side.Barred.Contains(player.Id)
            )
            .MaxBy(player => PlayerTable.Fit(player.Position, leaving.Position));
        if (reserve is not null)
        {
            leaving.Events.Add(new MatchEvent(Incident.SubstitutedOut, _minute, []));
            side.Appearances.Add(new Appearance(reserve, leaving.Position));
            Note(Incident.SubstitutedIn, side.Appearances[^1], side, other, leaving);
        }
    }

    private Appearance Choose(List<Appearance> players, double[] weightsByLine) =>
        dice.Pick(players, player => Weight(player, weightsByLine));

    private static double Weight(Appearance player, double[] weightsByLine) =>
        weightsByLine[(int)PlayerTable.LineOf(player.Position)];

    /// <summary>
    /// A hurt player, whether he came into the match hurt or was hurt in it, shoots as much less often as his injury
    /// takes off his shooting; one paid to throw the match shoots with the share of himself that he plays with.
    /// </summary>
    private static double Sharpness(Appearance player) =>
        TeamStrength.LeftByInjury(
            player.Player,
            Stat.Shooting,
            player.Injury ?? (player.Player.Injury is { } injury ? PlayerTable.GetInjury(injury.Id) : null)
        ) * (player.Bribe is null ? 1 : TeamStrength.BribedShare);

    private void Note(Incident type, Appearance player, MatchSide side, MatchSide other, Appearance? mate = null) =>
        player.Events.Add(_commentator.Describe(type, _minute, player, mate, side, other));

    private void Judge(MatchSide side, MatchSide other)
    {
        side.PassCompletion = 55 + side.Possession * 2 / 5 + dice.Between(-3, 3);
        foreach (var player in side.Appearances)
        {
            var credit = 2 * player.Count(Incident.Goal) + player.Count(Incident.Assist);
            var blame = 2 * (player.Count(Incident.RedCard) + player.Count(Incident.OwnGoal));
            var team =
                Math.Sign(side.Goals - other.Goals) + (other.Goals == 0 && player.Position <= Position.RB ? 1 : 0);
            player.Rating = Math.Clamp(dice.Between(5, 6) + team + credit - blame, 3, 10);
            if (player.Bribe is not null)
            {
                player.Rating = Math.Min(player.Rating, BribedRating);
            }
        }
    }
}
